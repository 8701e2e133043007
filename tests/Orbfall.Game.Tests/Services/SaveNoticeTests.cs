/*
 * Checks how the game tells the player that saving fails and works again, through a toast under
 * NoticeRoot and the lasting SaveSign. Each test starts a game, makes its files read-only, changes
 * player data so that a save is due, and steps frames, because notices come up in the frame loop
 * and not in the failing call. Results are read from the active toasts, from the sprites in
 * drawing order and from the bounds of nodes.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class SaveNoticeTests
{
    private const string Toast = "toast", Sign = "sign_save_failing";

    [Fact]
    public void A_disk_that_fails_and_recovers_is_told_once_each_way_and_the_coins_land_after_all()
    {
        using var game = TestGame.Start();
        var failing = LanguageMgr.Instance.GetText(SaveNotices.Failing);
        var working = LanguageMgr.Instance.GetText(SaveNotices.Working);
        var coins = game.Player.GetPropCount(ItemPropType.Coin);

        game.Files.IsReadOnly = true;
        game.Player.AddProp(ItemPropType.Coin, 50, PropChangeReason.None);
        // Ten seconds make 600 steps, far more than one save needs, so a notice that came again
        // with each failed attempt would show up as extra entries in the list.
        var shown = NoticesOver(game, seconds: 10);
        game.Files.IsReadOnly = false;
        shown.AddRange(NoticesOver(game, seconds: 5));

        Assert.Equal([failing, working], shown);
        // The restart reads the file again, so the count proves that the 50 coins reached the disk
        // after the failure and were not just held in memory.
        game.Restart();
        Assert.Equal(coins + 50, game.Player.GetPropCount(ItemPropType.Coin));
    }

    [Fact]
    public void A_save_that_fails_and_succeeds_within_one_frame_tells_nothing()
    {
        using var game = TestGame.Start();

        game.Files.IsReadOnly = true;
        game.Player.AddProp(ItemPropType.Coin, 50, PropChangeReason.None);
        // The direct calls to SaveData make the failure and the success fall between two steps, so
        // the frame loop never sees the failing state.
        game.Player.SaveData();
        game.Files.IsReadOnly = false;
        game.Player.SaveData();

        Assert.Empty(NoticesOver(game, seconds: 1));
    }

    [Fact]
    public void The_notice_and_the_sign_are_drawn_over_the_confetti_and_flying_stars_of_a_win_and_its_window()
    {
        using var game = TestGame.InLevel($"moves: 6\nscore: 100\n{MatchWatch.OneShotBoard}", "R", new GameOptions
        {
            Prepare = player => (player.LastLevel, player.CurrentLanguage) = (9, (int)LanguageType.English),
        }, level: 9);
        game.Player.WinLevel(8, star: 1);
        game.Files.IsReadOnly = true;
        game.ShootAt(1, 1, settle: false);

        HashSet<string> under = [];
        var (withToast, withSign) = (0, 0);
        // The && binds before the ||, so the loop ends only on a multiple of 60. If the victory
        // window opens at frame 130, the loop still runs to 180 and thereby samples the window
        // itself.
        for (var frame = 0; frame < 12 * 60 && !game.IsOpen(UIID.Victory) || frame % 60 != 0; frame++)
        {
            game.Step();
            var drawn = game.SpritesDrawn();
            var ours = drawn.FindIndex(name => name is Toast or Sign);
            if (ours < 0)
                continue;
            // Everything from the first toast or sign to the end of the list must be one of the
            // two, so a single effect drawn after them fails the test.
            Assert.All(drawn[ours..], name => Assert.Contains(name, (string[])[Toast, Sign]));
            under.UnionWith(drawn[..ours]);
            withToast += drawn.Contains(Toast) ? 1 : 0;
            withSign += drawn.Contains(Sign) ? 1 : 0;
        }

        // Guards against an empty proof: the confetti, the stars and the window must each have
        // been seen beneath the notice in some frame.
        Assert.Superset(new HashSet<string> { "fx_confetti", "star_lit", "dialog_blue" }, under);
        Assert.True(withToast > 60 && withSign > withToast + 120, $"the toast in {withToast} frames, the sign in {withSign}");
    }

    [Fact]
    public void The_notice_rises_clear_of_every_button_of_a_window_open_on_the_map()
    {
        using var game = TestGame.OnMap(20);
        game.Open(UIID.Setting);
        var buttons = game.View<UIViewBase>(UIID.Setting).Node.Subtree()
            .Where(node => node.Active && node.GetComponent<Button>() is not null).ToList();
        Assert.Contains(buttons, button => button.Name == "language_btn");

        game.Files.IsReadOnly = true;
        game.Player.MuteMusic = true;
        game.RunUntil(() => UIViewRoot.Instance.NoticeRoot.Children.Any(toast => toast.Active), timeout: 1);
        var toast = Assert.Single(UIViewRoot.Instance.NoticeRoot.Children, toast => toast.Active);
        // The bounds are checked in each frame while the toast is active, so its way up and down
        // counts as well as its resting place.
        while (toast.Active)
        {
            Assert.DoesNotContain(buttons, button => button.WorldBounds.Overlaps(toast.WorldBounds));
            game.Step();
        }
    }

    [Fact]
    public void The_sign_stays_on_the_map_in_a_match_and_over_windows_while_saves_fail_and_goes_in_the_frame_one_succeeds()
    {
        using var game = TestGame.OnMap(20, new GameOptions { LevelCount = 40 });
        var sign = UIViewRoot.Instance.SaveSign;
        var frames = new List<bool>();
        // Records changes, not attempts: ten seconds of failing saves must leave a single true,
        // and the first success adds a false.
        game.Run.Preferences.FailingChanged += isFailing => frames.Add(isFailing);
        Assert.DoesNotContain(Sign, game.SpritesDrawn());

        game.Files.IsReadOnly = true;
        game.Player.AddProp(ItemPropType.Coin, 50, PropChangeReason.None);
        game.Advance(10);
        Assert.Equal([true], frames);
        Assert.Equal(Sign, game.SpritesDrawn()[^1]);
        var bounds = sign.WorldBounds;
        Assert.True(bounds.Max.Y <= Screen.Height && bounds.Min.Y > Screen.Height - 120, "between the top bar's plates");

        // While the block is held, a tap on the sign must bring no toast. The block has to go
        // before the next tap, which must bring one.
        UIViewRoot.Instance.RequestAddUIBlock();
        game.TapAt(sign.WorldBounds.Center);
        Assert.DoesNotContain(UIViewRoot.Instance.NoticeRoot.Children, toast => toast.Active);
        UIViewRoot.Instance.RequestRemoveUIBlock();
        game.Tap(sign);
        Assert.Contains(UIViewRoot.Instance.NoticeRoot.Children, toast => toast.Active
            && toast["notice_txt"].Get<Text>().Content == LanguageMgr.Instance.GetText(SaveNotices.Failing));
        game.Open(UIID.Setting);
        game.Advance(3);
        Assert.Equal(Sign, game.SpritesDrawn()[^1]);

        game.LoadScene(SceneType.Game, false, 20);
        game.SkipOpening();
        var tray = game.Find(UIID.Match, "bottom_rect/bottom_rect_bg_img").WorldBounds;
        Assert.True(sign.IsActiveInHierarchy && sign.WorldBounds.Min.X > tray.Max.X && sign.WorldBounds.Max.X <= Screen.Width,
            "beside the tray of boosters");

        game.Files.IsReadOnly = false;
        // The second entry is the change back to working. The sign is checked right after, with no
        // further step, so it must go in that same frame.
        game.RunUntil(() => frames.Count == 2, description: "a save to reach the disk");
        Assert.False(sign.Active);
        Assert.DoesNotContain(Sign, game.SpritesDrawn());
    }

    /// <summary>Each notice that comes up while the game plays for a while, in order, even one with the words of another.</summary>
    private static List<string> NoticesOver(TestGame game, float seconds)
    {
        var shown = new List<string>();
        var before = Showing();
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            game.Step();
            var now = Showing();
            // Compares the toasts themselves and not their words, so a toast that stays up over
            // many frames counts once, and one already up before the first step is left out.
            shown.AddRange(now.Except(before).Select(toast => toast["notice_txt"].Get<Text>().Content));
            before = now;
        }
        return shown;

        static List<Node> Showing() => [.. UIViewRoot.Instance.NoticeRoot.Children.Where(toast => toast.Active)];
    }
}
