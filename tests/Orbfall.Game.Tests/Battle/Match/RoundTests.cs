/*
 * Checks what one round does to the board and to the match's counters: clearing, dropping, combos
 * and the warning about few moves. Most tests shoot at a sketched board and read the match once it
 * has settled. The test of loose groups instead calls CheckDrop itself, to see its marks apart
 * from a shot.
 */
using Orbfall.Tools;
using static Orbfall.Game.Tests.MatchWatch;

namespace Orbfall.Game.Tests;

public sealed class RoundTests
{
    [Fact]
    public void Cutting_a_stem_drops_what_hung_from_it()
    {
        using var game = TestGame.InLevel("""
            B B R R B
             . . G .
            """, shooter: "R");

        game.ShootAt(column: 3, row: 1);

        game.AssertBoard("""
            B B . . B
             . . . .
            """);
        game.AssertAtRest();
        // The three reds give 10 points each, and the green bubble that lost its hold gives 20.
        Assert.Equal((29, 3, 3 * 10 + 20), (game.Match.Moves, game.Match.CollectCount, game.Match.Score));
    }

    [Fact]
    public void Eliminating_round_after_round_builds_a_combo_that_one_miss_ends()
    {
        using var game = TestGame.InLevel("R R G G Y Y B B K K P", shooter: "R G K B");
        var charges = Overhear(EventConst.OnAddMatchPropPro);
        var rounds = new List<(int Combo, int Misses, int Score)>();

        foreach (var column in (int[])[0, 2, 4, 6])
        {
            game.ShootAt(column, row: 1);
            rounds.Add((game.Match.BatterTimes, game.Match.AccUnEliminateTimes, game.Match.Score));
        }

        // BatterTimes already holds the factor for the next clearing: 30 x 1, then 30 x 2 makes
        // 90. The black shot at yellow misses and sets it back to 1, so the last clearing adds 30
        // again.
        Assert.Equal([(2, 0, 30), (3, 0, 90), (1, 1, 90), (2, 0, 120)], rounds);
        Assert.Equal([1, 1, 0, 1], charges.Where(args => args[0] is MatchPropType.Rocket).Select(args => args[1]));
    }

    [Fact]
    public void A_group_is_only_marked_by_a_trial_check_and_is_held_while_it_is_being_eliminated()
    {
        using var game = TestGame.InLevel("""
            B . . . .
             . . . .
            . . G G .
            """);
        var loose = game.Cell(2, 2);

        // One flagged cell holds its whole group of two. A trial check still marks the group,
        // while a real one clears the mark and lets nothing fall until the flag is gone.
        loose.IsElliminating = true;
        game.Match.CheckDrop(false);
        Assert.Equal((true, false, 0), (loose.WillDrop, game.Cell(0, 0).WillDrop, game.Grid.GetFallCount()));

        game.Match.CheckDrop(true);
        Assert.Equal((false, 0), (loose.WillDrop, game.Grid.GetFallCount()));

        loose.IsElliminating = false;
        game.Match.CheckDrop(true);
        Assert.Equal(2, game.Grid.GetFallCount());
    }

    [Fact]
    public void Five_moves_left_are_announced_once_and_shown_in_red()
    {
        using var game = TestGame.InLevel("moves: 6\nB G B G B G B", shooter: "B G B G");
        var warnings = Overhear(EventConst.ShowMoveLeft);

        game.ShootAt(0, 1);
        Assert.Equal("5", game.Match.MovesTxt!.Content);
        Assert.NotEqual(Color.White, game.Match.MovesTxt.Color);

        // Handing a move back brings the count to 6 again, so the next shot reaches 5 a second
        // time without a second warning.
        game.Match.UseMove(-1);
        Assert.Equal(Color.White, game.Match.MovesTxt.Color);
        game.ShootAt(5, 1);
        Assert.Equal(5, game.Match.Moves);
        Assert.Single(warnings);
    }
}
