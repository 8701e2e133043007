namespace Orbfall.Game;

// The collect activity: cycles of a few days, counted from midnight, with one day's pause between them.
internal sealed partial class ActivityMgr
{
    private const int CollectUnlockLevel = 30;
    private const int CollectPauseDays = 1;

    /// <summary>A cycle has started and the main screen has not presented it yet.</summary>
    public bool CollectActivityNewOpen { get; set; }

    private static CollectActivityData CollectTable => DataMgr.Instance.GetCollectActivityData();

    /// <summary>With <paramref name="autoStart"/>, a cycle that ends late is followed by the next in the same check.</summary>
    public void CheckCollectActivityState(bool autoStart)
    {
        ZLog.d("CheckCollectActivityState");
        if (Player.GetCurLevel() < CollectUnlockLevel)
            return;

        ZLog.d("当前活动状态 {0}", (int)Player.ActivityCollectState);
        switch (Player.ActivityCollectState)
        {
            case CycleState.Running when _hasUnwrittenCollectDates():
                _restartCollectCycle();
                break;
            case CycleState.Running:
                _checkCollectCycleOver(autoStart);
                break;
            case CycleState.Waiting:
                _checkCollectPauseOver();
                break;
            case CycleState.Closed:
                _tryToStartNewColllectCycle();
                break;
        }
    }

    public string GetCollectActivityTimeLeft() => _timeLeft(Player.ActivityCollectEndTime, _collectCycleLength());

    private static TimeSpan _collectCycleLength() =>
        TimeSpan.FromDays(CollectTable.GetCycle(Player.ActivityCollectCycle)?.DurationDays ?? 0) + CalendarSlack;

    /// <summary>
    /// A running cycle with dates that the game could not have given it at the present time: a start still to come, or an
    /// end further off than a cycle lasts. The clock was ahead when it started, or has been set back since.
    /// </summary>
    private static bool _hasUnwrittenCollectDates() =>
        Player.ActivityCollectStartTime > Time.Now || Player.ActivityCollectEndTime - Time.Now > _collectCycleLength();

    /// <summary>Ends a cycle that no clock of today's could have timed, and starts the next from today.</summary>
    private void _restartCollectCycle()
    {
        ZLog.d("The cycle's dates are not of this clock; it starts again from today");
        _onCollectCycleOver();
        Player.ActivityCollectState = CycleState.Closed;
        _tryToStartNewColllectCycle();
    }

    private static int _getNextCycle(int number) => CollectTable.GetCycle(number + 1) is null ? 1 : number + 1;

    private void _checkCollectPauseOver()
    {
        ZLog.d("未开启 开启时间{0}", Player.ActivityCollectStartTime);
        // A next start further off than the pause was set by a clock that was ahead; the pause is over.
        var wait = Player.ActivityCollectStartTime - Time.Now;
        if (wait > TimeSpan.Zero && wait <= TimeSpan.FromDays(CollectPauseDays) + CalendarSlack)
            return;

        ZLog.d("达到未开启时间，尝试开启");
        _tryToStartNewColllectCycle();
    }

    private void _tryToStartNewColllectCycle()
    {
        ZLog.d("尝试开启新一个活动周期");
        var number = _getNextCycle(Player.ActivityCollectCycle);
        if (CollectTable.GetCycle(number) is not { } cycle)
            return;

        ZLog.d("开启周期{0}成功", number);
        Player.CollectActivityTotalCycles++;
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.CollectActivityStarted);
        SdkInterface.TrackEvent("short_collection_start", _cycleProperties(cycle.CollectItem, Player.CollectActivityTotalCycles));

        CollectActivityNewOpen = true;
        var today = Time.Now.GetStartOfDay();
        Player.ActivityCollectStartTime = today;
        Player.ActivityCollectEndTime = today.AddLocalDays(cycle.DurationDays);
        Player.ActivityCollectState = CycleState.Running;
        Player.ActivityCollectCycle = number;
    }

    private void _checkCollectCycleOver(bool autoNext)
    {
        ZLog.d("检查活动是否需要结束");
        if (Time.Now <= Player.ActivityCollectEndTime)
            return;

        _onCollectCycleOver();
        Player.ActivityCollectStartTime = Player.ActivityCollectEndTime.AddLocalDays(CollectPauseDays);
        if (Time.Now < Player.ActivityCollectStartTime)
        {
            Player.ActivityCollectState = CycleState.Waiting;
            ZLog.d("未超过周期间隔，进入未启动状态, 开启时间:{0}", Player.ActivityCollectStartTime);
        }
        else if (autoNext)
        {
            ZLog.d("超过周期间隔时间，开启新一轮");
            _tryToStartNewColllectCycle();
        }
        else
        {
            ZLog.d("不自动开启下一轮，关闭活动");
            Player.ActivityCollectState = CycleState.Closed;
        }
    }

    private static void _onCollectCycleOver()
    {
        ZLog.d("活动结束");
        if (CollectTable.GetCycle(Player.ActivityCollectCycle) is { } cycle)
        {
            var properties = _cycleProperties(cycle.CollectItem, Player.CollectActivityTotalCycles);
            properties["collection_state"] = Player.ActivityCollectTask + 1;
            SdkInterface.TrackEvent("short_collection_end", properties);
        }

        Player.ActivityCollectTask = 0;
        Player.ActivityCollectCount = 0;
        Player.ActivityCollectTypeTmp = CollectType.None;
        Player.ActivityCollectCountTmp = 0;
    }

    private static Dictionary<string, object> _cycleProperties(CollectType item, int totalCycles) => new()
    {
        ["collection_type"] = item.ToString(),
        ["activity_name"] = totalCycles,
        ["dungeon_id"] = Player.GetCurLevel(),
    };
}
