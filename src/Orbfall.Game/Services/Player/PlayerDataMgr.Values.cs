/*
 * Offers saved values as typed properties over the preference store. Getters read the store at
 * each use and setters write to it at once, with no copy held here, so an increment is one read
 * and one write, and ClearData has nothing in these properties to reset. A missing number reads as
 * 0 and a missing flag as false, which is why some flags are phrased in the negative. Where a
 * value has a limit, the getter applies it and the setter stores what it is given. Entries are
 * named after the members of Key, not after the properties, so renaming a Key member would lose
 * its saved value.
 */
using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// The saved values that have no rules of their own: each property is one entry of the store.
internal sealed partial class PlayerDataMgr
{
    // Starts and play time
    public int AppOpenTimes { get => readInt(Key.AppOpenTimes); set => writeInt(Key.AppOpenTimes, value); }
    /// <summary>
    /// _onLogin raises this only when the stored login lies on an earlier day, so several starts on
    /// one day count once.
    /// </summary>
    public int ActiveDays { get => readInt(Key.ActiveDays); set => writeInt(Key.ActiveDays, value); }
    /// <summary>
    /// _onLogin works out the days away and the new day from the old value before it stamps the new
    /// one; stamping first would make each absence look like zero days. After the clock has gone
    /// back to an earlier day, the later stamp stays.
    /// </summary>
    public DateTimeOffset LastLoginTime { get => readDateTime(Key.LastLoginTime); set => writeDateTime(Key.LastLoginTime, value); }

    /// <summary>The comeback bubbles waiting, which a level adds to its moves; never more than a welcome grants.</summary>
    public int ComebackBubble
    {
        // The limit is 9, the same that _daysAway puts on an absence, so a full grant still reads
        // whole.
        get => _readPlace(Key.ComebackBubble, MostComebackBubbles);
        set => writeInt(Key.ComebackBubble, value);
    }

    /// <summary>Comeback bubbles earned at a start whose welcome was never claimed. They come back at the next start.</summary>
    public int ComebackBubbleOwed
    {
        // _onLogin copies this into GetBubble at each start and raises it only when the days away
        // exceed both the bubbles held and those owed. After 4 days away with 2 held and none
        // owed, 0 are held and 4 owed until ClaimComebackBubble sets the debt to 0.
        get => _readPlace(Key.ComebackBubbleOwed, MostComebackBubbles);
        set => writeInt(Key.ComebackBubbleOwed, value);
    }

    public int TodayGameTime { get => readInt(Key.TodayGameTime); set => writeInt(Key.TodayGameTime, value); }
    public int TotalGameTime { get => readInt(Key.TotalGameTime); set => writeInt(Key.TotalGameTime, value); }
    public int AbTestConfigType { get => readInt(Key.AbTestConfigType); set => writeInt(Key.AbTestConfigType, value); }

    /// <summary>
    /// Holds the start of the first day, not the moment of the first start, so that
    /// GetActiveNatualDays counts calendar days. A first start at 23:00 is one day old at the next
    /// midnight, not 24 hours later.
    /// </summary>
    public DateTimeOffset FirstOpenAppTime
    {
        get => readDateTime(Key.FirstOpenAppTime);
        set => writeDateTime(Key.FirstOpenAppTime, value);
    }

    /// <summary>
    /// The exact moment of the first start, taken from the same clock reading as FirstOpenAppTime,
    /// for uses where the time of day matters.
    /// </summary>
    public DateTimeOffset FirstOpenAppRealTime
    {
        get => readDateTime(Key.FirstOpenAppRealTime);
        set => writeDateTime(Key.FirstOpenAppRealTime, value);
    }

    /// <summary>
    /// Stored as 1 or 0; any number other than 0 reads as true, as with the other flags.
    /// </summary>
    public bool HasLoggedLoadingTime
    {
        get => readFlag(Key.HasLoggedLoadingTime);
        set => writeFlag(Key.HasLoggedLoadingTime, value);
    }

    // Settings and rating
    public int CurrentLanguage { get => _readLanguage(); set => writeInt(Key.CurrentLanguage, value); }
    /// <summary>
    /// The flag stands for silence, so a save without the entry plays sound; the same holds for the
    /// music below.
    /// </summary>
    public bool MuteSound { get => readFlag(Key.MuteSound); set => writeFlag(Key.MuteSound, value); }
    public bool MuteMusic { get => readFlag(Key.MuteMusic); set => writeFlag(Key.MuteMusic, value); }
    public int PopRateLevel { get => readInt(Key.PopRateLevel); set => writeInt(Key.PopRateLevel, value); }
    public bool HasRate { get => readFlag(Key.HasRate); set => writeFlag(Key.HasRate, value); }

