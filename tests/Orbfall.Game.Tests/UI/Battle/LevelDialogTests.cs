/*
 * Covers the dialog that opens before a level, from choosing boosters to starting the match.
 * OpenDialog builds a map with a known level and stock, taps on the three slots choose or buy
 * boosters, and WaitForMatch carries on into the battle, where stock and moves show what was
 * spent. Further tests leave for the description window and return, or open the dialog for gold
 * and game levels.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game.Tests;

public class LevelDialogTests
{
    private const int Level = 6;
    private const string Page = "main_rect/normal_content_go";
    private const string Play = "main_rect/play_btn";

    [Fact]
    public void Only_the_boosters_still_chosen_are_spent_and_only_by_playing()
    {
        using var game = OpenDialog();
        // Chosen and then closed without playing: the choice must be gone on reopening, which is
        // why slot 1 still has 2 at the end.
        game.Tap(UIID.Level, Slot(1));
        game.Tap(UIID.Level, "main_rect/close_btn");
        game.WaitForClose(UIID.Level);
        game.Open(UIID.Level, Level);

        // The second tap on slot 2 takes its choice back, leaving only slot 3. Its booster adds 3
        // to the level's 10 moves, hence 13 below.
        foreach (var slot in (int[])[2, 3, 2])
            game.Tap(UIID.Level, Slot(slot));
        // The place is noted before the first tap so that the second lands on the same spot even
        // when the dialog is already closing; it must not spend the booster twice.
        var playButton = game.Find(UIID.Level, Play).Position;
        game.TapAt(playButton);
        game.TapAt(playButton);
        WaitForMatch(game);

        Assert.Equal([2, 2, 1], Stocks(game));
        Assert.Equal((Level, 13), (game.Match.CurLevel, game.Match.Moves));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_slots_unlock_with_level_five(int lastLevel, bool isUnlocked)
    {
        using var game = OpenDialog(prepare: player => player.LastLevel = lastLevel);

        game.Tap(UIID.Level, Slot(1));

        Assert.Equal((isUnlocked, !isUnlocked), (Selector(game, 1).Selected, Selector(game, 1).Node["lock_bg"].Active));
    }

    [Fact]
    public void An_empty_slot_sells_its_booster_and_then_chooses_it()
    {
        using var game = OpenDialog(stock: 0, prepare: player => player.AddProp(Coin, 1000, PropChangeReason.None));
        var coins = game.Player.GetPropCount(Coin);

        game.Tap(UIID.Level, Slot(2));
        game.Tap(UIID.BuyProp, "main_rect/buy_btn");
        // The purchase chooses the booster by itself, with no further tap on the slot. One
        // purchase brings three, so the stock goes from 0 to 3.
        game.RunUntil(() => Selector(game, 2).Selected);

        Assert.Equal([0, 3, 0], Stocks(game));
        Assert.Equal(coins - DataMgr.Instance.GetPropPrice(PropPreRocket), game.Player.GetPropCount(Coin));
    }

    [Theory]
    [InlineData((int)GuideType.GuidePreMove3)]
    [InlineData((int)GuideType.GuidePreProp)]
    public void A_tutorial_gives_its_booster_free_once(int guide)
    {
        using var game = OpenDialog(guide: (GuideType)guide);
        game.WaitForOpen(UIID.GuideOk);

        // Both tutorials are answered at slot 3. The 13 moves show that its booster worked, and
        // the stocks still at 2 that it was free.
        game.TapAt(Selector(game, 3).Node.Position);
        game.WaitForClose(UIID.GuideOk);
        game.Tap(UIID.Level, Play);
        WaitForMatch(game);
        Assert.Equal(13, game.Match.Moves);
        Assert.Equal([2, 2, 2], Stocks(game));

        game.Open(UIID.Level, Level, true);
        Assert.False(game.IsOpen(UIID.GuideOk) || Selector(game, 3).IsFree());
    }

    [Fact]
    public void Timed_props_count_down_and_stop_being_free_when_they_run_out()
    {
        using var game = OpenDialog(prepare: player =>
        {
            // 66 minutes is 01:06:00, so a few seconds later the text starts with 01:05:5; the
            // last digit is left open because the exact second depends on the waits. 27 hours and
            // 5 minutes likewise drops to 27h4, with the minutes unpadded.
            player.AddProp(LimitPropPreRocket, 66, PropChangeReason.None);
            player.AddProp(LimitMatchPropBomb, 30, PropChangeReason.None);
            player.AddProp(LimitRevive, 27 * 60 + 5, PropChangeReason.None);
        });
        game.Tap(UIID.Level, Slot(2));
        game.Advance(2);
        var badges = game.Find(UIID.Level, "limit_prop_rect").GetComponentsInChildren<UILimitPropInfo>();

        Assert.True(Selector(game, 2).Selected && Selector(game, 2).IsFree());
        Assert.StartsWith("01:05:5", game.TextOf(UIID.Level, $"{Slot(2)}/limit_time_go/limit_time_txt"));
        Assert.Equal([new(30, 0), new(160, 0)], badges.Select(badge => badge.Node.AnchoredPosition));
        Assert.Equal("27h4", badges[1].TimeTxt.Content);

        // Two hours outlast the 66 and the 30 minutes but not the 27 hours. Slot 2 loses its
        // choice and shows its stock of 2 again, the bomb's badge moves away to a height of 200,
        // and the other badge stays where it was.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Advance(2);

        Assert.Equal((false, 2), (Selector(game, 2).Selected, Selector(game, 2).Num));
        Assert.Equal([new(30, 200), new(160, 0)], badges.Select(badge => badge.Node.AnchoredPosition));
        Assert.Equal("00:00", badges[0].TimeTxt.Content);
    }

    [Fact]
    public void The_description_returns_to_the_same_dialog_under_an_unbroken_dim()
    {
        using var game = OpenDialog(GameDifficulty.VeryHard);
        game.Advance(1);

        game.Tap(UIID.Level, $"{Page}/introduce_btn");
        game.WaitForOpen(UIID.PropDescription);
        // The dim must be at full strength while one window replaces the other, and may only fade
        // to 0 once the dialog itself is closed.
        Assert.Equal(UIViewRoot.ShowBgAlpha, UIViewRoot.Instance.ui_bg.Alpha);
        game.TapAt(new Vector2(10, 10));
        game.WaitForOpen(UIID.Level);

        Assert.Equal("Level 6", game.TextOf(UIID.Level, "main_rect/tittle_txt"));
        Assert.Equal("dialog_purple", game.Find(UIID.Level, "main_rect/main_bg_img").Get<Image>().Sprite!.Name);
        game.TapAt(new Vector2(10, 10));
        game.Advance(1);
        Assert.Equal(0, UIViewRoot.Instance.ui_bg.Alpha);
    }

    [Fact]
    public void The_description_gives_the_fail_window_its_difficulty_back()
    {
        using var game = TestGame.OnMap(1);
        // Intercept records the arguments that the fail window is opened with, so the test can
        // require exactly one opening, with the difficulty as its single argument.
        var openings = MatchWatch.Intercept(UIID.Fail);
        game.Open(UIID.PropDescription, UIID.Fail, 0, false, GameDifficulty.Hard);

        game.Tap(UIID.PropDescription, "main_rect/close_btn");
        game.WaitForOpen(UIID.Fail);

        Assert.Equal([GameDifficulty.Hard], Assert.Single(openings));
    }

    [Theory]
    [InlineData(DataMgr.FirstGoldLevel, "gold_level_bg_go")]
    [InlineData(DataMgr.FirstGameLevel, "game_level_bg_go")]
    public void A_side_level_has_its_own_page_and_is_played_for_its_map_level(int level, string page)
    {
        using var game = TestGame.OnMap(1);
        // AddSideLevel returns the map level at which the side level stands. The dialog is opened
        // with that number, yet the match must run the side level as CurLevel and keep the map
        // level as RealLevel.
        var mapLevel = game.AddSideLevel(level);
        game.Open(UIID.Level, mapLevel, false, level == DataMgr.FirstGameLevel);
        Assert.True(game.Find(UIID.Level, $"main_rect/{page}").Active && !game.Find(UIID.Level, Page).Active);

        game.Tap(UIID.Level, Play);
        game.WaitForOpen(UIID.Goal);

        Assert.Equal((level, mapLevel), (game.Match.CurLevel, game.Match.RealLevel));
    }

    private static TestGame OpenDialog(
        GameDifficulty difficulty = default, GuideType guide = default, int stock = 2, Action<PlayerDataMgr>? prepare = null)
    {
        var game = TestGame.OnMap(Level, new GameOptions { LevelCount = Level });
        game.IndexLevel(Level, difficulty, guide);
        game.AddLevel(Level, $"moves: 10\n{BattleScreen.Board}");
        // Adds the difference between the wanted and the present count, so the stock is exact
        // whatever the player starts with. prepare runs after this and can override it, and the
        // dialog opens last so that it shows the final state.
        foreach (var prop in (ItemPropType[])[PropPreBall3, PropPreRocket, PropPreMove3])
            game.Player.AddProp(prop, stock - game.Player.GetPropCount(prop), PropChangeReason.None);
        prepare?.Invoke(game.Player);
        game.Open(UIID.Level, Level);
        return game;
    }

    /// <summary>
    /// Skips the goal banner as well, so that the moves and stocks are read once the match is ready
    /// to play.
    /// </summary>
    private static void WaitForMatch(TestGame game)
    {
        game.WaitForOpen(UIID.Goal);
        game.SkipOpening();
    }

    private static string Slot(int number) => $"{Page}/prop{number}_rect/selector";

    private static UIPrePropSelector Selector(TestGame game, int number) => game.Find(UIID.Level, Slot(number)).Get<UIPrePropSelector>();

    /// <summary>
    /// Listed in the order of slots 1, 2 and 3, so the position in an expected array is the slot
    /// number less one.
    /// </summary>
    private static IEnumerable<int> Stocks(TestGame game) => new[] { PropPreBall3, PropPreRocket, PropPreMove3 }.Select(game.Player.GetPropCount);
}
