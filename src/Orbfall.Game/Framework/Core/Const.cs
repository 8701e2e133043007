/*
 * Holds the fixed numbers for the grid, the view, shooting, falling items, level limits, prices
 * and offers, to be read by name. Nothing here runs or keeps state: all but the two award lists
 * are compile-time constants, whose values are built into the code that uses them. Some figures
 * follow from others but are written out as plain numbers, so a new CellSize means working out
 * WallThick, ViewCellMaxHeight and PropRocketWidth again by hand.
 */
namespace Orbfall.Game;

/// <summary>The tuning of the game.</summary>
internal static class Const
{
    // The grid, in world units.
    public const float CellSize = 0.785f;
    /// <summary>
    /// Half of CellSize: 0.785 / 2 = 0.3925.
    /// </summary>
    public const float WallThick = 0.3925f;
    /// <summary>
    /// Not an exact multiple of CellSize, since a hundred times 0.785 is 78.5 and an int can't hold
    /// the half. Over 11 cells that makes 858 against 863.5, so don't convert between the two by a
    /// factor of 100.
    /// </summary>
    public const int CellSizeInWorld = 78;
    /// <summary>
    /// With cells packed in a honeycomb, rows lie CellSize * Sin60 = 0.67983 apart and are shifted
    /// sideways by CellSize * Cos60 = 0.3925.
    /// </summary>
    public const float Sin60 = 0.8660254f;
    public const float Cos60 = 0.5f;
    public const int StardardWidth = 11;
    public const int SubItemCount = 5;
    public const int BaseLayer = 0;
    /// <summary>
    /// This and MaxOrder stay ten steps inside the limits of a signed 16-bit number, -32768 and
    /// 32767, so an offset of up to ten on either still fits.
    /// </summary>
    public const int MinOrder = -32758;
    public const int MaxOrder = 32757;
    public const int RotateModeExpand = 10;

    // The view of a match.
    public const float ShooterFromGridStardard = 4.25f;
    public const int ViewLineMax = 11;
    /// <summary>
    /// The height of ViewLineMax packed rows: ten row steps and one whole cell, 10 * 0.785 *
    /// 0.8660254 + 0.785 = 7.5833. It must change together with CellSize or ViewLineMax.
    /// </summary>
    public const float ViewCellMaxHeight = 7.5832996f;
    public const float GameViewOffset = 0.1f;
    public const float MatchUITopOffset = 0f;
    public const float MatchUIBottomOffset = 123f;
    public const float DefaultCamSize = 6.4f;
    public const float BannerHeight = 150f;
    public const float AdjustAspectThreshold = 1.85f;
    public const float AdjustAspectTopScale = 0.5f;
    public const float AdjustGameViewSpeed = 12f;
    public const float AdjustGameViewSpeedNormal = 10f;
    public const float AdjustGameViewAccelate = 80f;
    /// <summary>
    /// The two starting speeds, 12 and 10, lie between AdjustGameViewMinSpeed and this. At an
    /// acceleration of 80, going from 12 to 37.5 takes 25.5 / 80, or about 0.32 of a time unit.
    /// </summary>
    public const float AdjustGameViewMaxSpeed = 37.5f;
    public const float AdjustGameViewMinSpeed = 2f;
    public const float AdjustGameViewSpeedDownThreshold = 1.5f;

    // Shooting and matching.
    public const float AimMinOffset = 9.5f;
    public const int ShooterCapacity = 2;
    public const int BubbleEliminateMin = 3;
    public const int BombFreeThreshold = 25;
    public const int RocketFreeThreshold = 7;
    /// <summary>
    /// Nine tenths of CellSize: 0.785 * 0.9 = 0.7065.
    /// </summary>
    public const float PropRocketWidth = 0.7065f;
    public const int ShowGoalLessCount = 5;
    public const int AlienBottomOffset = 7;
    public const int AlienRushThreshold = 6;

