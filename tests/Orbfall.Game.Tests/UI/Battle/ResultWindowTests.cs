/*
 * Tests what follows a finished level: the logo, the victory window, the level box, the piggy
 * bank, gold levels and timed drills. Reach starts a one-shot level with the levels before it won,
 * Win clears it and waits for the victory window, and ClaimBox goes through the box where one is
 * due. EnterDrill builds on Reach and Win to enter the first drill, which WinDrill then completes.
 * Levels that a test moves on to are mostly added beforehand, and the reference is reset after a
 * gold level or drill is added.
 */
using Orbfall.Tools;
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game.Tests;

public sealed class ResultWindowTests
{
    private const string Next = "main_rect/next_level_btn", MiniGame = "main_rect/game_level_rect/game_level_btn";
    private const string Progress = "main_rect/level_prop_go/level_pro_txt";
    private const int Drill = DataMgr.FirstGameLevel, Gold = DataMgr.FirstGoldLevel;

    /// <summary>A red shot in column 1 of row 1 wins it with three stars.</summary>
    private const string EasyLevel = $"moves: 3\nscore: 100\n{MatchWatch.OneShotBoard}";

    /// <summary>
    /// The host answers HasVideo with 1, so the drill tests can tap the button that doubles the
    /// reward for a video.
    /// </summary>
    private readonly ScriptedHost _host = new() { Results = { ["HasVideo"] = 1 } };

    [Fact]
    public void A_win_shows_the_logo_then_its_stars_and_Next_plays_on_in_place()
    {
        using var game = Reach(5);
        game.AddLevel(6, EasyLevel);
        // The shot is not left to settle, so the wait that follows can catch the logo as it opens
        // and time it from there.
        game.ShootAt(1, 1, settle: false);
        game.WaitForOpen(UIID.ShowLogo);
        var shownAt = Time.Elapsed;
        game.WaitForClose(UIID.ShowLogo);
        Assert.Equal(2.3, Time.Elapsed - shownAt, tolerance: 0.06);

        game.WaitForOpen(UIID.Victory);
        Assert.Equal(("Level 5", "0/8"), (game.TextOf(UIID.Victory, "main_rect/tittle_txt"), game.TextOf(UIID.Victory, Progress)));
        // The window opens on the old progress, 0/8, and moves to 1/8 as the stars come in; two
        // seconds cover both.
        game.Advance(2);
        Assert.Equal((3, "1/8"), (LandedStars(game), game.TextOf(UIID.Victory, Progress)));
        Assert.Equal(Utils.Grouped(game.Match.Score), game.TextOf(UIID.Victory, "main_rect/score_rect/score_txt"));
        Assert.Single(_host.CallsTo("ShowWinDialogAd"));

        game.Tap(UIID.Victory, Next);
        game.SkipOpening();
        // The bank is still empty after three stars on level 5, whereas the same win on level 17
        // pays 45 coins in the tests below.
        Assert.Equal((6, 6, 0), (game.Match.CurLevel, game.Player.LastLevel, game.Player.GetBankCoin()));
    }

    [Theory]
    [InlineData(4, 0, "4/4", false)]
    [InlineData(12, 1, "8/8", true)]
    public void A_full_bar_hands_out_its_box_in_place_of_an_advert_and_the_second_box_asks_for_a_rating(
        int level, int earlierBoxes, string progress, bool asksForRating)
    {
        using var game = Reach(level);
        // The first box is full at level 4 and the next takes eight more levels, 4 + 8 = 12. The
        // count of earlier boxes is set to match, as it decides whether the rating window follows.
        game.Player.GetLevelBoxTimes = earlierBoxes;
        var (coins, boosters) = (game.Player.GetPropCount(Coin), Boosters(game));
        Win(game);
        Assert.True(UIViewRoot.Instance.UIBlock.Active);

        // Input is blocked from the win until the box is dealt with, so the box has to be claimed
        // before the victory window can be used.
        ClaimBox(game);

        Assert.Equal((progress, asksForRating), (game.TextOf(UIID.Victory, Progress), game.IsOpen(UIID.Rate)));
        // The coins are drawn from three amounts, so any of them passes, while the booster count
        // must rise by exactly one.
        Assert.Contains(game.Player.GetPropCount(Coin) - coins, (int[])[5, 10, 15]);
        Assert.Equal((boosters + 1, earlierBoxes + 1), (Boosters(game), game.Player.GetLevelBoxTimes));
        Assert.False(UIViewRoot.Instance.UIBlock.Active);
        Assert.Empty(_host.CallsTo("ShowWinDialogAd"));
    }