    // Levels and tutorials
    public int StarCollect { get => readInt(Key.StarCollect); set => writeInt(Key.StarCollect, value); }
    public int TodayLevelPass { get => readInt(Key.TodayLevelPass); set => writeInt(Key.TodayLevelPass, value); }
    public int GoldLevelGold { get => readInt(Key.GoldLevelGold); set => writeInt(Key.GoldLevelGold, value); }
    public int GetLevelBoxTimes { get => readInt(Key.GetLevelBoxTimes); set => writeInt(Key.GetLevelBoxTimes, value); }
    public bool HasLearnedBomb { get => readFlag(Key.HasLearnedBomb); set => writeFlag(Key.HasLearnedBomb, value); }
    public bool HasLearnedRocket { get => readFlag(Key.HasLearnedRocket); set => writeFlag(Key.HasLearnedRocket, value); }

    // The piggy bank
    public int PiggyBankMax { get => readInt(Key.PiggyBankMax); set => writeInt(Key.PiggyBankMax, value); }
    /// <summary>
    /// A separate entry from PiggyBankMax: SetBankCoin caps the coins by that value alone and does
    /// not look at this one.
    /// </summary>
    public int PiggyBankMaxLevel { get => readInt(Key.PiggyBankMaxLevel); set => writeInt(Key.PiggyBankMaxLevel, value); }
    public bool HasLoggedPiggyPay { get => readFlag(Key.HasLoggedPiggyPay); set => writeFlag(Key.HasLoggedPiggyPay, value); }

    // Purchases, in US dollars
    public int PayCount { get => readInt(Key.PayCount); set => writeInt(Key.PayCount, value); }
    /// <summary>
    /// Kept as a float, which cannot hold most cent amounts exactly, so a sum of prices should not
    /// be compared for equality.
    /// </summary>
    public float TotalPay { get => readFloat(Key.TotalPay); set => writeFloat(Key.TotalPay, value); }
    public float MaxPay { get => readFloat(Key.MaxPay); set => writeFloat(Key.MaxPay, value); }
    public bool HasRemoveAds { get => readFlag(Key.HasRemoveAds); set => writeFlag(Key.HasRemoveAds, value); }

    // Adverts and offers; the counters start again every day
    public int ShowInsertAdTimes { get => readInt(Key.ShowInsertAdTimes); set => writeInt(Key.ShowInsertAdTimes, value); }
    /// <summary>
    /// The accessor does not look at the date; a new day's zero has to be written to it like any
    /// other value.
    /// </summary>
    public int ShowRemoveAdTimes { get => readInt(Key.ShowRemoveAdTimes); set => writeInt(Key.ShowRemoveAdTimes, value); }
    /// <summary>
    /// The entry is called DontGiveUpUnlock, and that is the name to look for in a save.
    /// </summary>
    public bool UnlockDontGiveUp { get => readFlag(Key.DontGiveUpUnlock); set => writeFlag(Key.DontGiveUpUnlock, value); }
    public int RefuseAddMoveTimes { get => readInt(Key.RefuseAddMoveTimes); set => writeInt(Key.RefuseAddMoveTimes, value); }
    public int PopDontGiveUpTimes { get => readInt(Key.PopDontGiveUpTimes); set => writeInt(Key.PopDontGiveUpTimes, value); }
    public int CloseShopTimes { get => readInt(Key.CloseShopTimes); set => writeInt(Key.CloseShopTimes, value); }
    public int CloseAddMoveTimes { get => readInt(Key.CloseAddMoveTimes); set => writeInt(Key.CloseAddMoveTimes, value); }
    public int SpinOpenTimes { get => readInt(Key.SpinOpenTimes); set => writeInt(Key.SpinOpenTimes, value); }

    public bool HasOpenedVideoAward
    {
        get => readFlag(Key.HasOpenedVideoAward);
        set => writeFlag(Key.HasOpenedVideoAward, value);
    }

    public DateTimeOffset ShowRemoveAdTime
    {
        get => readDateTime(Key.ShowRemoveAdTime);
        set => writeDateTime(Key.ShowRemoveAdTime, value);
    }

    // The gift bundle
    public bool UnlockGift { get => readFlag(Key.UnlockGift); set => writeFlag(Key.UnlockGift, value); }
    /// <summary>
    /// Phrased in the negative so that a save without the entry counts as being at its first gift.
    /// </summary>
    public bool NotFirstGift { get => readFlag(Key.NotFirstGift); set => writeFlag(Key.NotFirstGift, value); }

    public int CurGiftIndex
    {
        // The limit is the last index of the gift table, so with 5 gifts the highest place is 4.
        // The table is consulted at each read, which keeps a saved index within a list that has
        // since become shorter.
        get => _readPlace(Key.CurGiftIndex, DataMgr.Instance.GetGifts().Count - 1);
        set => writeInt(Key.CurGiftIndex, value);
    }

    public DateTimeOffset GiftHideTime { get => readDateTime(Key.GiftHideTime); set => writeDateTime(Key.GiftHideTime, value); }
    public DateTimeOffset GiftShowTime { get => readDateTime(Key.GiftShowTime); set => writeDateTime(Key.GiftShowTime, value); }
    public int GiftPopTimes { get => readInt(Key.GiftPopTimes); set => writeInt(Key.GiftPopTimes, value); }