    // Falling items.
    public const float DropYSpeedMin = 3f;
    public const float DropYSpeedMax = 6f;
    public const float DropXSpeedMin = -5f;
    public const float DropXSpeedMax = 5f;
    /// <summary>
    /// Its sign is opposite to that of the starting Y speeds, so an item first moves against it and
    /// then falls. At the top speed of 6 it goes 6 * 6 / (2 * 35), or about 0.51 units, before it
    /// turns.
    /// </summary>
    public const float DropAccelate = -35f;
    public const float DropIntervalPerLine = 0.03f;
    public const float DropYOffset = 0.5f;

    // The levels at which things begin or end.
    public const int PropBombUnlockLv = 4;
    public const int PropSameUnlockLv = 14;
    public const int PropHorizonUnlockLv = 19;
    public const int PropRocketUnlockLv = 11;
    public const int Ball3UnLockLv = 5;
    public const int RocketUnlockLv = 5;
    public const int Move3UnlockLv = 5;
    public const int PiggyBankUnlockLv = 15;
    public const int SignUnlockLv = 5;
    /// <summary>
    /// RemoveAdsUnlockLv, GameAdUnlockLv, NoAdReviveAndAddMoveGiftLevel and UseSmartRandomLevel are
    /// 20 as well, but none is defined by another, so moving one leaves the rest where they are.
    /// </summary>
    public const int SpinUnlockLv = 20;
    public const int VideoAwardUnlockLv = 1;
    public const int GiftUnlockLevel = 15;
    public const int RemoveAdsUnlockLv = 20;
    public const int UnlockRateLv = 12;
    public const int UnlockLevelButtonLv = 6;
    public const int GameAdUnlockLv = 20;
    public const int ActivityCollectUnlockLv = 30;
    public const int VideoAwardPopLevel = 30;
    public const int RecordOperateLevel = 30;
    public const int NoAdReviveAndAddMoveGiftLevel = 20;
    public const int ForceBackMainLevel = 30;
    public const int UseSmartRandomLevel = 20;
    public const int DirectNextLevelThreshold = 5;

    // Special levels.
    public const int LevelBoxStart = 4;
    public const int LevelBoxInterval = 8;
    public const int GoldLevelStart = 12;
    public const int GoldLevelInterval = 10;
    public const int LevelReferenceBeyondInterval = 50;

    // Prices and awards.
    public const int AddMovesCost = 100;
    public const int BankWithdrawMin = 500;
    public const int BankMaxInterval = 200;
    public const int BanCoinPerStar = 15;
    public const int SpinVideoAdMax = 3;
    public const int SpinVideoInterval = 15;
    public const int SpinCost = 50;
    public const int VideoAward1Interval = 480;
    public const int VideoAward2Max = 5;
    public const int VideoAward3Interval = 10;
    public const int VideoAward4Interval = 30;
    public const int StarCollectMax = 20;
    public const int ComebackBubbleMax = 9;
    public const int DrillGameAward = 30;

    // When offers appear by themselves.
    public const int FirstPopDontGiveUpTimes = 2;
    public const int PopDontGiveUpTimes = 3;
    public const int PopDontGiveUpMaxTimes = 5;
    public const int PopGiftInterval = 10;
    public const int GiftPopTimesMax = 5;
    public const int GiftPopCloseAddMoveThreshold = 5;
    public const int GiftPopCloseShopThreshold = 2;
    public const int OpenRemoveAdsThreshold = 5;
    public const int OpenRemoveAdsTimesOneDay = 3;
    public const int OpenRemoveAdsInterval = 10;

    // The collect activity.
    public const bool CollectActivityRecycle = true;
    public const int CollectActivityCycleInterval = 1;
    public const bool CollectActivityWaitForEnd = true;

    /// <summary>
    /// A list can't be a constant, so this one and LevelBoxAwards are built once for the whole
    /// process and shared by all their readers.
    /// </summary>
    public static readonly IReadOnlyList<PropInfo> StarBoxAwards =
        [new(ItemPropType.MatchPropSame, 1), new(ItemPropType.MatchPropBomb, 1), new(ItemPropType.MatchPropRocket, 1)];

    public static readonly IReadOnlyList<PropInfo> LevelBoxAwards =
        [new(ItemPropType.PropPreBall3, 2), new(ItemPropType.PropPreRocket, 2)];
}
