/*
 * Follows matches through their whole life: first launch, entering, restarting, replaying, leaving
 * halfway and failing to load. Many tests ask whether anything of one match leaks into the next,
 * be it items, seed, view, walls or a glide still under way. Abandon supplies such leftovers by
 * stopping a match at an awkward moment, and the next match is then started in the same game and
 * compared with what a fresh one would give.
 */
using Orbfall.Tools;
using static Orbfall.Game.Tests.MatchWatch;

namespace Orbfall.Game.Tests;

public sealed class LifecycleTests
{
    private const string RandomBoard = """
        colours: R Y B G
        ? ? ? ? ? ? ? ? ? ? ?
         1 1 2 2 3 3 4 4 5 5
        ? ? ? ? ? ? ? ? ? ? ?
         ? ? ? ? ? ? ? ? ? ?
        """;

    [Fact]
    public void A_first_launch_leads_into_level_one_which_can_be_won_with_the_pointer()
    {
        using var game = TestGame.Start(new() { IsFirstLaunch = true });
        game.SkipOpening();
        Assert.False(UIViewRoot.Instance.IsShowingLoading);

        // The player's level is not advanced by the last shot itself, so the wait for level 2
        // comes after the loop.
        while (game.CanShoot)
            game.ShootAtBestMatch();
        game.RunUntil(() => game.Player.GetCurLevel() == 2);

        Assert.True(game.Match.HasWin);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("{ \"Move\": ", false)]
    [InlineData("not a level", true)]
    public void A_level_that_is_missing_or_garbled_leads_back_to_the_map_with_a_notice(string text, bool inPlace)
    {
        using var game = inPlace ? TestGame.InLevel(OneShotBoard) : new TestGame();
        game.Files.WriteText("./Levels/9999.json", text);
        game.ExpectError("level 9999 can't be loaded");

        if (inPlace)
            game.Match.EnterLevel(9999, 9999, null);
        else
            SceneMgr.LoadScene(SceneType.Game, false, 9999);
        // Waits for the end of the load as well as for the scene, since the loading screen is
        // checked next.
        game.RunUntil(() => SceneMgr.CurScene == SceneType.Main && !SceneMgr.IsLoadingScene);

        Assert.False(UIViewRoot.Instance.IsShowingLoading);
        Assert.Contains(UIViewRoot.Instance.NoticeRoot.Children, notice => notice.Active);
        // A playable level 1 afterwards shows that the failed load has left nothing blocked.
        game.LoadScene(SceneType.Game, false, 1);
        game.SkipOpening();
        game.ShootAtBestMatch();
    }

    [Theory]
    [InlineData(Earlier.TallLevelLeftMidGlide)]
    [InlineData(Earlier.WideDrillLeftMidFall)]
    [InlineData(Earlier.WinLeftMidPlayOut)]
    public void The_same_seed_and_aims_give_the_same_match_whatever_was_played_before(Earlier before)
    {
        string alone;
        // The reference match is closed before the other game starts, so the two runs never
        // overlap.
        using (var first = TestGame.InLevel(RandomBoard, options: new() { Seed = 77 }))
            alone = Play(first);

        using var game = Abandon(before);
        game.Match.ClearMatch(clearCache: false);
        Assert.Empty(ItemPool.Live);
        (game.Match.UseTrySeed, game.Match.TrySeed) = (true, 77);
        game.PlayInstead(RandomBoard);

        Assert.Equal(alone, Play(game));
        game.AssertAtRest();

        // Fires eight fixed aims and notes board, loaded colour, score and shooter position after
        // each, so a difference shows at the shot where it begins. Join runs through the sequence
        // once, which fires each shot once and in order.
        static string Play(TestGame game) => string.Join('\n', ((float[])[90, 640, 330, 20, 500, 200, 700, 400]).Select(x =>
        {
            game.Shoot(new Vector2(x, 700));
            return (game.Board, game.Shooter.CurShootColor, game.Match.Score, game.Match.Shooter!.Position);
        }));
    }

    [Fact]
    public void The_first_loads_draw_on_the_whole_board_whichever_rows_the_match_before_had_in_view()
    {
        using var game = TestGame.InLevel(TallBoard(13));
        Assert.Equal(2, game.Match.TopLineInViewIndex);

        // Only row 2 is blue. If the top line of 2 from the match before still held, that row
        // alone would be in view and red could not be drawn from it.
        game.PlayInstead("colours: R\nR R R\n R R\nB B B");

        Assert.Equal(MatchColor.Red, game.Shooter.CurShootColor);
    }

    [Fact]
    public void Leaving_during_a_glide_does_not_hang_the_next_opening()
    {
        using var game = Abandon(Earlier.TallLevelLeftMidGlide);

        game.Match.ExitMatch(openNext: false);
        game.FinishLoading();
        game.LoadScene(SceneType.Game, false, 1);
        // Skipping the opening returns only once the player can aim, so a glide left unfinished
        // would hold it up here.
        game.SkipOpening();

        Assert.Equal(MatchState.Play, game.Match.State);
    }

    [Fact]
    public void A_level_entered_in_place_gets_walls_of_its_own_width()
    {
        using var game = TestGame.InLevel(TallBoard(2, width: 7));

        game.PlayInstead(TallBoard(2, width: 11));

        var walls = GameRef.Instance.WallRoot!.Children.Where(child => child.Tag == "Wall");
        // Exactly three walls means that those of the seven-wide board are gone.
        Assert.Equal(["left", "right", "top"], walls.Select(wall => wall.Name));
        var contact = Casts.Circle(new Vector2(0, -5), 0.12f, Vector2.UnitX, 20)!.Value.Point;
        // The circle is cast to the right until it meets the wall, whose face is expected at the
        // centre of the last cell of a long row.
        Assert.Equal(game.Cell(10, 0).GetPos().X, contact.X, 0.001f);
    }

