/*
 * Runs the main screen without installing probes, so that entries and the popup chain open the
 * windows the game itself has. One test taps the entries in turn, the other plays an arrival and
 * closes popups as they come. Both judge the result by the same idle check, which fails if a
 * window, a block, a dim or the chain is left over and would keep the player from going on.
 */
namespace Orbfall.Game.Tests;

/// <summary>Whatever the main screen opens, built or still to come, must leave it playable.</summary>
public class EntryRobustnessTests
{
    /// <summary>
    /// These stay open at rest, so the closing helpers and the idle check leave them out.
    /// </summary>
    private static readonly UIID[] BareScreen = [UIID.GameBackGround, UIID.Main, UIID.DebugInfo];

    [Fact]
    public void Every_entry_leaves_the_screen_taking_taps()
    {
        using var game = TestGame.OnMap(54, new GameOptions { LevelCount = 60 });
        var main = game.Main;
        Node[] entries =
        [
            main.level_btn, main.portrait_func_go, main.setting_btn, main.coin_btn.Node, main.spin_btn, main.gift_btn,
            main.levelbox_btn, main.sign_btn, main.video_award_btn, main.star_box_btn, main.everyday_btn,
            main.piggy_bank_btn, main.star_rank_btn, main.season_btn,
        ];

        foreach (var entry in entries)
        {
            game.Tap(entry);
            game.Advance(0.5f);
            CloseAll(game);
            AssertIdle(game, entry.Name);
        }

        game.Strike(Key.Escape);
        Assert.True(game.IsOpen(UIID.ExitAppConfirm));
    }

    [Theory]
    [InlineData(4, UIID.Sign)]
    [InlineData(14, UIID.PiggyBank)]
    [InlineData(19, UIID.Spin)]
    [InlineData(22, UIID.RemoveAds)]
    [InlineData(29, UIID.VideoAward)]
    internal void The_chain_asks_for_its_popups_and_reaches_the_level_dialog(int won, UIID due)
    {
        using var game = TestGame.OnMap(won, new GameOptions { LevelCount = 60 });
        var player = game.Player;
        (player.AppOpenTimes, player.GetBubble, player.ShowInsertAdTimes) = (2, 3, 5);
        game.Clock.Advance(TimeSpan.FromHours(1));
        player.WinLevel(won, 1);

        game.LoadScene(SceneType.Main, true);
        HashSet<UIID> shown = [];
        // CloseArrivals stands first and returns true, so it runs at every poll and only the end
        // of the chain decides. Swapped, it would be skipped while the chain is busy, and the
        // popups would hold the chain up until the timeout.
        game.RunUntil(() => CloseArrivals(shown) && !game.Main.IsCheckingChain, timeout: 10, description: "the entry chain to end");

        game.WaitForOpen(UIID.Level);
        Assert.Equal(won + 1, player.LastLevel);
        Assert.All(new[] { UIID.ComeBack, due }, id => Assert.True(shown.Contains(id), $"{id} was not asked for"));
        game.Tap(UIID.Level, "main_rect/close_btn");
        game.Advance(1);
        AssertIdle(game, "the chain");
    }

    /// <summary>Closes each popup that the chain opens, as a player would, and notes it.</summary>
    private static bool CloseArrivals(HashSet<UIID> shown)
    {
        foreach (var ctrl in Enum.GetValues<UIID>().Except([.. BareScreen, UIID.Level]).Select(UIMgr.Instance.GetCtrl))
        {
            // A window that is still opening refuses to close, so it is left for a later poll and
            // noted only once it can be closed.
            if (ctrl is not { IsOpen: true, IsBusy: false })
                continue;
            shown.Add(ctrl.GetView()!.ID);
            UIMgr.Instance.Close(ctrl.GetView()!.ID);
        }
        return true;
    }

    private static void CloseAll(TestGame game)
    {
        // OfType drops the null that an ID without a controller gives, such as None.
        foreach (var ctrl in Enum.GetValues<UIID>().Except(BareScreen).Select(UIMgr.Instance.GetCtrl).OfType<IUICtrl>())
        {
            if (ctrl.IsOpen)
                UIMgr.Instance.Close(ctrl.GetView()!.ID);
        }
        game.Advance(0.5f);
    }

    /// <summary>Nothing busy, no block, no dim, and the screen's own taps are live.</summary>
    private static void AssertIdle(TestGame game, string after)
    {
        // The property patterns also settle null: a missing controller counts as not busy, a
        // missing GR as not idle.
        var isIdle = UIMgr.Instance.AllUIClosedExcept(BareScreen)
            && !Enum.GetValues<UIID>().Any(id => UIMgr.Instance.GetCtrl(id) is { IsBusy: true })
            && !UIViewRoot.Instance.UIBlock.Active && UIViewRoot.Instance.ui_bg.Alpha == 0
            && !UIMgr.Instance.HandleUIBgBySelf && game.Main.GR is { Enabled: true } && !game.Main.IsCheckingChain;
        Assert.True(isIdle, $"The main screen is not idle after {after}.");
    }
}
