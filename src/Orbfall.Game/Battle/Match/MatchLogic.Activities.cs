namespace Orbfall.Game;

// What a match gives the collect activity and the season pass. A first win leaves its counts pending for the main screen to
// show; the next match books whatever is still pending, for players who go from level to level.
internal sealed partial class MatchLogic
{
    public CollectType ActivityCollectItem { get; set; }
    public int ActivityCollectCount { get; set; }

    private static IEnumerable<SeasonName> RunningSeasons => DataMgr.Instance.GetSeasonData().Acts
        .Select(activity => activity.ActivityName)
        .Where(season => Player.GetSeasonState(season) == CycleState.Running);

    /// <summary>The step that the collect activity stands at; none unless it is running and has a step left.</summary>
    private static CollectActivityTask? CurrentCollectTask => Player.ActivityCollectState != CycleState.Running
        ? null
        : DataMgr.Instance.GetCollectActivityData().ActivityCycles.ElementAtOrDefault(Player.ActivityCollectCycle - 1)
            ?.Tasks.ElementAtOrDefault(Player.ActivityCollectTask);

    private static void _foreceSyncDataOnCreateMatch()
    {
        Player.LastStarCollect = Player.StarCollect;
        foreach (var season in RunningSeasons)
            _commitSeason(season);
        _commitCollectActivity();
    }

    private static void _commitSeason(SeasonName season)
    {
        var (cycle, task) = (DataMgr.Instance.GetCurrentSeasonCycle(season), DataMgr.Instance.GetCurrentSeasonTask(season));
        if (cycle is null || task is null || Player.GetSeasonItemTmp(season) != cycle.CollectItem)
            return;

        var pending = Player.GetSeasonCountTmp(season);
        if (cycle.CollectItem == CollectType.SeasonMedal)
            pending = _doubledBy(ItemPropType.LimitDoubleMedal, pending);

        // The medals that the main screen has delivered are in the shown count only.
        var count = Math.Max(Player.GetSeasonCount(season), Player.GetSeasonShowCount(season)) + pending;

        // Once the last task is reached the track is complete: what is left over stays counted and moves it no further.
        while (task is not null && count >= task.Score)
        {
            count -= task.Score;
            var index = Player.GetSeasonTaskIndex(season) + 1;
            Player.SetSeasonTaskIndex(season, index);
            task = cycle.Tasks.ElementAtOrDefault(index);
        }
        Player.SetSeasonCount(season, count);
        Player.SetSeasonShowCount(season, count);
        Player.SetSeasonCountTmp(season, 0);
    }

    private static void _commitCollectActivity()
    {
        if (CurrentCollectTask is null)
            return;
        Player.ActivityCollectCount += _doubledBy(ItemPropType.LimitDoubleBubble, Player.ActivityCollectCountTmp);
        Player.ActivityCollectCountTmp = 0;
        while (CurrentCollectTask is { } task && Player.ActivityCollectCount >= task.CollectCount)
        {
            Player.ActivityCollectCount -= task.CollectCount;
            foreach (var prop in _unpack(task.Award))
                Player.AddProp(prop.Type, prop.Num, PropChangeReason.CollectActivity);
            Player.ActivityCollectTask++;
        }
    }

    private static int _doubledBy(ItemPropType timedProp, int count) => Player.IsLimitProOutOfTime(timedProp) ? count : 2 * count;

    private static IReadOnlyList<PropInfo> _unpack(PropInfo award) => award.Type switch
    {
        ItemPropType.StarBox => Const.StarBoxAwards,
        ItemPropType.LevelBox => Const.LevelBoxAwards,
        _ => [award],
    };

    public void syncActivityCollect()
    {
        if (CurrentCollectTask is null)
            return;
        var pending = Player.ActivityCollectTypeTmp == ActivityCollectItem ? Player.ActivityCollectCountTmp : 0;
        Player.ActivityCollectTypeTmp = ActivityCollectItem;
        Player.ActivityCollectCountTmp = pending + ActivityCollectCount;
        Player.ShouldCheckDoubleCollect = true;
    }

    /// <summary>Three medals for a first try, two for a second and one after that; twice as many on a hard level.</summary>
    private void _sycnSeasonMedal()
    {
        var medals = Math.Clamp(4 - Player.GetLevelEnterCount(CurLevel), 1, 3) * (Difficulty == GameDifficulty.Normal ? 1 : 2);
        foreach (var season in RunningSeasons.Where(season => Player.GetSeasonItem(season) == CollectType.SeasonMedal))
        {
            var pending = Player.GetSeasonItemTmp(season) == CollectType.SeasonMedal ? Player.GetSeasonCountTmp(season) : 0;
            Player.SetSeasonItemTmp(season, CollectType.SeasonMedal);
            Player.SetSeasonCountTmp(season, pending + medals);
        }
    }
}