    [Theory]
    [InlineData(100, 0.4f, 145)]
    [InlineData(100, 3, 145)]
    [InlineData(-20, 3, 0)]
    public void The_bank_gets_fifteen_coins_a_star_up_to_its_brim_however_soon_the_player_leaves(int bank, float wait, int expected)
    {
        // Amounts that aren't positive count back from a full bank.
        using var game = Reach(17);
        // Turns a case's number into a bank balance: 100 stays 100, -20 means 20 below the
        // maximum, and 0 means the maximum itself. Three stars pay 3 * 15 = 45, so 100 becomes
        // 145, while a bank 20 short takes only 20 and ends full.
        int FromBrim(int coins) => coins > 0 ? coins : game.Player.PiggyBankMax + coins;
        game.Player.SetBankCoin(FromBrim(bank));
        Win(game);

        // At 0.4 seconds the player leaves early, at 3 seconds late; both must give the same
        // balance, so leaving has to settle whatever has not been added yet.
        game.Advance(wait);
        game.Tap(UIID.Victory, "main_rect/close_btn");
        game.FinishLoading();

        Assert.Equal(FromBrim(expected), game.Player.GetBankCoin());
        // An expected value of 0 stands for a full bank, the one case in which the filled event
        // must be reported.
        Assert.Equal(expected == 0, _host.AttributionEvents.Contains(AttributionTokens.PiggyBankFilled));
        Assert.DoesNotContain(game.View<UIVictoryView>(UIID.Victory).Node.Children, node => node.Name == "flying_coin");
    }

    [Fact]
    public void Coins_in_the_air_add_nothing_after_the_bank_is_settled()
    {
        using var game = Reach(17);
        game.Player.GoldLevelGold = 40;
        Win(game);

        // The flight of the pending gold keeps the window open long enough for a stray coin to land.
        game.Advance(0.4f);
        game.Tap(UIID.Victory, "main_rect/close_btn");
        game.WaitForClose(UIID.CoinAdd);

        // The bank starts empty, so 45 is exactly three stars at 15 coins; a coin landing after
        // the settlement would push it higher.
        Assert.Equal(45, game.Player.GetBankCoin());
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(9000, false)]
    public void Next_goes_to_the_map_when_news_waits_there_or_no_level_is_left(int level, bool hasNext)
    {
        using var game = Reach(level);
        // Level 15 is added in the first case, so a missing level cannot be what sends the player
        // to the map. At 9000 nothing is added, and the lack of a next level is the reason.
        if (hasNext)
            game.AddLevel(level + 1, EasyLevel);
        Win(game);

        game.Tap(UIID.Victory, Next);
        game.FinishLoading();

        Assert.Equal(SceneType.Main, SceneMgr.CurScene);
    }

