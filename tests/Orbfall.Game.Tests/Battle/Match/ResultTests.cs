/*
 * Follows matches to their end and checks what the win or the loss passes to its window, to the
 * player's records and to analytics. Ordinary, gold and drill levels are covered, the latter two
 * by level numbers from 20001 and 30001 with RealLevel naming the map level that gets the record.
 * The tests intercept the closing window before the deciding shot, run the game until that window
 * opens, and then compare its arguments.
 */
using Orbfall.Tools;
using static Orbfall.Game.Tests.MatchWatch;

namespace Orbfall.Game.Tests;

public sealed class ResultTests
{
    /// <summary>
    /// The shot clears three bubbles for 30 points. With 5 moves, the 4 left add 2000 and earn
    /// three stars; with 1 move nothing is left to cash in, so 30 points and no star remain.
    /// Skipping changes neither figure. The piggy flag is false at level 14 and true at 15.
    /// </summary>
    [Theory]
    [InlineData(5, false, 14, 2030, 3, false)]
    [InlineData(5, true, 15, 2030, 3, true)]
    [InlineData(1, false, 15, 30, 0, true)]
    public void A_win_cashes_in_the_moves_left_and_is_recorded(int moves, bool skip, int level, int score, int stars, bool piggy)
    {
        using var game = TestGame.InLevel($"moves: {moves}\nscore: 2000\n{OneShotBoard}", "R", AtLevel(level), level);
        var victories = Intercept(UIID.Victory);
        var starts = Overhear(EventConst.OnStartPlayMoves);

        game.ShootAt(1, 1);
        // The event comes even when no moves are left, as the case with one move shows. Cancelling
        // has to wait for it.
        game.RunUntil(() => starts.Count > 0);
        if (skip)
            game.Match.CancelPlayMoves();
        game.WaitForOpen(UIID.Victory);

        Assert.Equal([GameDifficulty.Normal, level, stars, score, piggy, false], Assert.Single(victories));
        // Moves is run down to 0 by the cashing in, while RemainMoves keeps what the player had
        // left after the shot.
        Assert.Equal((0, moves - 1), (game.Match.Moves, game.Match.RemainMoves));
        Assert.Equal((level + 1, stars), (game.Player.GetCurLevel(), game.Player.GetLevelStar(level)));
        game.AssertAtRest();
    }

    [Fact]
    public void Running_out_of_moves_brings_two_offers_and_then_the_loss_with_its_reports()
    {
        var analytics = new RecordingAnalytics();
        using var game = TestGame.InLevel(1, new() { Setup = setup => setup with { IsMobile = true, Services = [analytics] } });
        game.PlayInstead("moves: 1\ncolours: B\nB G B G B G B G B G B");
        var (offers, losses) = (Intercept(UIID.AddMoves), Intercept(UIID.Fail));

        // Each blue shot lands below one blue and one green bubble, so no group of three forms and
        // the single move is lost.
        foreach (var column in (int[])[0, 4])
        {
            game.ShootAt(column, 1);
            Assert.Equal(MatchState.Play, game.Match.State);
            game.WaitForOpen(UIID.AddMoves);
            UIMgr.Instance.DirectClose(UIID.AddMoves);
            // The probe replaces the window that offers moves, so the test itself hands one move
            // back, marks the revival as paid in gold and resumes the match.
            game.Match.UseMove(-1);
            game.Match.HasGoldRevive = true;
            game.Match.OnRevive(cost: 90, costType: 1);
        }
        game.ShootAt(8, 1);

        Assert.Equal([1, 2], offers.Select(args => args[1]));
        Assert.Single(losses);
        Assert.Equal((MatchState.End, false, 1), (game.Match.State, game.Match.HasWin, game.Player.GetLevelFailTimes(1)));
        Assert.Equal([1, 2], analytics.Named("dungeon_revive").Select(sent => sent["revive_times"]));
        Assert.All(analytics.Named("dungeon_revive"), sent => Assert.Equal((90, true), (sent["gold_cost"], sent["revive_gold"])));
        // Two entries are reported because the level was started once by InLevel and again by
        // PlayInstead.
        Assert.Equal([true, false], analytics.Named("enter_dungeon").Select(sent => sent["is_first_try"]));
        var failure = Assert.Single(analytics.Named("dungeon_fail"));
        // Three moves were spent, and the 11 bubbles of the board plus the 3 that landed make 14
        // left.
        Assert.Equal((30, 3, 14), (failure.Properties.Count, failure["cost_step"], failure["target_left"]));
        var playData = Assert.Single(analytics.Named("player_play_data"));
        Assert.Equal(true, playData["is_revivie_gold"]);
        Assert.EndsWith("""["3_0_1","3_4_1","3_8_1"]}""", (string)playData["play_data"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gold_level_turns_its_moves_into_gold_and_is_recorded_against_its_map_level(bool skip)
    {
        using var game = TestGame.InLevel($"goal: Gold\nmoves: 4\n{GoldBoard}", shooter: "R", level: 20001);
        game.Match.RealLevel = 12;
        var victories = Intercept(UIID.Victory);
        // Cancels at the very moment when the moves begin to be played out. The expected result is
        // the same as without cancelling.
        if (skip)
            new EventSubscriptions().Add(EventConst.OnStartPlayMoves, _ => game.Match.CancelPlayMoves());

        game.ShootAt(3, 1);
        game.WaitForOpen(UIID.Victory);

        // The 4 fits one piece of gold collected by the shot plus the three moves left over.
        Assert.Equal([GameDifficulty.Normal, 20001, 0, 4, false, true], Assert.Single(victories));
        Assert.True(game.Player.GetGoldLevel(12));
        Assert.Equal(1, game.Player.GetCurLevel());
    }

    [Fact]
    public void A_drill_is_lost_when_its_time_has_run_out_counted_from_the_first_aim()
    {
        using var game = TestGame.InLevel($"seconds: 5\n{OneShotBoard}", level: 30001);
        var losses = Intercept(UIID.GameFailed);
        Assert.Equal((9999, false, true), (game.Match.Moves, game.Match.MovesTxt!.Node.Active, game.Match.MovesInfinite!.Active));

        // No shot is fired here, so the clock alone ends the match.
        game.RunUntil(() => game.Match.State == MatchState.End);

        Assert.Equal(5, Time.Elapsed - game.Match.LevelStartTime, tolerance: 0.02);
        Assert.Single(losses);
    }

    [Fact]
    public void A_won_drill_waits_for_the_player_to_stop_it()
    {
        using var game = TestGame.InLevel($"seconds: 5\n{OneShotBoard}", shooter: "R", level: 30001);
        game.Match.RealLevel = 8;
        var victories = Intercept(UIID.GameVictory);

        game.ShootAt(1, 1);
        // Ten seconds exceed the limit of five, yet the win stands and nothing is recorded until
        // HasStopDrill is set.
        game.Advance(10);
        Assert.Equal((true, false), (game.Match.HasWin, game.Player.GetGameLevel(8)));

        game.Match.HasStopDrill = true;
        game.WaitForOpen(UIID.GameVictory);
        // The window gets the score: three bubbles at 10 each.
        Assert.Equal([30], Assert.Single(victories));
        Assert.True(game.Player.GetGameLevel(8));
    }
}
