/*
 * Checks the main screen outside its arrival chain: what its entries open, when they appear, what
 * a refresh changes, how the back key behaves and whether the button labels fit. Most tests start
 * at a chosen level through MainScene, change the player's data, and then make the screen read it
 * again by a scene load, an event or a direct refresh. The label test runs per language with
 * installed typefaces and collects its findings, so that one failure names them together.
 */
using System.Globalization;
namespace Orbfall.Game.Tests;

public class MainScreenTests
{
    [Fact]
    public void Every_entry_opens_its_window()
    {
        // Equal counts leave no stars to fly in. 19 is one short of the 20 that fill the box, so
        // its button opens StarBox here and Awards at the end.
        using var game = MainScene.At(54, player => player.StarCollect = player.LastStarCollect = 19);
        var main = game.Main;
        (Node Button, UIID Window, object[] Args)[] entries =
        [
            (main.level_btn, UIID.Level, [54, false]), (main.portrait_func_go, UIID.Level, [54, false]),
            (main.setting_btn, UIID.Setting, []), (main.coin_btn.Node, UIID.Shop, ["L", "Main"]), (main.spin_btn, UIID.Spin, []),
            (main.gift_btn, UIID.Gift, [game.Player.CurGiftIndex]), (main.levelbox_btn, UIID.LevelBox, []),
            (main.sign_btn, UIID.Sign, []), (main.video_award_btn, UIID.VideoAward, []), (main.star_box_btn, UIID.StarBox, []),
            (main.everyday_btn, UIID.Everyday, []), (main.piggy_bank_btn, UIID.PiggyBank, []),
            (main.star_rank_btn, UIID.StarRank, []), (main.season_btn, UIID.Season, [SeasonName.Normal]),
        ];

        foreach (var (button, window, args) in entries)
        {
            game.Tap(button);
            game.Dismiss(window);
            Assert.Equal(args, MainScene.ArgsOf(window));
        }

        Assert.True(game.Player.HasOpenedVideoAward);
        game.Player.StarCollect = 20;
        game.Tap(main.star_box_btn);
        Assert.Equal([UIAwardsView.AwardType.StarCollect], MainScene.ArgsOf(UIID.Awards));
    }

    [Fact]
    public void A_new_player_sees_the_fixed_entries_packed_into_the_columns_and_the_map_from_its_foot()
    {
        using var game = MainScene.At(1);
        var main = game.Main;

        Assert.All([main.setting_btn, main.coin_btn.Node, main.levelbox_btn, main.everyday_btn, main.star_rank_btn,
            main.editor_btn], entry => Assert.True(entry.IsActiveInHierarchy, entry.Name));
        Assert.Equal("编辑器", main.editor_txt.Content);
        Assert.True(main.editor_btn.WorldBounds.Size.X < 100 && main.editor_btn.WorldBounds.Min.Y < 200);
        // Hidden entries must leave no hole: the first shown one meets the top of the column, and
        // each next one follows at a gap of 8.
        foreach (var column in (Node[])[main.left_rect, main.right_rect])
        {
            var shown = column.Children.Where(entry => entry.Active).Select(entry => entry.WorldBounds).ToList();
            Assert.Equal(column.WorldBounds.Max.Y, shown[0].Max.Y, 0.5f);
            Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal(8, pair.First.Min.Y - pair.Second.Max.Y, 0.5f));
        }

