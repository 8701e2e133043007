using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// The entries that pick an entry of a table, a ladder or a set of kinds, and the counts that the rules keep within a range
// because other rules reckon with them unchecked. No rule stores one out of range. A damaged kind reads as a first start
// has it, a damaged place as the nearest place there is, and a damaged state as the one that the cycle stored beside it
// allows. Each stays stored as it is until a rule writes the entry again.
internal sealed partial class PlayerDataMgr
{
    private static CollectActivityData CollectTable => DataMgr.Instance.GetCollectActivityData();

    /// <summary>
    /// The store's name of every entry that holds an index or a count kept within a range, those of each season included,
    /// with the least and the most that it may be in any state of the tables, and a value between them that is none of the
    /// kinds, where they have gaps.
    /// </summary>
    public static IReadOnlyList<StoredIndex> IndexKeys
    {
        get
        {
            var (collect, seasons, gifts) = (new CollectActivityData(), new SeasonData(), new ShopData().Gifts.Count);
            var collectTasks = collect.ActivityCycles.Max(cycle => cycle.Tasks.Count);
            var seasonCycles = seasons.Acts.Max(act => act.Cycles.Count);
            var seasonTasks = seasons.Acts.SelectMany(act => act.Cycles).Max(cycle => cycle.Tasks.Count);
            var (lastState, lastKind, gap) = ((int)CycleState.Waiting, (int)CollectType.ActivityCollectEnd, CollectGap);
            (Key Key, int Least, int Most, int? Gap)[] global =
            [
                (Key.CurrentLanguage, 0, Enum.GetValues<LanguageType>().Length - 1, null),
                (Key.SignIndex, 0, SignDays - 1, null),
                (Key.CurGiftIndex, 0, gifts - 1, null),
                (Key.ActivityCollectState, 0, lastState, null),
                (Key.ActivityCollectType, 0, lastKind, gap),
                (Key.ActivityCollectTypeTmp, 0, lastKind, gap),
                (Key.ActivityCollectCycle, 0, collect.ActivityCycles.Count, null),
                (Key.ActivityCollectTask, 0, collectTasks, null),
                (Key.ComebackBubble, 0, MostComebackBubbles, null),
                (Key.ComebackBubbleOwed, 0, MostComebackBubbles, null),
            ];
            (Key Key, int Least, int Most, int? Gap)[] perSeason =
            [
                (Key.SeasonState, 0, lastState, null),
                (Key.SeasonCollectItem, 0, lastKind, gap),
                (Key.SeasonCollectItemTmp, 0, lastKind, gap),
                (Key.SeasonCycleIndex, 0, seasonCycles, null),
                (Key.SeasonTaskIndex, 0, seasonTasks, null),
            ];
            return
            [
                .. global.Select(entry => new StoredIndex(_nameOf(entry.Key), entry.Least, entry.Most, entry.Gap)),
                .. from entry in perSeason
                   from season in Enum.GetValues<SeasonName>()
                   select new StoredIndex(_nameOf(entry.Key, season), entry.Least, entry.Most, entry.Gap),
            ];
        }
    }

    /// <summary>A number between the goal kinds of a level and those of the activities that is neither.</summary>
    private static int CollectGap => (int)CollectType.CollectLighting + 1;

    /// <summary>The language of the texts; one that is none reads as the one that a first start chooses.</summary>
    private static int _readLanguage() =>
        readInt(Key.CurrentLanguage) is var language && Enum.IsDefined((LanguageType)language)
            ? language
            : (int)Utils.GetDefaultSystemType();

    /// <summary>The stored state of a cycle, or null for a number that is none.</summary>
    private static CycleState? _readCycleState(Key key, SeasonName? season = null) =>
        (CycleState)readInt(key, season) is var state && Enum.IsDefined(state) ? state : null;

    /// <summary>
    /// What a state that is none reads as: running while the stored cycle is one of the table's, so that a cycle under way
    /// goes on and ends at its own end; otherwise closed, as a first start has it, so that the next check may start one.
    /// </summary>
    private static CycleState _damagedState(bool hasCycle) => hasCycle ? CycleState.Running : CycleState.Closed;

    private static CollectType _readCollectType(Key key, SeasonName? season = null) =>
        (CollectType)readInt(key, season) is var type && Enum.IsDefined(type) ? type : CollectType.None;

    /// <summary>A place from 0 to <paramref name="most"/>; one past either end reads as that end.</summary>
    private static int _readPlace(Key key, int most, SeasonName? season = null) =>
        Math.Clamp(readInt(key, season), 0, Math.Max(0, most));

    /// <summary>
    /// The number of a cycle, from 1, or 0 before the first. One that is none reads as the nearest cycle of the table, for a
    /// damaged number is that of a cycle that has begun.
    /// </summary>
    private static int _readCycle(Key key, int cycles, SeasonName? season = null) =>
        readInt(key, season) is var cycle && cycle >= 0 && cycle <= cycles
            ? cycle
            : Math.Clamp(cycle, Math.Min(1, cycles), cycles);

    /// <summary>The tasks of the collect activity's cycle; its task index may stand at this count, past the last.</summary>
    private int _collectTaskCount() => CollectTable.GetCycle(ActivityCollectCycle)?.Tasks.Count ?? 0;

    private bool _hasSeasonCycle(SeasonName season) =>
        _seasonActOf(season)?.GetCycle(GetSeasonCycleIndex(season)) is not null;

    /// <summary>The season's activity in the tables, looked up without a query, since countdowns ask every frame.</summary>
    private static SeasonActivity? _seasonActOf(SeasonName season)
    {
        var acts = DataMgr.Instance.GetSeasonData().Acts;
        for (var i = 0; i < acts.Count; i++)
        {
            if (acts[i].ActivityName == season)
                return acts[i];
        }
        return null;
    }
}

/// <summary>An entry of the save that holds an index or a count kept within a range, and the values that it may take.</summary>
internal sealed record StoredIndex(string Key, int Least, int Most, int? Gap = null);
