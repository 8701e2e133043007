/*
 * Checks what the player sees during a match: counters, stars, flying icons, floating words, bars
 * and the offer of extra moves. Each test starts its own match, most through Play, and disposes of
 * it at the end. It then acts by a shot or tap, by setting a value on Match, or by dispatching an
 * event through ZEventSystem as if the match had raised it. Much of the screen changes over time,
 * so a test runs frames with Step, Advance, Settle or RunUntil before it reads the widgets, or
 * reads them at once to catch a state in flight.
 */
using static Orbfall.Game.Tests.BattleScreen;

namespace Orbfall.Game.Tests;

public sealed class MatchScreenTests
{
    [Fact]
    public void A_match_moves_the_goal_counter_and_the_score()
    {
        using var game = Play();
        Assert.Equal("21", game.Reads("goal_txt"));

        game.ShootAt(column: 5, row: 2);

        // The shot removes three goal bubbles, 21 - 3 = 18. Other tests use the same shot as a
        // sign that the match still works.
        Assert.Equal("18", game.Reads("goal_txt"));
        Assert.True(game.Match.Score > 0);
        Assert.Equal(Utils.Grouped(game.Match.Score), game.Reads("score_txt"));
    }

    /// <summary>
    /// The rows sit on the edges: 319 earns nothing and 320 the first star, 709 still has one, and
    /// 990 has all three.
    /// </summary>
    [Theory]
    [InlineData(319, 0)]
    [InlineData(320, 1)]
    [InlineData(709, 1)]
    [InlineData(990, 3)]
    public void Stars_fly_to_their_marks_one_after_another(int score, int stars)
    {
        using var game = Play();
        var start = Time.Elapsed;

        game.Match.Score = score;
        game.RunUntil(() => !game.Hud.HasStarFlying());

        Assert.Equal(stars, Enumerable.Range(1, 3).Count(star => game.Widget($"star_{star}")["show"].Active));
        // One flight takes 1.15 seconds. Three in a row need 3.45, while three at once would be
        // over after 1.15, so the time proves the order.
        Assert.Equal(stars * 1.15, Time.Elapsed - start, tolerance: 0.06);
    }

    [Fact]
    public void Floating_scores_are_reused()
    {
        using var game = Play();
        for (var wave = 0; wave < 2; wave++)
        {
            for (var i = 0; i < 10; i++)
                ZEventSystem.Dispatch(EventConst.OnAddScore, Vector2.Zero, 10);
            // In the second wave this also shows that the first ten were switched off during the
            // 0.6 seconds, or 20 would be active.
            Assert.Equal(10, game.Widget("show_rect").Children.Count(text => text.Active));
            game.Advance(0.6f);
        }
        // Twenty scores were shown with ten texts, so the second wave took over those of the
        // first.
        Assert.Equal(10, game.Widget("show_rect").Children.Count);
    }

