using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

/// <summary>The owner of everything that outlives a run. This file holds the first start and the login.</summary>
internal sealed partial class PlayerDataMgr : Singleton<PlayerDataMgr>
{
    private const int StartingCoins = 100;
    private const int StartingBoosters = 3;
    private const int StartingPiggyBankMax = 800;
    private const int MostComebackBubbles = 9;

    private static readonly ItemPropType[] BoostersToStartWith =
    [
        ItemPropType.MatchPropBomb, ItemPropType.MatchPropSame, ItemPropType.MatchPropHorizon, ItemPropType.MatchPropRocket,
        ItemPropType.PropPreBall3, ItemPropType.PropPreRocket, ItemPropType.PropPreMove3,
    ];

    /// <summary>A level box was granted in this run and the rating check has not seen it yet.</summary>
    public bool HasGetLevelBox { get; set; }

    /// <summary>The stars that the map has shown so far; it animates them up to <see cref="StarCollect"/>.</summary>
    public int LastStarCollect { get; set; }

    /// <summary>The level that the map last showed as reached.</summary>
    public int LastLevel { get; set; }

    /// <summary>Comeback bubbles earned at this start that the map has still to hand out.</summary>
    public int GetBubble { get; set; }

    /// <summary>The A/B group of this run.</summary>
    public int TestType { get; set; }

    /// <summary>Counts this start, and sets a new installation up. Runs once, before anything else reads the save.</summary>
    public void Init()
    {
        if (!hasKey(Key.HasInit))
            _initData();

        SettleDates();
        addInt(Key.AppOpenTimes);
        LastStarCollect = StarCollect;
        LastLevel = GetCurLevel();
        AdSDK.SetLevel(LastLevel);
        SdkInterface.SetUserProperties(new() { ["last_login_time"] = Time.Now.GetAnalyticsFormat() });
        _onLogin();
        TestType = AdSDK.GetAbTestConfigType();
    }

    public int GetActiveNatualDays() => Time.Now.LocalTimeSince(FirstOpenAppTime).Days;

    private void _initData()
    {
        var language = Utils.GetDefaultSystemType();
        CurrentLanguage = (int)language;
        SdkInterface.SetUserProperties(new() { ["language"] = language.ToString() });

        writeFlag(Key.HasInit, true);
        PiggyBankMax = StartingPiggyBankMax;
        AddProp(ItemPropType.Coin, StartingCoins, PropChangeReason.InitGet);
        foreach (var booster in BoostersToStartWith)
            AddProp(booster, StartingBoosters, PropChangeReason.InitGet);

        var now = Time.Now;
        FirstOpenAppTime = now.GetStartOfDay();
        FirstOpenAppRealTime = now;
        AttributionEventMgr.Instance.LogSingle("1_star_game_act");
        SdkInterface.SetUserPropertiesOnce(new() { ["first_login_time"] = now.GetAnalyticsFormat() });
        SdkInterface.SetUserPropertiesOnce(new() { ["memory"] = AdSDK.GetMemorySize() });
        SdkInterface.SetUserPropertiesOnce(new() { ["available_memory"] = AdSDK.GetAvaliableMemorySize() });
    }

    private void _onLogin()
    {
        AttributionEventMgr.Instance.LogLogin();

        var now = Time.Now;
        var days = _daysAway(LastLoginTime, now);
        // Active days are the calendar days on which the game was started, so only a start counts one. A start on a day
        // before the last one counted, after the clock or the zone went back, leaves that day standing, as the daily rules do.
        if (_isNewDay(Key.LastLoginTime))
            ActiveDays++;
        if (_readDay(Key.LastLoginTime) <= now.LocalDay())
            LastLoginTime = now;
        GetBubble = ComebackBubbleOwed;
        if (ComebackBubble >= days || GetBubble >= days)
            return;

        // The login is stamped, so the bubbles are saved as owed in the same frame; claiming the welcome ends the debt.
        ComebackBubble = 0;
        GetBubble = ComebackBubbleOwed = days;
    }

    /// <summary>Hands out the comeback bubbles: the new count replaces the old one, and nothing is owed any more.</summary>
    public void ClaimComebackBubble(int bubbles) => (ComebackBubble, ComebackBubbleOwed) = (bubbles, 0);

    private static int _daysAway(DateTimeOffset last, DateTimeOffset now)
    {
        if (last == DateTimeOffset.MinValue)
            return 0;

        // The rule compares the plain sums of the clock's three numbers, not the times of day.
        static int ClockSum(DateTimeOffset time) => time.Hour + time.Minute + time.Second;
        var days = now.LocalTimeSince(last).Days - (ClockSum(now) > ClockSum(last) ? 1 : 0);
        return Math.Min(days, MostComebackBubbles);
    }
}
