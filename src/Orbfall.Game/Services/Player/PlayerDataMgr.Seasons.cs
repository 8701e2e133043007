/*
 * Keeps the progress of each season in the preference store, under names that join the key and the
 * season so that seasons do not overwrite one another. Simple values go straight through the read
 * and write helpers; cycle and task numbers are held to the season's tables when read, not when
 * written. Award claims and recorded season ids are kept in memory after their first use. Claims
 * are changed in that cached list and then written back whole, while the ids form one list shared
 * by all seasons. ClearData has to drop both caches together with the store, or old claims would
 * outlive the save.
 */
using System.Globalization;
using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// The values kept per season. The Tmp values are a level's medals that have not been added to the task yet.
internal sealed partial class PlayerDataMgr
{
    /// <summary>
    /// One pair per task, in task order, where 0 means unclaimed and any other number claimed.
    /// Readers get the cached list itself, not a copy, so whoever changes it must call
    /// _writeSeasonAwardState afterwards.
    /// </summary>
    private readonly Dictionary<SeasonName, List<(int Free, int Premium)>> _seasonAwardState = [];
    /// <summary>
    /// Null until the ids are first needed; ClearData sets it back to null so that the next use
    /// reads the store again.
    /// </summary>
    private List<string>? _seasonIdRecords;

    public CycleState GetSeasonState(SeasonName season) =>
        _readCycleState(Key.SeasonState, season) ?? _damagedState(_hasSeasonCycle(season));

    /// <summary>
    /// The enum's number is what gets saved, so renumbering CycleState would change the meaning of
    /// existing saves.
    /// </summary>
    public void SetSeasonState(SeasonName season, CycleState state) => writeInt(Key.SeasonState, season, (int)state);

    public DateTimeOffset GetSeasonStartTime(SeasonName season) => readDateTime(Key.SeasonStartTime, season);

    public void SetSeasonStartTime(SeasonName season, DateTimeOffset time) => writeDateTime(Key.SeasonStartTime, season, time);

    public DateTimeOffset GetSeasonEndTime(SeasonName season) => readDateTime(Key.SeasonEndTime, season);

    public void SetSeasonEndTime(SeasonName season, DateTimeOffset time) => writeDateTime(Key.SeasonEndTime, season, time);

    /// <summary>The number of the season's cycle, from 1, or 0 before the first; as stored for one not in the tables.</summary>
    public int GetSeasonCycleIndex(SeasonName season) => _seasonActOf(season) is { } act
        ? _readCycle(Key.SeasonCycleIndex, act.Cycles.Count, season)
        : readInt(Key.SeasonCycleIndex, season);

    /// <summary>
    /// Stored without a range check. The cycle also decides how many tasks GetSeasonTaskIndex
    /// allows, so a change here can alter what that method returns for the same stored task.
    /// </summary>
    public void SetSeasonCycleIndex(SeasonName season, int cycle) => writeInt(Key.SeasonCycleIndex, season, cycle);

    /// <summary>The task that the season stands at, from 0; the number of tasks once all are reached.</summary>
    public int GetSeasonTaskIndex(SeasonName season) => _seasonActOf(season)?.GetCycle(GetSeasonCycleIndex(season)) is { } cycle
        ? _readPlace(Key.SeasonTaskIndex, cycle.Tasks.Count, season)
        : readInt(Key.SeasonTaskIndex, season);

    public void SetSeasonTaskIndex(SeasonName season, int task) => writeInt(Key.SeasonTaskIndex, season, task);

    public CollectType GetSeasonItem(SeasonName season) => _readCollectType(Key.SeasonCollectItem, season);

    public void SetSeasonItem(SeasonName season, CollectType item) => writeInt(Key.SeasonCollectItem, season, (int)item);

    public int GetSeasonCount(SeasonName season) => readInt(Key.SeasonCollectCount, season);

    public void SetSeasonCount(SeasonName season, int count) => writeInt(Key.SeasonCollectCount, season, count);

    public int GetSeasonShowCount(SeasonName season) => readInt(Key.SeasonCollectShowCount, season);

    public void SetSeasonShowCount(SeasonName season, int count) => writeInt(Key.SeasonCollectShowCount, season, count);

    public CollectType GetSeasonItemTmp(SeasonName season) => _readCollectType(Key.SeasonCollectItemTmp, season);

    public void SetSeasonItemTmp(SeasonName season, CollectType item) => writeInt(Key.SeasonCollectItemTmp, season, (int)item);

    public int GetSeasonCountTmp(SeasonName season) => readInt(Key.SeasonCollectCountTmp, season);