    [Fact]
    public void Without_its_template_a_floating_score_is_reported_and_the_match_goes_on()
    {
        using var game = Play();
        // The template is taken away after the match has started, so the failure appears at the
        // first floating score and not during loading.
        ResRef.ReplacePrefab("ui_match_score", null);

        ZEventSystem.Dispatch(EventConst.OnAddScore, Vector2.Zero, 10);

        // Both messages are expected: one for the missing template and one from the handler that
        // then had no object to show.
        game.ExpectError("missing template ui_match_score");
        game.ExpectError("UIMatchView.OnShowScore failed, object is null");
        Assert.Empty(game.Widget("show_rect").Children);
        game.ShootAt(column: 5, row: 2);
        Assert.Equal("18", game.Reads("goal_txt"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_combo_at_the_side_of_the_field_keeps_its_words_on_the_screen(int side)
    {
        using var game = Play();
        // The first or the last cell of row 0. The combo is dispatched 3 units further out on the
        // same side, so the words must be pulled back in to pass.
        var edge = game.Grid.Cells[0][side < 0 ? 0 : ^1].GetPos();

        ZEventSystem.Dispatch(EventConst.OnShowCombo, edge + new Vector2(side * 3, 0), 2);
        game.Advance(0.3f);

        var (words, screen) = (game.Widget("show_rect").Children.Single(), game.Widget("show_rect").Rect);
        // The words' anchor point must keep at least 100 units from both sides of show_rect.
        Assert.InRange(words.AnchoredPosition.X, screen.Min.X + 100, screen.Max.X - 100);
        Assert.Equal("Combo\nx2", words.Get<Text>().Content);
    }

    /// <summary>
    /// The last number of the event picks the variant of the item, as with 6 for the cyan gem.
    /// Kinds without variants pass 0.
    /// </summary>
    [Theory]
    [InlineData(CollectType.Gem, 6, "item_gem_cyan")]
    [InlineData(CollectType.Bird, 2, "item_parrot_triangle")]
    [InlineData(CollectType.Role, 0, "item_role")]
    [InlineData(CollectType.Antenna, 0, "item_antenna_monster")]
    [InlineData(CollectType.CollectLighting, 0, "item_collect_lighting")]
    public void A_collected_item_counts_when_its_icon_reaches_the_goal(object kind, int ext, string sprite)
    {
        using var game = Play();

        ZEventSystem.Dispatch(EventConst.OnChangeCollectCount, game.Cell(3, 1), kind, 1, ext);
        var icon = Assert.Single(game.Widget("show_target_rect").Children);
        // Read before any frame has run: the grid has counted the item already, while the text
        // still shows 21. The text follows when the icon lands.
        Assert.Equal((sprite, "21", 1), (icon.Get<Image>().Sprite!.Name, game.Reads("goal_txt"), game.Grid.GetCollectCount()));
        game.Settle();

        Assert.Equal("20", game.Reads("goal_txt"));
        // The icon was kept in a local, so its last position can still be read after it has left
        // show_target_rect.
        Assert.True(Vector2.Distance(icon.Position, game.Widget("goal_img").Position) < 1);
        Assert.Empty(game.Widget("show_target_rect").Children);
    }

    [Fact]
    public void The_gold_of_one_frame_leaves_in_reading_order()
    {
        using var game = Play();

        // The cells are dispatched out of reading order within one frame, so the sorted result
        // cannot come from the order of the events.
        foreach (var cell in (BubbleCell[])[game.Cell(0, 1), game.Cell(7, 0), game.Cell(1, 0)])
            ZEventSystem.Dispatch(EventConst.OnChangeCollectCount, cell, CollectType.Gold, -1, 0);
        game.Step();

        var places = game.Widget("show_target_rect").Children.Select(icon => icon.Position).ToList();
        Assert.Equal(places.OrderByDescending(place => place.Y).ThenBy(place => place.X), places);
        game.Settle();
        // The count of each event is -1, so the goal grows: 21 + 3 = 24.
        Assert.Equal("24", game.Reads("goal_txt"));
    }

    [Fact]
    public void The_goal_counter_stops_at_zero()
    {
        using var game = Play();

        // 30 is more than the 21 left and would give -9 without the stop at zero. With no cell the
        // text changes at once, so no frames are run before it is read.
        ZEventSystem.Dispatch(EventConst.OnChangeCollectCount, null, CollectType.Bubble, 30, 0);

        Assert.Equal("0", game.Reads("goal_txt"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_in_flight_reaches_the_next_match(bool byLoadingTheScene)
    {
        using var game = Play();
        // Stars, booster charges and a collected gem are all set going. The 0.2 seconds that
        // follow leave them under way when the match is replaced.
        game.Match.Score = 990;
        ZEventSystem.Dispatch(EventConst.OnAddMatchPropPro, MatchPropType.Bomb, 25);
        ZEventSystem.Dispatch(EventConst.OnAddMatchPropPro, MatchPropType.Rocket, 7);
        ZEventSystem.Dispatch(EventConst.OnChangeCollectCount, game.Cell(3, 1), CollectType.Gem, 1, 0);
        game.Advance(0.2f);

        if (byLoadingTheScene)
            game.LoadScene(SceneType.Game, false, 12);
        else
            game.Match.ResetMatch(null);
        game.Step(2);

        Assert.Empty(game.Widget("show_target_rect").Children);
        Assert.Empty(game.Widget("show_full_rect").Children);
        Assert.False(game.Hud.HasStarFlying());
        game.SkipOpening();
        Assert.Equal("21", game.Reads("goal_txt"));
        Assert.False(game.Widget("star_1")["show"].Active);
        // A fresh charge must add exactly one child. None would mean that the new match no longer
        // hears the event, and more would mean that an old charge came back.
        ZEventSystem.Dispatch(EventConst.OnAddMatchPropPro, MatchPropType.Bomb, 25);
        game.Step(2);
        Assert.Single(game.Widget("show_full_rect").Children);
    }

    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1536, 2048, false)]
    [InlineData(1080, 2640, true)]
    public void The_bars_stay_on_screen_and_only_a_tall_one_has_a_top_background(int width, int height, bool hasBackground)
    {
        using var game = TestGame.InLevel(Board, options: new() { ScreenSize = new Vector2(width, height) });

        Assert.Equal((hasBackground, hasBackground), (game.Shows("top_rect_bg_img"), game.Match.HasUITopBg));
        // A rectangle equals its intersection with the screen just when it lies wholly inside, so
        // this fails if any edge sticks out.
        foreach (var name in (string[])["goal_rect_bg_img", "score_star_bg_img", "pause_btn", "bottom_rect_bg_img"])
            Assert.Equal(game.Widget(name).WorldBounds, game.Widget(name).WorldBounds.Intersect(Screen.Bounds));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void A_tap_on_the_pause_or_a_booster_button_is_no_swap(int width, int height)
    {
        // Measured in world units, which is why the button centres are taken through the camera
        // before the distance to the shooter is compared.
        const float SwapReach = 1.6105f;
        using var game = Play(options: new() { ScreenSize = new Vector2(width, height) });
        var camera = GameRef.Instance.GameCamera!;
        var shooter = game.Match.Shooter!.Position;
        // Skip(1) leaves out the lowest value of the enum. The others must each have a button on
        // the Hud.
        var boosters = Enum.GetValues<MatchPropType>().Skip(1).Select(type => game.Hud.GetProp(type)!.Node["btn"]);

        foreach (var button in boosters.Append(game.Widget("pause_btn")))
            Assert.True(Vector2.Distance(camera.ScreenToWorld(button.WorldBounds.Center), shooter) > SwapReach, $"{button}");
    }

    [Fact]
    public void The_top_bar_fades_while_aiming()
    {
        using var game = Play();
        var bar = game.Widget("top_ui_rect").Get<CanvasGroup>();

        // The press is held without a release, so the match stays in aiming while the bar fades to
        // 0.1.
        game.Press(game.AimFor(5, 2));
        game.Advance(0.4f);
        Assert.Equal(0.1f, bar.Alpha, 0.001f);

        game.Release();
        game.Advance(0.4f);
        Assert.Equal(1, bar.Alpha);
    }

    [Fact]
    public void The_openings_gifts_take_effect_before_the_first_shot()
    {
        using var game = Play(
            boosters: [PrePropType.Ball3, PrePropType.Move3, PrePropType.Move5], prepare: player => player.ComebackBubble = 5);

        // The board's 30 moves become 43. Move3 and Move5 bring 8 of the 13 extra, and the other 5
        // go with the ComebackBubble, of which one is used up.
        Assert.Equal(30 + 5 + 3 + 5, game.Match.Moves);
        // Ball3 shows here and not in the moves: three balls wait in the shooter's buffer.
        Assert.Equal(3, game.Shooter.GetShootBuffer().Count);
        Assert.Equal(4, game.Player.ComebackBubble);
        Assert.Empty(game.Widget("show_pre_prop_rect").Children);
    }

    [Fact]
    public void The_pre_level_rocket_turns_one_bubble_into_an_arrow()
    {
        using var game = Play(boosters: [PrePropType.Rocket]);

        // The range pattern relies on the arrow kinds lying next to each other in ItemType. An
        // empty cell gives null, which does not match.
        Assert.Single(game.Grid.GetAllICellsInView(
            cell => cell.CurItem?.GetItemType() is >= ItemType.BubbleDirLeft and <= ItemType.BubbleDirLeftDown).Cells);
    }

    [Fact]
    public void A_booster_won_by_video_is_stocked_and_armed()
    {
        using var game = Play();
        var owned = game.Player.GetPropCount(ItemPropType.MatchPropSame);

        ZEventSystem.Dispatch(EventConst.OnHandleGameAd, ItemPropType.MatchPropSame);
        game.Advance(2);

        // The booster is armed but not yet spent, so the Hud still counts the one just won.
        Assert.Equal(owned + 1, game.Hud.GetProp(MatchPropType.Same)!.Count);
        Assert.True(game.HasLoaded("item_prop_same"));
    }

    [Fact]
    public void Each_move_left_in_a_gold_level_flies_to_the_counter_as_gold()
    {
        using var game = Play("goal: Gold\nmoves: 4\nY = Gold", level: DataMgr.FirstGoldLevel);

        game.Match.WinGame();
        // No shot is fired, so all 4 moves are left when the win is declared, and each becomes one
        // gold.
        game.RunUntil(() => game.Match.Moves == 0);

        Assert.Equal(("4", 4), (game.Reads("goal_txt"), game.Match.CollectCount));
    }

    /// <summary>
    /// The first row meets all the conditions, and each other row breaks one: the level reached,
    /// the level played, or the presence of a video. The shot brings 6 moves down to 5, and the
    /// notice of few bubbles left shows in all four.
    /// </summary>
    [Theory]
    [InlineData(24, 12, 1, true)]
    [InlineData(12, 12, 1, false)]
    [InlineData(24, 20001, 1, false)]
    [InlineData(24, 12, 0, false)]
    public void Five_moves_left_bring_a_video_only_on_later_map_levels(int lastLevel, int level, int hasVideo, bool offered)
    {
        using var game = Play("moves: 6", lastLevel, level, host: new() { Results = { ["HasVideo"] = hasVideo } });

        game.ShootAt(column: 5, row: 2);

        Assert.True(game.Shows("bubble_left_rect"));
        Assert.Equal(offered, game.Shows("moves_ad_rect"));
    }

    [Fact]
    public void The_moves_video_gives_three_moves()
    {
        var host = new ScriptedHost();
        using var game = AskForMovesVideo(host);

        host.FinishVideo();
        game.Step(2);

        // 6 moves less the shot, plus 3 from the video, make 8.
        Assert.Equal(8, game.Match.Moves);
        Assert.False(game.Shows("moves_ad_rect"));
    }

    [Fact]
    public void A_moves_video_that_ends_after_its_match_was_cleared_gives_nothing()
    {
        var host = new ScriptedHost();
        using var game = AskForMovesVideo(host);
        game.Match.ClearMatch(clearCache: false);
        // Read after the clearing, so that the comparison covers just what the late video does.
        var moves = game.Match.Moves;

        host.FinishVideo();
        game.Step(2);

        game.AssertNoFaults();
        Assert.Equal(moves, game.Match.Moves);
    }

    [Fact]
    public void A_moves_video_that_ends_after_the_win_does_not_hang_the_play_out()
    {
        var host = new ScriptedHost();
        using var game = AskForMovesVideo(host);
        game.Match.WinGame();
        // The video ends in the middle of the play-out, which is counting the moves down. The
        // play-out must still finish, with no moves left over.
        game.RunUntil(() => game.Shows("skip_anim_btn"));

        host.FinishVideo();

        game.RunUntil(() => !game.Shows("skip_anim_btn"));
        Assert.Equal(0, game.Match.Moves);
    }

    [Fact]
    public void A_tap_skips_the_play_out()
    {
        using var game = Play();
        game.Match.WinGame();
        game.RunUntil(() => game.Shows("skip_anim_btn"));

        game.Tap(game.Widget("skip_anim_btn"));
        // Within 0.6 seconds the tap must have used up the remaining moves and hidden the bottom
        // bar.
        game.Advance(0.6f);

        Assert.Equal(0, game.Match.Moves);
        Assert.False(game.Shows("bottom_rect"));
    }

    /// <summary>
    /// Returns with the video asked for but not finished, so the caller chooses when it ends by
    /// calling FinishVideo on the same host. The caller also disposes of the game.
    /// </summary>
    private static TestGame AskForMovesVideo(ScriptedHost host)
    {
        var game = Play("moves: 6", host: host);
        game.ShootAt(column: 5, row: 2);
        game.Advance(0.4f);
        game.Tap(game.Widget("moves_ad_rect"));
        return game;
    }
}
