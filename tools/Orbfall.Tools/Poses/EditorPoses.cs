/*
 * Shows the level editor by loading the game scene with its second argument true, then tapping the
 * button of the panel wanted. Open does the shared part and must come first, since the panels
 * belong to the loaded scene.
 */
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The level editor at work on a shipped level, with a panel open where a pose asks for one.</summary>
internal static class EditorPoses
{
    [Pose(UIID.Editor)]
    public static void Editing(TestGame game) => Open(game, 4);

    [Pose(UIID.Editor, "weights")]
    public static void Weights(TestGame game)
    {
        Open(game, 4);
        game.Tap(UIID.Editor, "bottom_rect/bottom_info/config_btn");
    }

    [Pose(UIID.Editor, "seeds")]
    public static void Seeds(TestGame game)
    {
        Open(game, 2);
        // The seeds are added after the level has loaded and before the panel opens; the event
        // sent after the tap makes the open panel list them.
        EditorMgr.Instance.SeedConfig["cn"].AddRange([new(0, 48213), new(0, 907), new(2, 31337), new(5, 2024)]);
        game.Tap(UIID.Editor, "bottom_rect/bottom_info/seed_config_btn");
        ZEventSystem.Dispatch(EventConst.OnEditorRefreshSeeds);
    }

    [Pose(UIID.Editor, "pockets")]
    public static void Pockets(TestGame game)
    {
        Open(game, 1);
        game.Tap(UIID.Editor, "bottom_rect/tool_scroll_sr/scroll_btns/pocket_config_btn");
    }

    /// <summary>
    /// Skips Open on purpose: with no author name set, the editor asks for one.
    /// </summary>
    [Pose(UIID.Editor, "author")]
    public static void Author(TestGame game)
    {
        game.LoadScene(SceneType.Game, true);
        game.Advance(0.5f);
    }

    [Pose(UIID.Debug)]
    public static void Debug(TestGame game)
    {
        game.Player.ShowFPS = true;
        game.Open(UIID.Debug);
    }

    /// <summary>
    /// The name and level are set before the scene loads, because the editor starts from them; a
    /// name also keeps the author prompt away.
    /// </summary>
    private static void Open(TestGame game, int level)
    {
        game.Player.AuthorName = "ann";
        game.Player.EditorLastLevel = level;
        game.LoadScene(SceneType.Game, true);
        game.Advance(1);
    }
}