    [Fact]
    public void Next_goes_by_the_map_to_a_level_whose_dialog_teaches_the_boosters_and_then_plays_on_in_place()
    {
        using var game = Reach(4);
        game.AddLevel(5, EasyLevel);
        Win(game);
        // Winning level 4 fills the first box, which has to be claimed before Next can be tapped.
        ClaimBox(game);
        game.Tap(UIID.Victory, Next);
        game.FinishLoading();
        game.WaitForOpen(UIID.GuideOk);
        Assert.True(game.IsOpen(UIID.Level));

        game.Tap(UIID.GuideOk, "show_rect/ok_btn");
        game.WaitForClose(UIID.GuideOk);
        game.Tap(UIID.Level, "main_rect/play_btn");
        game.FinishLoading();
        game.SkipOpening();
        // Level 5 is swapped for the one-shot board, so that Win can finish it too. Leaving it
        // must then stay in the game scene and start level 6, without another trip to the map.
        game.PlayInstead(EasyLevel);
        Win(game);
        game.Tap(UIID.Victory, Next);
        game.SkipOpening();
        Assert.Equal((SceneType.Game, 6), (SceneMgr.CurScene, game.Match.CurLevel));
    }

    [Fact]
    public void A_gold_level_comes_before_its_map_level_and_pays_its_gold_on_leaving()
    {
        using var game = Reach(6);
        game.AddLevel(7, EasyLevel);
        game.AddLevel(Gold, $"goal: Gold\nmoves: 4\n{MatchWatch.GoldBoard}", shooter: "R");
        DataMgr.Instance.ResetLevelReference();
        Win(game);
        game.Tap(UIID.Victory, Next);
        game.SkipOpening();
        // While the gold level is played, CurLevel holds its own number and RealLevel the map
        // level it stands in front of, 7.
        Assert.Equal((Gold, 7), (game.Match.CurLevel, game.Match.RealLevel));
        var coins = game.Player.GetPropCount(Coin);

        game.ShootAt(3, 1);
        game.WaitForOpen(UIID.Victory);
        Assert.Equal("4", game.TextOf(UIID.Victory, "main_rect/gold_rect/gold_txt"));
        game.Tap(UIID.Victory, Next);
        game.WaitForClose(UIID.Victory);

        // The four gold are held in GoldLevelGold until the window is left. Then they become
        // coins, the holder returns to zero and level 7 starts.
        Assert.Equal((7, coins + 4, 0), (game.Match.CurLevel, game.Player.GetPropCount(Coin), game.Player.GoldLevelGold));
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    public void The_first_drill_is_pointed_out_and_pays_once_whenever_its_video_ends(bool videoEndsFirst, int reward)
    {
        using var game = EnterDrill();
        var coins = game.Player.GetPropCount(Coin);
        WinDrill(game);

        // With the video still running, the plain claim pays 30 and the video's later end must add
        // nothing. When the video ends first, it pays 60 and closes the window without a claim.
        game.Tap(UIID.GameVictory, "main_rect/double_btn");
        if (!videoEndsFirst)
            game.Tap(UIID.GameVictory, "main_rect/claim_btn");
        _host.FinishVideo();
        game.WaitForClose(UIID.GameVictory);

        Assert.Equal((coins + reward, 4), (game.Player.GetPropCount(Coin), game.Match.CurLevel));
    }

    [Fact]
    public void A_drill_with_no_level_after_it_leads_to_the_map()
    {
        using var game = EnterDrill();
        // Recorded while the drill is running, so that level 9000 counts as won and no map level
        // is left to go on to.
        game.Player.WinLevel(9000, star: 1);
        WinDrill(game);

        game.Tap(UIID.GameVictory, "main_rect/claim_btn");

        game.RunUntil(() => SceneMgr.CurScene == SceneType.Main);
    }

    [Fact]
    public void A_lost_drill_can_be_tried_again_or_left_and_costs_nothing()
    {
        using var game = EnterDrill();
        var coins = game.Player.GetPropCount(Coin);

        // No shot is fired: the drill's five seconds simply run out, here and again after the
        // retry.
        game.WaitForOpen(UIID.GameFailed);
        game.Tap(UIID.GameFailed, "main_rect/retry_btn");
        // The retry has to bring the match back to its Start state before there is an opening to
        // skip.
        game.RunUntil(() => game.Match.State == MatchState.Start);
        game.SkipOpening();
        Assert.Equal((Drill, MatchState.Play), (game.Match.CurLevel, game.Match.State));
        game.WaitForOpen(UIID.GameFailed);
        game.Tap(UIID.GameFailed, "main_rect/close_btn");
        game.FinishLoading();

        Assert.Equal((SceneType.Main, coins, false), (SceneMgr.CurScene, game.Player.GetPropCount(Coin), game.Player.GetGameLevel(4)));
    }

    private static int Boosters(TestGame game) =>
        new[] { MatchPropBomb, MatchPropSame, MatchPropHorizon, MatchPropRocket, PropPreBall3, PropPreRocket, PropPreMove3 }
            .Sum(game.Player.GetPropCount);

    /// <summary>
    /// Counts the active stars resting within 0.01 of their parent's origin; a star still on its
    /// way is further off and is left out.
    /// </summary>
    private static int LandedStars(TestGame game) => game.Find(UIID.Victory, "main_rect/star_rect").Subtree()
        .Count(node => node is { Name: "star", Active: true } && node.LocalPosition.Length() < 0.01f);

    /// <summary>
    /// Needs the one-shot board and a red ball in the shooter, which Reach supplies by default.
    /// </summary>
    private static void Win(TestGame game)
    {
        game.ShootAt(1, 1);
        game.WaitForOpen(UIID.Victory);
    }

    /// <summary>
    /// Opens the box and then claims it, in that order, and waits out the coin flight. The last
    /// second gives the progress text and the rating window time to appear, since callers check
    /// them straight away.
    /// </summary>
    private static void ClaimBox(TestGame game)
    {
        game.WaitForOpen(UIID.Awards);
        foreach (var button in (string[])["main_rect/open_btn", "main_rect/claim_btn"])
        {
            // A button counts as ready only when it is visible and has grown to full size, so a
            // tap cannot come while it is still scaling in.
            game.RunUntil(() => game.Find(UIID.Awards, button) is { IsActiveInHierarchy: true, Scale.X: >= 1 });
            game.Tap(UIID.Awards, button);
        }
        game.WaitForClose(UIID.Awards);
        game.WaitForClose(UIID.CoinAdd);
        game.Advance(1);
    }

    /// <summary>
    /// Clearing the board is followed by a hint, and tapping the stop button then brings up the
    /// victory window without waiting for the clock.
    /// </summary>
    private static void WinDrill(TestGame game)
    {
        game.ShootAt(1, 1);
        game.RunUntil(() => game.Shows("drill_hint_rect"));
        game.Tap(game.Widget("drill_stop_btn"));
        game.WaitForOpen(UIID.GameVictory);
    }

    /// <summary>
    /// Starts the sketch as the given level with the level before it won with one star, so Reach(5)
    /// prepares a win of level 4. The caller disposes the game.
    /// </summary>
    private TestGame Reach(int level, string sketch = EasyLevel)
    {
        return TestGame.InLevel(sketch, "R", new GameOptions { Host = _host, Prepare = Prepare }, level);

        void Prepare(PlayerDataMgr player)
        {
            player.WinLevel(level - 1, star: 1);
            player.LastLevel = level;
        }
    }

    /// <summary>
    /// Wins level 3, with level 4 and the first drill added, and enters the drill from the victory
    /// window. It also checks that the drill is pointed out, which can be seen only once input is
    /// unblocked.
    /// </summary>
    private TestGame EnterDrill()
    {
        var game = Reach(3);
        game.AddLevel(4, EasyLevel);
        game.AddLevel(Drill, $"seconds: 5\n{MatchWatch.OneShotBoard}", shooter: "R");
        DataMgr.Instance.ResetLevelReference();
        Win(game);

        game.RunUntil(() => !UIViewRoot.Instance.UIBlock.Active);
        Assert.True(game.Find(UIID.Victory, "main_rect/game_level_rect/game_level_force_go").IsActiveInHierarchy);
        game.Tap(UIID.Victory, MiniGame);
        game.SkipOpening();
        return game;
    }
}
