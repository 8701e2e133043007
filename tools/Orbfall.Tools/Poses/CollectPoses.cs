/*
 * Stages the collect activity, on the map and in its windows, by writing a save before the game
 * starts. Collecting builds the change to the save, OnMap starts the game with it, and the poses
 * then tap or open what they need and advance to the moment wanted. Poses with pending items let
 * the chain of events on the map run, because that is what shows the items and opens the claim
 * window. The star box poses need no activity and start at level 12 instead.
 */
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The collect activity on the main screen and in its windows, and the star box and its stars.</summary>
internal static class CollectPoses
{
    /// <summary>The level from which the collect activity runs.</summary>
    public const int CollectLevel = 40;

    /// <summary>A save in the first day of a collect cycle, at a task, with items counted and items still to be shown.</summary>
    public static Action<PlayerDataMgr> Collecting(int task, int count, int pending = 0, bool isDouble = false) => player =>
    {
        // The cycle runs from the start of today for three days, so the present falls in its first
        // day at whatever hour the pose is made.
        var today = Time.Now.GetStartOfDay();
        (player.ActivityCollectStartTime, player.ActivityCollectEndTime) = (today, today.AddDays(3));
        (player.ActivityCollectState, player.ActivityCollectCycle, player.CollectActivityTotalCycles) = (CycleState.Running, 1, 1);
        (player.ActivityCollectTask, player.ActivityCollectCount) = (task, count);
        (player.ActivityCollectTypeTmp, player.ActivityCollectCountTmp) = (CollectType.Bubble, pending);
        // Set only when items wait to be shown; with pending 0 the count stands as given and
        // nothing is left to fly in.
        player.ShouldCheckDoubleCollect = pending > 0;
        if (isDouble)
            player.AddProp(ItemPropType.LimitDoubleBubble, 15, PropChangeReason.CollectActivity);
    };

    /// <summary>
    /// Prepare and LevelCount replace whatever the caller's options held, while the other options
    /// are kept.
    /// </summary>
    public static TestGame OnMap(GameOptions options, Action<PlayerDataMgr> prepare, bool skipChain = true) =>
        TestGame.OnMap(CollectLevel, options with { LevelCount = 200, Prepare = prepare }, skipChain);

    [Pose(UIID.Main, "collect")]
    public static TestGame Bar(GameOptions options)
    {
        var game = OnMap(options, Collecting(task: 5, count: 150));
        game.Advance(1);
        return game;
    }

    [Pose(UIID.Main, "collect-box")]
    public static TestGame BoxBubble(GameOptions options)
    {
        var game = Bar(options);
        game.Tap(game.Main.ui_collect_activity_award_root_rect);
        game.Advance(0.4f);
        return game;
    }

    [Pose(UIID.Main, "collect-fly")]
    public static TestGame FlyIn(GameOptions options)
    {
        // With 40 counted and 36 pending, and the double bubble running, 0.75 seconds stops the
        // game while the items are on their way.
        var game = OnMap(options, Collecting(task: 1, count: 40, pending: 36, isDouble: true), skipChain: false);
        game.Advance(0.75f);
        return game;
    }

    [Pose(UIID.CollectActivityDetail)]
    public static TestGame Detail(GameOptions options)
    {
        var game = OnMap(options, Collecting(task: 0, count: 30));
        game.Open(UIID.CollectActivityDetail);
        game.Advance(0.5f);
        return game;
    }

    /// <summary>
    /// Task 4 gives an award with a claim button, which Next taps; task 5, used by Box, gives a box
    /// that has to be opened first.
    /// </summary>
    [Pose(UIID.CollectActivityClaim)]
    public static TestGame Claim(GameOptions options) => _claim(options, task: 4, after: 1.5f);

    [Pose(UIID.CollectActivityClaim, "box")]
    public static TestGame Box(GameOptions options) => _claim(options, task: 5, after: 1.5f);

    [Pose(UIID.CollectActivityClaim, "open")]
    public static TestGame OpenBox(GameOptions options)
    {
        var game = Box(options);
        game.Tap(UIID.CollectActivityClaim, "main_rect/open_txt");
        game.Advance(1.4f);
        return game;
    }

    [Pose(UIID.CollectActivityClaim, "next")]
    public static TestGame Next(GameOptions options)
    {
        var game = Claim(options);
        game.Tap(UIID.CollectActivityClaim, "main_rect/claim_txt");
        // Claiming leads to the same window once more, so the wait is for its next opening, and
        // 0.45 seconds catches it early.
        game.WaitForOpen(UIID.CollectActivityClaim);
        game.Advance(0.45f);
        return game;
    }

    [Pose(UIID.StarBox)]
    public static TestGame StarBox(GameOptions options)
    {
        var game = TestGame.OnMap(12, options with { LevelCount = 200, Prepare = player => player.StarCollect = 13 });
        game.Tap(game.Main.star_box_btn);
        game.Advance(0.6f);
        return game;
    }

    [Pose(UIID.GetStar)]
    public static TestGame Stars(GameOptions options)
    {
        var game = TestGame.OnMap(12, options with { LevelCount = 200 });
        var main = game.Main;
        game.Open(UIID.GetStar, main.portrait_rect.Position, main.star_box_btn.Position, 3);
        game.Advance(0.9f);
        return game;
    }

    /// <summary>Gathers enough items to finish the task, and waits while its award comes down.</summary>
    private static TestGame _claim(GameOptions options, int task, float after)
    {
        // Tasks count from 0, and the entry at index 0 is the cycle that Collecting sets as cycle
        // 1. A task outside that list throws here.
        var needed = new CollectActivityData().ActivityCycles[0].Tasks[task].CollectCount;
        // Starts ten short with ten pending: a task that needs 50 begins at 40 and is filled by
        // the 10 that fly in. The task must need at least 10, or the count would begin below zero.
        var game = OnMap(options, Collecting(task, needed - 10, pending: 10), skipChain: false);
        game.WaitForOpen(UIID.CollectActivityClaim);
        game.Advance(after);
        return game;
    }
}