    // The collect activity; the Tmp values are a level's haul that has not been added to the task yet
    public int ActivityCollectTask
    {
        // The limit is the number of tasks itself, not one less as for the gifts, because the
        // place after the last task means that all are done. Code that looks up a task must expect
        // that value.
        get => _readPlace(Key.ActivityCollectTask, _collectTaskCount());
        set => writeInt(Key.ActivityCollectTask, value);
    }

    public CycleState ActivityCollectState
    {
        // The cycle is looked up only when the stored state yields null; whether the table has
        // that cycle then decides the result. The state therefore depends on ActivityCollectCycle,
        // and the two should be changed together.
        get => _readCycleState(Key.ActivityCollectState) ?? _damagedState(CollectTable.GetCycle(ActivityCollectCycle) is not null);
        set => writeInt(Key.ActivityCollectState, (int)value);
    }

    public CollectType ActivityCollectType
    {
        get => _readCollectType(Key.ActivityCollectType);
        // Saved as the enum's number, so the members of CollectType must keep their numbers for
        // old saves to read correctly.
        set => writeInt(Key.ActivityCollectType, (int)value);
    }

    public int ActivityCollectCount
    {
        get => readInt(Key.ActivityCollectCount);
        set => writeInt(Key.ActivityCollectCount, value);
    }

    public CollectType ActivityCollectTypeTmp
    {
        get => _readCollectType(Key.ActivityCollectTypeTmp);
        set => writeInt(Key.ActivityCollectTypeTmp, (int)value);
    }

    /// <summary>
    /// Held apart from ActivityCollectCount: writing one leaves the other alone, so whoever adds
    /// the haul to the task must also clear it here, or it could be added twice.
    /// </summary>
    public int ActivityCollectCountTmp
    {
        get => readInt(Key.ActivityCollectCountTmp);
        set => writeInt(Key.ActivityCollectCountTmp, value);
    }

    public int ActivityCollectCycle
    {
        // Bounded by the number of cycles in the table rather than the last index, since cycles
        // are numbered from 1 and 0 stands for none.
        get => _readCycle(Key.ActivityCollectCycle, CollectTable.ActivityCycles.Count);
        set => writeInt(Key.ActivityCollectCycle, value);
    }

    public string ActivityStarBoxAward
    {
        // Kept as plain text with no check on either side; a missing entry reads as an empty
        // string, which callers must be ready for.
        get => readString(Key.ActivityStarBoxAward);
        set => writeString(Key.ActivityStarBoxAward, value);
    }

    public string ActivityLevelBoxAward
    {
        get => readString(Key.ActivityLevelBoxAward);
        set => writeString(Key.ActivityLevelBoxAward, value);
    }

    public DateTimeOffset ActivityCollectStartTime
    {
        // Dates are stored as text and parsed again at each read. Start and end are separate
        // entries, and nothing here checks that one precedes the other.
        get => readDateTime(Key.ActivityCollectStartTime);
        set => writeDateTime(Key.ActivityCollectStartTime, value);
    }

    public DateTimeOffset ActivityCollectEndTime
    {
        get => readDateTime(Key.ActivityCollectEndTime);
        set => writeDateTime(Key.ActivityCollectEndTime, value);
    }

    public bool ShouldCheckDoubleCollect
    {
        get => readFlag(Key.ShouldCheckDoubleCollect);
        set => writeFlag(Key.ShouldCheckDoubleCollect, value);
    }

    public int CollectActivityTotalCycles
    {
        get => readInt(Key.CollectActivityTotalCycles);
        set => writeInt(Key.CollectActivityTotalCycles, value);
    }

    // The level editor and the debug tools
    public int EditorLastLevel { get => readInt(Key.EditorLastLevel); set => writeInt(Key.EditorLastLevel, value); }
    public string AuthorName { get => readString(Key.AuthorName); set => writeString(Key.AuthorName, value); }
    public bool ShowFPS { get => readFlag(Key.ShowFPS); set => writeFlag(Key.ShowFPS, value); }
    public bool ShowDebugInfo { get => readFlag(Key.ShowDebugInfo); set => writeFlag(Key.ShowDebugInfo, value); }
    /// <summary>
    /// This and ShowSmartHint are saved under Key names that begin with Debug, unlike the
    /// properties.
    /// </summary>
    public bool ShowFunc { get => readFlag(Key.DebugShowFunc); set => writeFlag(Key.DebugShowFunc, value); }
    public bool ShowSmartHint { get => readFlag(Key.DebugShowSmartHint); set => writeFlag(Key.DebugShowSmartHint, value); }

    /// <summary>The free first spin is still to be had. Stored inverted, so that a missing entry reads as true.</summary>
    public bool FirstTimeSpin { get => !readFlag(Key.FirstTimeSpin); set => writeFlag(Key.FirstTimeSpin, !value); }
}
