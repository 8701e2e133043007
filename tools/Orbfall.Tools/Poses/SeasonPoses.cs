/*
 * Stages the season track, the details and claims on its rows, and the box and introduction
 * windows around it. The poses that show the track first call _prepare, which gets the season
 * running and writes fixed progress, and then change what they need before opening the window.
 * _tapRow adds a tap on one part of a row, found by _row. The two box poses skip all this, since
 * their window gets its contents as arguments.
 */
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The season track and the windows around it.</summary>
internal static class SeasonPoses
{
    private const SeasonName Normal = SeasonName.Normal;

    [Pose(UIID.Season)]
    public static void Track(TestGame game)
    {
        _prepare(game);
        game.Open(UIID.Season, Normal);
        game.Advance(0.5f);
    }

    [Pose(UIID.Season, "filling")]
    public static void Filling(TestGame game)
    {
        _prepare(game);
        // Opened through UIMgr and not game.Open, so the 0.45 s below is the only time this method
        // itself lets pass, and the bar is caught on its way from the shown count to the real one.
        UIMgr.Instance.Open(UIID.Season, Normal);
        game.Advance(0.45f);
    }

    [Pose(UIID.Season, "complete")]
    public static void Completing(TestGame game)
    {
        _prepare(game);
        // These values replace those of _prepare, so they must come after it and before the window
        // opens.
        game.Player.SetSeasonTaskIndex(Normal, 3);
        game.Player.SetSeasonCount(Normal, 6);
        game.Player.SetSeasonShowCount(Normal, 9);
        UIMgr.Instance.Open(UIID.Season, Normal);
        game.Advance(1.2f);
    }

    [Pose(UIID.Season, "premium")]
    public static void Premium(TestGame game)
    {
        _prepare(game);
        game.Player.SetSeasonPremium(Normal, true);
        game.Player.SetSeasonAwardState(Normal, 1, free: false);
        game.Open(UIID.Season, Normal);
        game.Advance(0.5f);
    }

    [Pose(UIID.Season, "box")]
    public static void BoxDetail(TestGame game) => _tapRow(game, 4, row => row.PremiumAwardBtn, 0.3f);

    [Pose(UIID.Season, "text")]
    public static void TextDetail(TestGame game) => _tapRow(game, 5, row => row.FreeAwardBtn, 0.3f);

    /// <summary>
    /// Task 3 lies before the prepared index 4, and _prepare sets an award state only for index 0,
    /// so the free award of this row is still there to be claimed.
    /// </summary>
    [Pose(UIID.Season, "claimed")]
    public static void Claimed(TestGame game) => _tapRow(game, 3, row => row.FreeClaimBtn, 0.4f);

    [Pose(UIID.GetExtendBox)]
    public static void Box(TestGame game)
    {
        game.Open(UIID.GetExtendBox, ItemPropType.ExtendBox2,
            new List<PropInfo> { new(ItemPropType.Coin, 300), new(ItemPropType.MatchPropSame, 1), new(ItemPropType.MatchPropBomb, 1) });
        game.Advance(2.4f);
    }

    [Pose(UIID.GetExtendBox, "free")]
    public static void FreeBox(TestGame game)
    {
        game.Open(UIID.GetExtendBox, ItemPropType.ExtendBox, new List<PropInfo> { new(ItemPropType.Coin, 20), new(ItemPropType.MatchPropSame, 1) });
        game.Advance(2.4f);
    }

    [Pose(UIID.SeasonIntroduce)]
    public static void Introduction(TestGame game)
    {
        _prepare(game);
        game.Open(UIID.Season, Normal);
        game.Open(UIID.SeasonIntroduce);
    }

    [Pose(UIID.MedalIntroduce)]
    public static void Medals(TestGame game)
    {
        _prepare(game);
        game.Open(UIID.Season, Normal);
        game.Open(UIID.MedalIntroduce);
        game.Advance(0.3f);
    }

    /// <summary>
    /// Needs the season window to be open. Inactive rows are passed over, and First throws
    /// InvalidOperationException when no active row shows the task, which makes the pose count as
    /// failed.
    /// </summary>
    private static UISeasonNodeInfo _row(TestGame game, int task) => game.Find(UIID.Season, "main_rect/tasks_sr/viewport/tasks_rect")
        .GetComponentsInChildren<UISeasonNodeInfo>().First(row => row.Node.Active && row.TaskIndex == task);

    /// <summary>The season track, open, after a tap on one part of a task's row.</summary>
    private static void _tapRow(TestGame game, int task, Func<UISeasonNodeInfo, Node> part, float settle)
    {
        _prepare(game);
        game.Open(UIID.Season, Normal);
        game.Tap(part(_row(game, task)));
        game.Advance(settle);
    }

    /// <summary>
    /// Wins levels with three stars from the current one through 61, and only if the season is not
    /// running yet; the check afterwards lets the season start. The four setters run in either
    /// case, so each pose begins from the same progress.
    /// </summary>
    private static void _prepare(TestGame game)
    {
        var player = game.Player;
        if (player.GetSeasonState(Normal) != CycleState.Running)
        {
            for (var level = player.GetCurLevel(); level < 62; level++)
                player.WinLevel(level, 3);
            ActivityMgr.Instance.CheckSeasonState();
        }

        player.SetSeasonTaskIndex(Normal, 4);
        player.SetSeasonCount(Normal, 3);
        player.SetSeasonShowCount(Normal, 8);
        player.SetSeasonAwardState(Normal, 0, free: true);
    }
}
