/*
 * Counts what happens in a match and turns the counts into dictionaries for reporting. Small
 * _describe methods each build one block of keys, and the _getAnalytics methods join the blocks
 * that an event needs through _merge, adding the keys of their own. Values are read at the moment
 * of the call, so counters must be up to date before a set is built. _resetStatistics clears the
 * counters and flags so that one match does not leak into the next.
 */
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace Orbfall.Game;

// The statistics of a match and the property sets in which they are reported.
internal sealed partial class MatchLogic
{
    public int MatchPropBombUseTimes { get; set; }
    public int MatchPropSameUseTimes { get; set; }
    public int MatchPropHorizonUseTimes { get; set; }
    public int MatchPropRocketUseTimes { get; set; }

    /// <summary>How often the bomb's bar filled.</summary>
    public int MatchPropBombCreateTimes { get; set; }

    /// <summary>
    /// The rocket's counterpart to the bomb's count of filled bars.
    /// </summary>
    public int MatchPropRocketCreateTimes { get; set; }

    /// <summary>How often a full bomb bar was spent.</summary>
    public int MatchPropBombUseCreateTimes { get; set; }

    public int MatchPropRocketUseCreateTimes { get; set; }

    /// <summary>The shots that followed a swap.</summary>
    public int ShooterSwitchTimes { get; set; }

    /// <summary>The shots that cleared something.</summary>
    public int CleanTimes { get; set; }

    /// <summary>
    /// Reported as cost_step, beside the moves that remained.
    /// </summary>
    public int UseMoveTotal { get; set; }
    public int SmartRandomTimes { get; set; }

    /// <summary>The moves that were left when the match was won.</summary>
    public int RemainMoves { get; private set; }

    /// <summary>
    /// A reading of Time.Elapsed; the reported duration is the difference from it.
    /// </summary>
    public double GameStartTime { get; private set; }
    /// <summary>
    /// The four revive flags are independent, so several can be true in one match.
    /// </summary>
    public bool HasAdRevive { get; set; }
    public bool HasFreeRevive { get; set; }
    public bool HasGoldRevive { get; set; }
    public bool HasPayRevive { get; set; }

    /// <summary>Whether the goal banner's video bonus was taken.</summary>
    public bool HasAdGoal { get; set; }

    /// <summary>Whether the opening's video booster was taken.</summary>
    public bool HasUseGameAd { get; set; }

    /// <summary>
    /// The dictionary constructor throws on a repeated key, so the sets that are joined must not
    /// share any.
    /// </summary>
    private static Properties _merge(params Properties[] sets) => new(sets.SelectMany(set => set));

    /// <summary>
    /// GameStartTime is left alone, being a clock reading and not a count.
    /// </summary>
    private void _resetStatistics()
    {
        MatchPropBombUseTimes = MatchPropSameUseTimes = MatchPropHorizonUseTimes = MatchPropRocketUseTimes = 0;
        MatchPropBombCreateTimes = MatchPropRocketCreateTimes = MatchPropBombUseCreateTimes = MatchPropRocketUseCreateTimes = 0;
        ShooterSwitchTimes = CleanTimes = UseMoveTotal = SmartRandomTimes = RemainMoves = 0;
        HasAdRevive = HasFreeRevive = HasGoldRevive = HasPayRevive = HasAdGoal = HasUseGameAd = false;
    }

    private Properties _getAnalyticsEnterLevelData() => _merge(_describeLevel(), _describeAttempt(), _describePreProps());

    /// <summary>
    /// RemainMoves must be set before this is called, as the set includes it.
    /// </summary>
    private Properties _getAnalyticsWinLevelData(int star) => _merge(_getAnalyticsCompleteLevel(), new() { ["star_num"] = star });

    private Properties _getAnalyticsFailLevelData() =>
        _merge(_getAnalyticsCompleteLevel(), new() { ["target_left"] = CollectCount });

