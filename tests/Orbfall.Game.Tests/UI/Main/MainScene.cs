/*
 * Starts a game on the main screen for the tests that need one and reads back what the screen
 * shows. Probes go in before the boot, so a test can tap an entry and then read the arguments its
 * window was given.
 */
namespace Orbfall.Game.Tests;

/// <summary>The main screen on a long map, with probes in place of the windows that it opens.</summary>
internal static class MainScene
{
    private static readonly UIID[] Neighbours =
    [
        UIID.Level, UIID.Setting, UIID.Shop, UIID.Spin, UIID.Gift, UIID.LevelBox, UIID.Sign, UIID.VideoAward, UIID.StarBox,
        UIID.Awards, UIID.Everyday, UIID.PiggyBank, UIID.PiggyBankIntroduce, UIID.StarRank, UIID.Season, UIID.ExitAppConfirm,
        UIID.RemoveAds, UIID.ComeBack, UIID.GetCombackBubble, UIID.CollectActivityDetail,
    ];

    public static float Dim => UIViewRoot.Instance.ui_bg.Alpha;

    public static TestGame At(int reached, Action<PlayerDataMgr>? prepare = null, int levels = 200, IHost? host = null) =>
        TestGame.OnMap(reached, new GameOptions
        {
            LevelCount = levels,
            Host = host,
            Prepare = prepare,
            BeforeBoot = () => Array.ForEach(Neighbours, id => ProbeWindow.Install(id)),
        });

    public static object?[] ArgsOf(UIID window) => ((ProbeWindow)UIMgr.Instance.GetCtrl(window)!).Args;

    /// <summary>
    /// Reused nodes stay in the tree while hidden, so only the active ones tell which levels are on
    /// show.
    /// </summary>
    public static UILevelNodeInfo[] ShownNodes(this TestGame game) =>
        [.. game.Main.level_rect.GetComponentsInChildren<UILevelNodeInfo>().Where(node => node.Node.Active)];

    public static UILevelNodeInfo NodeOf(this TestGame game, int level) => game.ShownNodes().Single(node => node.Level == level);

    public static void Dismiss(this TestGame game, UIID window)
    {
        // A window that is still opening takes no taps and refuses to close, so the tap has to
        // wait.
        game.WaitForOpen(window);
        game.Tap(window, "main_rect/close_btn");
        game.WaitForClose(window);
    }
}