        // Levels twelve apart lie 1110 apart in height, and this holds from the very first level.
        Assert.Equal(1110, game.NodeOf(13).Node.Position.Y - game.NodeOf(1).Node.Position.Y, 0.5f);
        Assert.Equal(1110, game.NodeOf(14).Node.Position.Y - game.NodeOf(2).Node.Position.Y, 0.5f);
    }

    [Theory]
    [InlineData("left_rect/sign_btn", 5)]
    [InlineData("level_btn", 6)]
    [InlineData("right_rect/star_box_btn", 6)]
    [InlineData("right_rect/piggy_bank_btn", 15)]
    [InlineData("left_rect/spin_btn", 20)]
    [InlineData("right_rect/season_btn", 50)]
    public void An_entry_appears_at_its_level(string entry, int level)
    {
        // Winning level - 1 brings the player to the level itself: sign_btn is hidden at 4 and
        // shown once 4 is won.
        using var game = MainScene.At(level - 1);
        var button = game.Main.main_rect[entry];
        Assert.False(button.Active);

        game.Player.WinLevel(level - 1, 1);
        game.LoadScene(SceneType.Main);
        game.SkipChain();

        Assert.True(button.Active);
    }

    [Fact]
    public void The_mini_game_entry_offers_the_lowest_one_not_yet_played()
    {
        using var game = MainScene.At(14);
        game.AddLevel(30001, "R R");
        game.AddLevel(30002, "R R");
        DataMgr.Instance.ResetLevelReference();
        var levels = DataMgr.Instance.GetAllGameLevels().Keys.Order().Take(2).ToArray();

        foreach (var level in levels)
        {
            game.Main.Refresh();
            game.Tap(game.Main.game_level_btn);
            game.Dismiss(UIID.Level);
            Assert.Equal([level, false, true], MainScene.ArgsOf(UIID.Level));
            // Recording the level as played moves the offer on to the next one; after the second,
            // the button has nothing to offer and hides.
            game.Player.RecordGameLevel(level);
        }

        game.Main.Refresh();
        Assert.False(game.Main.game_level_btn.Active);
    }

    [Fact]
    public void A_gold_level_is_announced_until_it_has_been_played()
    {
        using var game = MainScene.At(1);
        game.AddLevel(20001, "R R");
        game.AddLevel(20002, "R R");
        DataMgr.Instance.ResetLevelReference();
        // The level is searched for and not written down. Winning the one before it makes it the
        // current one, which the play button announces.
        var level = Enumerable.Range(1, 200).First(UILevelNodeInfo.HasGoldLevel);
        game.Player.WinLevel(level - 1, 1);

        ZEventSystem.Dispatch(EventConst.OnDebugUnlockLv);
        game.Step();
        Assert.Equal(("Gold Level", true), (game.Main.level_txt.Content, game.NodeOf(level).gold_obj.Active));

        game.Player.RecordGoldLevel(level);
        game.LoadScene(SceneType.Main);
        Assert.Equal(($"Level {level}", false), (game.Main.level_txt.Content, game.NodeOf(level).gold_obj.Active));
    }

    [Fact]
    public void A_refresh_shows_the_bank_the_bundle_and_unclaimed_season_awards()
    {
        using var game = MainScene.At(54);
        var (main, player) = (game.Main, game.Player);
        Assert.Equal((MainTemplate.PiggyBankDisable, false), (main.piggy_bank_img.Sprite!.Name, main.season_dot_go.Active));

        player.SetBankCoin(500);
        player.CurGiftIndex = 3;
        // At task index 1 the first task is done and its free award unclaimed, so the dot lights.
        // Claiming that award puts the dot out, until premium opens a further award for the same
        // task.
        player.SetSeasonTaskIndex(SeasonName.Normal, 1);
        ZEventSystem.Dispatch(EventConst.OnRefreshMain);
        Assert.Equal((MainTemplate.PiggyBankEnable, "500"), (main.piggy_bank_img.Sprite!.Name, main.piggy_bank_coin_txt.Content));
        Assert.Equal(("ui_gift_3", "900%"), (main.gift_img.Sprite!.Name, main.gift_discount_txt.Content));
        Assert.True(main.season_dot_go.Active);

        player.SetBankCoin(player.PiggyBankMax);
        player.SetSeasonAwardState(SeasonName.Normal, 0, free: true);
        ZEventSystem.Dispatch(EventConst.OnRefreshMain);
        Assert.Equal((false, true), (main.piggy_bank_coin_txt.Node.Active, main.piggy_bank_coin_full_txt.Node.Active));
        Assert.False(main.season_dot_go.Active);

        player.SetSeasonPremium(SeasonName.Normal, true);
        ZEventSystem.Dispatch(EventConst.RefreshSeasonEntryState);
        Assert.True(main.season_dot_go.Active);
    }

    [Fact]
    public void A_banner_lifts_the_play_button_until_adverts_are_removed()
    {
        using var game = MainScene.At(8, host: new ScriptedHost { Results = { ["HasBanner"] = 1 } });
        // Read with the banner in place; the button has to drop by the banner's height as soon as
        // OnRemoveAd is sent.
        var lifted = game.Main.level_btn.Position.Y;

        ZEventSystem.Dispatch(EventConst.OnRemoveAd);

        Assert.Equal(AppMgr.GetBannerHeight(), lifted - game.Main.level_btn.Position.Y, 0.01f);
    }

    [Fact]
    public void The_back_key_offers_to_exit_only_from_the_bare_main_screen()
    {
        using var game = MainScene.At(8);
        bool Offers()
        {
            // Asking has an effect: a call that returns true leaves the dialog open, to be
            // dismissed before the next step.
            game.Strike(Key.Escape);
            return game.IsOpen(UIID.ExitAppConfirm);
        }

        game.Open(UIID.Setting);
        Assert.False(Offers());
        game.Dismiss(UIID.Setting);
        Assert.True(Offers());
        game.Dismiss(UIID.ExitAppConfirm);

        SceneMgr.LoadScene(SceneType.Main);
        // Nothing else in the loop moves the game on, so the loading proceeds by the frames that
        // the key strikes take. The limit of 60 * 30 = 1800 frames turns a load that hangs into a
        // failure.
        for (var frames = 0; SceneMgr.IsLoadingScene; frames++)
        {
            Assert.True(frames < 60 * 30, "The map was still loading after 30 s.");
            Assert.False(Offers());
        }
        // The chain is run down first, so that the missing main window is what keeps the dialog
        // away.
        game.SkipChain();
        UIMgr.Instance.DirectClose(UIID.Main);
        Assert.False(Offers());
    }

    public static TheoryData<string> Languages => [.. TestGame.LanguageTags];

    /// <summary>Lettering that comes nearer than this to its button's side looks squeezed against it.</summary>
    private const float LeastRoom = 4;

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_of_a_map_button_keeps_to_one_line_and_clear_of_the_button_sides(string tag)
    {
        // The tag's place in LanguageTags is cast to LanguageType, so both must keep the same
        // order. Installed typefaces supply the glyphs, as the widths measured below depend on
        // them.
        using var game = TestGame.OnMap(30, new GameOptions
        {
            LevelCount = 200,
            Language = (LanguageType)Array.IndexOf(TestGame.LanguageTags, tag),
            Setup = setup => setup with { Glyphs = Desktop.Typefaces.Installed },
        });
        var window = game.Main.Node;
        // Entries hidden at level 30 are shown as well, so that their labels are measured too.
        foreach (var entry in window.Subtree().Where(node => node.GetComponent<Button>() is not null))
            entry.Active = true;
        var play = game.Main.level_txt;
        var language = LanguageMgr.Instance;
        List<string> misfits = [];

        // The play button's text changes with the player's progress, so three forms are tried,
        // with 888 as a three-digit level. The other labels are measured again each time, hence
        // the Distinct below.
        foreach (var words in (string[])[string.Format(CultureInfo.InvariantCulture, language.GetText("Level"), 888), language.GetText("GoldLevel"),
            language.GetText("ComingSoon")])
        {
            play.Content = words;
            game.Step();
            misfits.AddRange(window.GetComponentsInChildren<Text>().Where(IsLabel).Select(Misfit).OfType<string>());
        }

        Assert.True(misfits.Count == 0, string.Join('\n', misfits.Distinct()));
    }

    private static bool IsLabel(Text text) => text.Content.Length > 0 && text.Node.Parent?.GetComponent<Button>() is not null;

    /// <summary>What is wrong with how a label sits in its button, by the real typefaces; null for nothing.</summary>
    private static string? Misfit(Text text)
    {
        var (box, button) = (text.Node.WorldBounds, text.Node.Parent!.WorldBounds);
        var scale = box.Width / text.Node.Size.X;
        var lineWidth = text.PreferredWidth * text.Shrink;
        // Half the width of the drawn line, outline included, in world units. A line wider than
        // its box is cut to the box, since it wraps there. A preferred width of 120 with a shrink
        // of 0.5, an outline of 2 and a scale of 1 gives 30 + 1 = 31.
        var ink = (Math.Min(lineWidth, text.Node.Size.X) / 2 + text.Style.Outline * text.Shrink) * scale;
        // The narrower side counts, brought back to local units: with the 31 above, a centred
        // label in a button 70 wide has 35 - 31 = 4, which just passes.
        var room = Math.Min(box.Center.X - ink - button.Min.X, button.Max.X - box.Center.X - ink) / scale;
        return lineWidth > text.Node.Size.X + 0.5f ? $"\"{text.Content}\" of {text.Node} wraps"
            : room < LeastRoom ? string.Create(CultureInfo.InvariantCulture, $"\"{text.Content}\" of {text.Node} comes within {room:0.0} px of its button's side")
            : null;
    }
}
