/*
 * Answers yes-or-no questions from the player's saved state and changes nothing itself. Most rules
 * compare LastLevel with the current level, so they must be asked before the main screen brings
 * LastLevel up to date. The piggy bank rules compare OldCoin with the coins now in the bank, so
 * OldCoin has to be set before coins are added. ShouldGoBack joins the rules that make a win
 * return to the main screen.
 */
namespace Orbfall.Game;

/// <summary>Decides which windows pop up by themselves after a level, and whether a win leads back to the main screen.</summary>
internal sealed class PopUILogic : Singleton<PopUILogic>
{
    public const int SignLevel = 5;
    public const int PiggyBankLevel = 15;
    public const int SpinLevel = 20;

    private const int ActivitiesLevel = 30;
    private const int BreakableBank = 500;
    private const int LevelsBetweenFullBankPops = 20;

    /// <summary>The piggy bank's coins when the current match was created.</summary>
    public int OldCoin { get; set; }

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public bool ShouldGoBack() =>
        ForceGoBack() || HasGold() || ShouldPopColelctActivity() || ShouldPopSeason()
        || ShouldPopVideoAward() || ShouldPopPiggyBank() || ShouldPopSign() || ShouldPopSpin();

    public bool ForceGoBack() => Player.GetCurLevel() > ActivitiesLevel;

    public bool HasGold() => Player.GoldLevelGold > 0;

    public bool ShouldPopColelctActivity() => _hasJustReached(ActivitiesLevel)
        || Player.ActivityCollectState == CycleState.Running && Player.ActivityCollectCountTmp > 0;

    public bool ShouldPopSeason() =>
        DataMgr.Instance.GetSeasonData().Acts.Any(activity => _hasPendingItems(activity.ActivityName));

    public bool ShouldPopVideoAward() => _hasJustReached(ActivitiesLevel) && !Player.HasOpenedVideoAward;

    public bool ShouldPopSpin() => _hasJustReached(SpinLevel);

    /// <summary>
    /// Box counts 2, 3, 5 and 7 ask for a rating; 1, 4 and 6 don't.
    /// </summary>
    public bool ShouldPopRate() =>
        !Player.HasRate && Player.GetLevelBoxTimes is var boxes && (boxes == 2 || boxes > 2 && boxes % 2 == 1);

    public bool ShouldPopSign()
    {
        if (Player.AppOpenTimes < 2 || Player.GetCurLevel() < SignLevel || Player.HasSigned())
            return false;
        return _hasJustReached(SignLevel) || SdkInterface.HasAd(VideoAdType.Sign);
    }

    public bool ShouldPopPiggyBank()
    {
        if (_hasJustReached(PiggyBankLevel))
            return true;
        // Without coins at the match's start, neither the thresholds nor the reminder below are
        // looked at.
        if (OldCoin == 0)
            return false;
        // A bank popup shown at level 40 makes the reminder due from level 60.
        var isReminderDue = Player.GetCurLevel() - Player.PiggyBankMaxLevel >= LevelsBetweenFullBankPops;
        return _hasBankJustReached(BreakableBank) || _hasBankJustReached(Player.PiggyBankMax)
            || isReminderDue && Player.GetBankCoin() >= Player.PiggyBankMax;
    }

    // The last level stays behind the current one until the main screen has shown the step.
    private static bool _hasJustReached(int level) => Player.LastLevel < level && Player.GetCurLevel() == level;

    /// <summary>
    /// Items count only if they are of the kind that the current cycle collects; without a cycle
    /// the answer is normally false.
    /// </summary>
    private static bool _hasPendingItems(SeasonName season) =>
        Player.GetSeasonState(season) == CycleState.Running
        && DataMgr.Instance.GetCurrentSeasonCycle(season)?.CollectItem == Player.GetSeasonItemTmp(season)
        && Player.GetSeasonCountTmp(season) > 0;

    /// <summary>
    /// Going from 480 to 510 coins passes 500 and gives true; going from 500 to 510 doesn't.
    /// </summary>
    private bool _hasBankJustReached(int coins) => OldCoin < coins && Player.GetBankCoin() >= coins;
}
