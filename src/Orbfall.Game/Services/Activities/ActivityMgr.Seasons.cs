namespace Orbfall.Game;

// The season pass: when a season starts, when it ends, and what follows it.
internal sealed partial class ActivityMgr
{
    private const int SeasonDays = 30;

    /// <summary>Awards left by an ended season, for the main screen to hand out. The present rules leave none.</summary>
    public List<PropInfo> SeasonAwardsLegacy { get; } = [];

    public void CheckSeasonState()
    {
        ZLog.d("clear legacy");
        SeasonAwardsLegacy.Clear();
        foreach (var act in DataMgr.Instance.GetSeasonData().Acts)
            CheckSeasonActivity(act, autoStart: true);
    }

    /// <summary>With <paramref name="autoStart"/>, a cycle that ends may be followed by the next in the same check.</summary>
    public void CheckSeasonActivity(SeasonActivity act, bool autoStart)
    {
        var season = act.ActivityName;
        ZLog.d("Check Season {0}", season);
        switch (Player.GetSeasonState(season))
        {
            case CycleState.Running:
                _checkSeasonOver(act, autoStart);
                break;
            case CycleState.Waiting when _hasWaitedOut(act):
                ZLog.d("达到开启时间，尝试开启");
                _tryToStartNewSeasonCycle(act);
                break;
            case CycleState.Closed:
                _tryToStartNewSeasonCycle(act);
                break;
        }
    }

    public string GetSeasonActivityTimeLeft(SeasonName season)
    {
        var cycle = DataMgr.Instance.GetCurrentSeasonCycle(season);
        return _timeLeft(Player.GetSeasonEndTime(season), cycle is null ? TimeSpan.MaxValue : _lengthOf(cycle));
    }

    /// <summary>Which day of the season it is, from 1; -1 until it has begun.</summary>
    public int GetSeasonStartDays(SeasonName season)
    {
        var start = Player.GetSeasonStartTime(season);
        if (Time.Now <= start)
            return -1;
        // In the hour that autumn repeats, the clock can read a moment after the start as before it.
        return Math.Max(1, (int)Math.Ceiling(Time.Now.LocalTimeSince(start).TotalDays));
    }

    public PropChangeReason GetPropChangeReasonBySeasonName(SeasonName season) =>
        season == SeasonName.Normal ? PropChangeReason.NormalSeason : PropChangeReason.None;

    /// <summary>The timed prop that comes with the premium track of a season that collects this item.</summary>
    public ItemPropType GetSeasonPremiumAward(CollectType collectItem) =>
        collectItem == CollectType.SeasonMedal ? ItemPropType.LimitDoubleMedal : ItemPropType.None;

    /// <summary>The number of the cycle after the player's last one, which the season need not have.</summary>
    private static int _getNextSeasonCycle(SeasonActivity act)
    {
        var number = Player.GetSeasonCycleIndex(act.ActivityName) + 1;
        return act.Recycle && number > act.Cycles.Count ? 1 : number;
    }

    private static void _tryToStartNewSeasonCycle(SeasonActivity act)
    {
        ZLog.d("尝试开启新一个赛季周期");
        var season = act.ActivityName;
        var number = _getNextSeasonCycle(act);
        var mayPlay = Player.GetCurLevel() >= act.UnlockLevel && !Player.HasRecordSeasonId(act.UniqueID);
        if (!mayPlay || act.GetCycle(number) is not { } cycle || _datesOf(cycle, Time.Now) is not var (start, end))
        {
            Player.SetSeasonState(season, CycleState.Closed);
            return;
        }

        Player.SetSeasonStartTime(season, start);
        Player.SetSeasonEndTime(season, end);
        ZLog.d("开启赛季{0}周期{1}成功", season, number);
        Player.RecordSeasonId(act.UniqueID);
        Player.SetSeasonState(season, CycleState.Running);
        Player.SetSeasonCycleIndex(season, number);
        Player.IncreaseSeasonTotalCycle(season);
        Player.SetSeasonItem(season, cycle.CollectItem);
        if (season == SeasonName.Normal)
            SdkInterface.TrackEvent("gold_ticket_start", _cycleProperties(cycle.CollectItem, Player.GetSeasonTotalCycle(season)));
    }

    /// <summary>The longest that a cycle of this kind runs, a month's change of summer time included.</summary>
    private static TimeSpan _lengthOf(SeasonCycle cycle) => CalendarSlack + cycle.Type switch
    {
        SeasonType.NaturalMonth => TimeSpan.FromDays(31),
        SeasonType.StaticDays => TimeSpan.FromDays(SeasonDays),
        _ => cycle.EndTime - cycle.StartTime,
    };

    /// <summary>The pause is over at its start, or at once when that start lies further off than the season pauses.</summary>
    private static bool _hasWaitedOut(SeasonActivity act)
    {
        var wait = Player.GetSeasonStartTime(act.ActivityName) - Time.Now;
        return wait <= TimeSpan.Zero || wait > TimeSpan.FromDays(Math.Max(0, act.Interval)) + CalendarSlack;
    }