    public void SetSeasonCountTmp(SeasonName season, int count) => writeInt(Key.SeasonCollectCountTmp, season, count);

    public bool GetSeasonPremium(SeasonName season) => readFlag(Key.SeasonPremium, season);

    public void SetSeasonPremium(SeasonName season, bool bought) => writeFlag(Key.SeasonPremium, season, bought);

    public int GetSeasonTotalCycle(SeasonName season) => readInt(Key.SeasonTotalCycle, season);

    public void SetSeasonTotalCycle(SeasonName season, int cycles) => writeInt(Key.SeasonTotalCycle, season, cycles);

    /// <summary>
    /// A missing entry reads as 0, so the first call stores 1.
    /// </summary>
    public void IncreaseSeasonTotalCycle(SeasonName season) => addInt(Key.SeasonTotalCycle, season);

    public int GetPremiumBuyCount(SeasonName season) => readInt(Key.SeasonPremiumBuyCount, season);

    public void IncreasePremiumBuyCount(SeasonName season) => addInt(Key.SeasonPremiumBuyCount, season);

    /// <summary>Whether the free or the premium award of a task has been claimed.</summary>
    public bool GetSeasonAwardState(SeasonName season, int taskIndex, bool free)
    {
        // No task stands before 0, so a negative index reads as unclaimed here and is ignored by
        // SetSeasonAwardState; indexing the list with it would throw.
        if (taskIndex < 0)
            return false;

        var claims = _readSeasonAwardState(season);
        if (claims.Count <= taskIndex)
        {
            // Asking beyond the end fills the gap with unclaimed pairs and saves them, so this
            // query can write to the store. With one pair stored and task 3 asked for, the list
            // grows to four pairs and index 3 becomes valid.
            _growTo(claims, taskIndex + 1);
            _writeSeasonAwardState(season);
        }

        return (free ? claims[taskIndex].Free : claims[taskIndex].Premium) != 0;
    }

    /// <summary>Marks the free or the premium award of a task as claimed.</summary>
    public void SetSeasonAwardState(SeasonName season, int taskIndex, bool free)
    {
        if (taskIndex < 0)
            return;

        var claims = _readSeasonAwardState(season);
        // Growing first allows a claim out of order: the premium award of task 2 on an empty list
        // is saved as "0,0_0,0_0,1".
        _growTo(claims, taskIndex + 1);
        // The pairs are values, so the changed copy must be put back into the list. The other
        // award keeps its number, and claiming twice leaves the same 1.
        claims[taskIndex] = free ? claims[taskIndex] with { Free = 1 } : claims[taskIndex] with { Premium = 1 };
        _writeSeasonAwardState(season);
    }

    public void ClearSeasonAwardState(SeasonName season)
    {
        // The list must be in the cache before the write, which looks the season up there and
        // throws when it is absent.
        _seasonAwardState[season] = [];
        _writeSeasonAwardState(season);
    }

    public bool HasRecordSeasonId(string id) => id.Length > 0 && _readSeasonIdRecords().Contains(id);

    public void RecordSeasonId(string id)
    {
        if (id.Length > 0)
            _record(_readSeasonIdRecords(), Key.SeasonIDRecord, id);
    }

    /// <summary>
    /// The stored text is split at commas and repeats are dropped, so an id must not contain a
    /// comma.
    /// </summary>
    private List<string> _readSeasonIdRecords() => _seasonIdRecords ??= _readStringDataArray(Key.SeasonIDRecord);

    private List<(int Free, int Premium)> _readSeasonAwardState(SeasonName season)
    {
        if (_seasonAwardState.TryGetValue(season, out var claims))
            return claims;

        return _seasonAwardState[season] = [.. _split(readString(Key.SeasonAwardState, season), '_').Select(_parsePair)];
    }

    private void _writeSeasonAwardState(SeasonName season)
    {
        // Writing and parsing both use the invariant culture, so a change of the device's language
        // does not alter how a save reads.
        var pairs = _seasonAwardState[season].Select(pair => FormattableString.Invariant($"{pair.Free},{pair.Premium}"));
        writeString(Key.SeasonAwardState, season, string.Join('_', pairs));
    }

    /// <summary>
    /// A piece that is not two whole numbers becomes an unclaimed pair instead of being left out,
    /// so the tasks after it keep their places: "1,0_x_1,1" reads as (1, 0), (0, 0), (1, 1).
    /// </summary>
    private static (int, int) _parsePair(string text) =>
        text.Split(',') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out var free)
        && int.TryParse(second, CultureInfo.InvariantCulture, out var premium)
            ? (free, premium)
            : (0, 0);
}