    /// <summary>
    /// The common part of the win and fail reports. It ends the frame rate recording as a side
    /// effect, so it belongs at the end of a match and should run once.
    /// </summary>
    private Properties _getAnalyticsCompleteLevel()
    {
        var (minFps, maxFps, averageFps) = ZProfiler.Instance.EndRecordFPS();
        // The cast drops the fraction of the time: 95.8 is reported as 95. clean_ratio carries the
        // plain number of shots that cleared something, not a quotient.
        return _merge(_getAnalyticsEnterLevelData(), _describeBoosters(), _describeCharges(), new()
        {
            ["exchanges_count"] = ShooterSwitchTimes,
            ["clean_ratio"] = CleanTimes,
            ["cost_step"] = UseMoveTotal,
            ["remain_step"] = RemainMoves,
            ["score"] = Score,
            ["dungeon_time"] = (int)(Time.Elapsed - GameStartTime),
            ["min_fps"] = minFps,
            ["max_fps"] = maxFps,
            ["avg_fps"] = averageFps,
            ["best_ball_count"] = SmartRandomTimes,
        });
    }

    /// <summary>
    /// The level's number is added by itself because this set leaves out the name. Joining
    /// _describeLevel as well would repeat dungeon_id and throw.
    /// </summary>
    private Properties _getAnalyticsOperateData() => _merge(
        new() { ["dungeon_id"] = CurLevel }, _describeAttempt(), _describePreProps(), _describeBoosters(), _describeCharges(),
        new()
        {
            ["is_revive_free"] = HasFreeRevive,
            ["is_revivie_gold"] = HasGoldRevive,
            ["is_revivie_pay"] = HasPayRevive,
            ["is_revive_video"] = HasAdRevive,
            ["play_data"] = _shootRecorder.ToJson(),
        });

    /// <summary>
    /// Exactly one of the five kinds is true for a costType from -1 to 3: a video is -1, a payment
    /// 0, gold 1, a ticket 2 and a free revive 3. With any other value all five are false.
    /// </summary>
    private Properties _getAnalyticsReviveLevelData(int cost, int costType) =>
        _merge(_describeLevel(), _describePreProps(), _describeBoosters(), new()
        {
            ["revive_times"] = _reviveTimes,
            ["gold_cost"] = cost,
            ["revive_ads"] = costType == -1,
            ["revive_pay"] = costType == 0,
            ["revive_gold"] = costType == 1,
            ["revive_ticket"] = costType == 2,
            ["revive_free"] = costType == 3,
        });

    private Properties _describeLevel() => new()
    {
        ["dungeon_id"] = CurLevel,
        ["dungeon_name"] = CurLevelData?.Name ?? "",
    };

    /// <summary>
    /// The enter count includes the attempt under way, as the season medals also assume, so a count
    /// of 1 is a first try and 2 is not.
    /// </summary>
    private Properties _describeAttempt() => new()
    {
        ["dungeon_type"] = CollectItem.ToString(),
        ["seed"] = RandomMgr.GetSeed(),
        ["is_first_try"] = Player.GetLevelEnterCount(CurLevel) < 2,
        ["crown_rating"] = 0,
        ["is_video_reward_props"] = HasUseGameAd,
        ["is_video_reward_addballs"] = HasAdGoal,
    };

    private Properties _describePreProps() => new()
    {
        ["item_pre_1"] = _hasPreProp(PrePropType.Ball3),
        ["item_pre_2"] = _hasPreProp(PrePropType.Rocket),
        ["item_pre_3"] = _hasPreProp(PrePropType.Move3),
    };

    /// <summary>
    /// The numbers in the keys stand for bomb, same, horizon and rocket, in that order.
    /// </summary>
    private Properties _describeBoosters() => new()
    {
        ["item_in_1"] = MatchPropBombUseTimes,
        ["item_in_2"] = MatchPropSameUseTimes,
        ["item_in_3"] = MatchPropHorizonUseTimes,
        ["item_in_4"] = MatchPropRocketUseTimes,
    };

    /// <summary>
    /// Only the bomb and the rocket have bars to fill, hence the numbers 1 and 4, which match those
    /// of _describeBoosters.
    /// </summary>
    private Properties _describeCharges() => new()
    {
        ["item_in_1_create"] = MatchPropBombCreateTimes,
        ["item_in_4_create"] = MatchPropRocketCreateTimes,
        ["item_in_1_use"] = MatchPropBombUseCreateTimes,
        ["item_in_4_use"] = MatchPropRocketUseCreateTimes,
    };
}