    /// <summary>
    /// A running cycle with dates that the game could not have given it at the present time: a start still to come, or an
    /// end further off than the cycle runs. The clock was ahead when it started, or has been set back since.
    /// </summary>
    private static bool _hasUnwrittenDates(SeasonName season, SeasonCycle cycle) =>
        Player.GetSeasonStartTime(season) > Time.Now || Player.GetSeasonEndTime(season) - Time.Now > _lengthOf(cycle);

    /// <summary>The dates of a cycle that starts now, or null when it cannot.</summary>
    private static (DateTimeOffset Start, DateTimeOffset End)? _datesOf(SeasonCycle cycle, DateTimeOffset now) => cycle.Type switch
    {
        SeasonType.NaturalMonth => (now.GetStartOfMonth(), now.GetStartOfNextMonth()),
        SeasonType.StaticDays => (now.GetStartOfDay(), now.GetStartOfDay().AddLocalDays(SeasonDays)),
        SeasonType.StaticDate when cycle.StartTime.AtLocal() <= now && now <= cycle.EndTime.AtLocal() =>
            (cycle.StartTime.AtLocal(), cycle.EndTime.AtLocal()),
        _ => null,
    };

    private void _checkSeasonOver(SeasonActivity act, bool autoNext)
    {
        var season = act.ActivityName;
        ZLog.d("检查活动{0}是否需要结束", season);
        var cycle = act.GetCycle(Player.GetSeasonCycleIndex(season));
        var isUnwritten = cycle is not null && _hasUnwrittenDates(season, cycle);
        if (isUnwritten && _datesOf(cycle!, Time.Now) is var (start, end))
        {
            // The season keeps its medals, claims and premium; only its days start again, from today.
            ZLog.d("The season's dates are not of this clock; its days start again from today");
            Player.SetSeasonStartTime(season, start);
            Player.SetSeasonEndTime(season, end);
            return;
        }

        var hasRunOut = isUnwritten || Time.Now > Player.GetSeasonEndTime(season);
        var endsEarly = cycle is { Type: SeasonType.StaticDays } && !act.WaitForEnd && _hasClaimedAll(season, cycle);
        if (!hasRunOut && !endsEarly)
            return;

        _onSeasonOver(act);
        Player.SetSeasonState(season, CycleState.Closed);
        if (act.GetCycle(_getNextSeasonCycle(act)) is null)
            return;

        if (cycle is { Type: SeasonType.StaticDays } && act.Interval > 0)
            Player.SetSeasonStartTime(season, _pauseFrom(season, hasRunOut && !isUnwritten).AddLocalDays(act.Interval));

        if (Time.Now < Player.GetSeasonStartTime(season))
        {
            ZLog.d("未超过周期间隔，进入未启动状态, 开启时间:{0}", Player.GetSeasonStartTime(season));
            Player.SetSeasonState(season, CycleState.Waiting);
        }
        else if (autoNext)
        {
            _tryToStartNewSeasonCycle(act);
        }
    }

    /// <summary>A pause follows the end that was reached, or starts today when the season ended early or off its days.</summary>
    private static DateTimeOffset _pauseFrom(SeasonName season, bool hasReachedEnd) =>
        hasReachedEnd ? Player.GetSeasonEndTime(season) : Time.Now.GetStartOfDay();

    private static bool _hasClaimedAll(SeasonName season, SeasonCycle cycle) =>
        Player.GetSeasonTaskIndex(season) >= cycle.Tasks.Count
        && Enumerable.Range(0, cycle.Tasks.Count).Reverse().All(task =>
            Player.GetSeasonAwardState(season, task, free: true) && Player.GetSeasonAwardState(season, task, free: false));

    private void _onSeasonOver(SeasonActivity act)
    {
        var season = act.ActivityName;
        var item = Player.GetSeasonItem(season);
        if (season == SeasonName.Normal)
        {
            var properties = _cycleProperties(item, Player.GetSeasonTotalCycle(season));
            properties["collection_state"] = Player.GetSeasonTaskIndex(season);
            properties["play_day_count"] = GetSeasonStartDays(season);
            SdkInterface.TrackEvent("gold_ticket_end", properties);
        }

        Player.SetLimitPropOutofTime(GetSeasonPremiumAward(item));
        Player.SetSeasonTaskIndex(season, 0);
        Player.SetSeasonItem(season, CollectType.None);
        Player.SetSeasonCount(season, 0);
        Player.SetSeasonShowCount(season, 0);
        Player.SetSeasonItemTmp(season, CollectType.None);
        Player.SetSeasonCountTmp(season, 0);
        Player.ClearSeasonAwardState(season);
        Player.SetSeasonPremium(season, false);
    }
}
