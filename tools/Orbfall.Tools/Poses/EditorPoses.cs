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
        game.Tap(UIID.Editor, "bottom_rect/bottom_info/seed_config_btn");
    }

    [Pose(UIID.Editor, "pockets")]
    public static void Pockets(TestGame game)
    {
        Open(game, 1);
        game.Tap(UIID.Editor, "bottom_rect/tool_scroll_sr/scroll_btns/pocket_config_btn");
    }

    [Pose(UIID.Editor, "author")]
    public static void Author(TestGame game)
    {
        game.LoadScene(SceneType.Game, true);
        game.Advance(0.5f);
    }

    private static void Open(TestGame game, int level)
    {
        game.Player.AuthorName = "ann";
        game.Player.EditorLastLevel = level;
        game.LoadScene(SceneType.Game, true);
        game.Advance(1);
    }
}