    [Fact]
    public void A_restart_asked_for_while_bubbles_fall_happens_once_they_have_landed()
    {
        const string Stem = "B B R R B\n . . G .";
        using var game = TestGame.InLevel(Stem, shooter: "R");
        // Listening starts after the first match was created, so only restarts are counted.
        var creations = Overhear(EventConst.OnCreateMatch);
        // The red bubble at 3,1 completes a group of three with those at 2,0 and 3,0, and the
        // green one that hung from them falls.
        game.ShootAt(3, 1, settle: false);
        game.RunUntil(() => game.Grid.GetFallCount() > 0);

        game.Match.ResetMatch(null);
        // Asking twice while the fall goes on must still create one match only.
        game.Match.ResetMatch(null);
        game.RunUntil(() => game.Match.State == MatchState.Start);
        game.SkipOpening();

        Assert.Single(creations);
        // The counters are back at their start; 6 is the number of bubbles in the drawing, so the
        // board is whole again.
        Assert.Equal((30, 0, 6), (game.Match.Moves, game.Match.Score, game.Match.CollectCount));
        game.AssertBoard(Stem);
        game.AssertAtRest();
    }

    [Fact]
    public void A_tried_seed_serves_restarts_but_not_the_next_level()
    {
        using var game = TestGame.InLevel(RandomBoard, options: new() { Seed = 77 });

        game.Match.ResetMatch(null);
        Assert.Equal(77, RandomMgr.GetSeed());

        // Clearing the match and entering another level is what ends the use of the tried seed; a
        // reset alone keeps it.
        game.Match.ClearMatch(clearCache: false);
        game.Match.EnterLevel(2, 2, null);
        Assert.NotEqual(77, RandomMgr.GetSeed());
    }

    [Fact]
    public void A_replayed_drill_has_as_many_moves_as_records_and_keeps_its_time()
    {
        using var game = TestGame.InLevel(OneShotBoard);
        game.Match.ClearMatch(clearCache: false);
        game.Match.EnableReplayMode = true;
        // The record must be in place before the match is created, since its two entries decide
        // the number of moves.
        game.Match.SetRecord(["1_1_1", "1_3_1"]);

        game.Match.CreateMatch(Sketch.Parse($"seconds: 45\n{OneShotBoard}"), null);

        Assert.Equal((GameMode.Drill, 2, 45), (game.Match.Mode, game.Match.Moves, game.Match.TimeMax));
    }

    [Fact]
    public void Running_timed_props_give_one_free_shot_each_and_a_booster_can_join_a_match_that_had_none()
    {
        using var game = TestGame.InLevel(OneShotBoard, options: new()
        {
            Prepare = player =>
            {
                // The rocket is added before the bomb, yet the list is expected with the bomb
                // first, so its order does not follow the order of adding.
                player.AddProp(ItemPropType.LimitMatchPropRocket, 10, PropChangeReason.CollectActivity);
                player.AddProp(ItemPropType.LimitMatchPropBomb, 10, PropChangeReason.CollectActivity);
            },
        });

        game.Match.AddPrePro(PrePropType.Move3);

        Assert.Equal([MatchPropType.Bomb, MatchPropType.Rocket], game.Match.FreePropList);
        Assert.Equal([PrePropType.Move3], game.Match.PrePropList);
    }

    [Theory]
    [InlineData(20, 1, 0)]
    [InlineData(21, 1, 1)]
    [InlineData(51, 1, 2)]
    [InlineData(101, 1, 3)]
    [InlineData(101, 20001, 0)]
    public void The_shooter_helps_later_the_further_the_player_has_come(int playerLevel, int level, int misses)
    {
        using var game = TestGame.InLevel(OneShotBoard, options: AtLevel(playerLevel), level: level, skipOpening: false);

        // The steps lie just above 20, 50 and 100, and the player's progress counts, not the level
        // entered. Level 20001 gets 0 even for a player at 101.
        Assert.Equal(misses, game.Shooter.UseSmartRandomRequireUnEliminateTimes);
    }

    /// <summary>
    /// Starts a match, fires one red shot and stops as soon as the wanted moment is reached,
    /// leaving the match unsettled for the caller, who also disposes the game.
    /// </summary>
    private static TestGame Abandon(Earlier before)
    {
        var (sketch, row) = before switch
        {
            Earlier.TallLevelLeftMidGlide => (TallBoard(ResRef.MaxBoardHeight, redRows: 4), ResRef.MaxBoardHeight),
            Earlier.WideDrillLeftMidFall =>
                ($"seconds: 60\n{TallBoard(2, width: 13)}\nR R . . . . . . . . . . .\n G . . . . . . . . . . .", 3),
            _ => (OneShotBoard, 1),
        };
        var game = TestGame.InLevel(sketch, shooter: "R");
        game.ShootAt(1, row, settle: false);
        game.RunUntil(before switch
        {
            Earlier.TallLevelLeftMidGlide => () => game.Match.IsViewMoving,
            Earlier.WideDrillLeftMidFall => () => game.Grid.GetFallCount() > 0,
            _ => () => game.Match.Moves < 25,
        });
        return game;
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter; a narrower type would not
    /// compile.
    /// </summary>
    public enum Earlier
    {
        TallLevelLeftMidGlide,
        WideDrillLeftMidFall,
        WinLeftMidPlayOut,
    }
}
