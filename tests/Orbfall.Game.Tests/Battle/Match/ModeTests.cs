/*
 * Plays whole matches in Ghost and Rotate mode to check how the view follows the board. Each test
 * sketches a board with a red part, fires one red shot into it and lets the game run on. It then
 * compares the match's line indexes, or the camera and the shooter, with values worked out from
 * the sketch.
 */
using Orbfall.Tools;
using static Orbfall.Game.Tests.MatchWatch;

namespace Orbfall.Game.Tests;

public sealed class ModeTests
{
    [Fact]
    public void The_bottom_line_and_the_view_climb_behind_the_alien()
    {
        using var game = TestGame.InLevel($"goal: Alien\n{TallBoard(20, redRows: 4)}", shooter: "R");
        var shooterY = game.Match.Shooter!.Position.Y;
        Assert.Equal((GameMode.Ghost, 20, 9), (game.Match.Mode, game.Match.BottomLineForGhost, game.Match.TopLineInViewIndex));

        game.ShootAt(5, 20);

        // Rows 16 to 19 are red, so the shot into row 20 clears four rows: the bottom line goes
        // from 20 to 16, the view's top line from 9 to 5, and the shooter up by four row heights.
        Assert.Equal((16, 16, 5), (game.Match.CollectCount, game.Match.BottomLineForGhost, game.Match.TopLineInViewIndex));
        Assert.Equal(shooterY + 4 * Const.Sin60 * Const.CellSize + 0.1f, game.Match.Shooter.Position.Y, 0.001f);
        game.AssertAtRest();
    }

    [Fact]
    public void An_alien_that_reaches_the_top_leaves_the_lower_rows_to_fall_and_wins()
    {
        // One red column runs through sixteen blue rows, so a single shot opens the way from
        // bottom to top.
        var shaft = Enumerable.Range(0, 16).Select(row => row % 2 == 0 ? "B B B B B R B B B B B" : "B B B B B R B B B B");
        using var game = TestGame.InLevel($"goal: Alien\n{string.Join('\n', shaft)}", shooter: "R");
        Intercept(UIID.Victory);

        game.ShootAt(5, 16, settle: false);
        game.RunUntil(() => game.Match.State == MatchState.End);
        Assert.Equal((true, 7, 0), (game.Match.HasWin, game.Match.BottomLineForGhost, game.Match.TopLineInViewIndex));
        Assert.DoesNotContain(game.Grid.Cells.Skip(8).SelectMany(row => row), cell => cell.CurItem is not null);

        game.WaitForOpen(UIID.Victory);
        game.AssertAtRest();
    }

    [Fact]
    public void A_grid_round_an_antenna_hangs_from_it_in_a_view_that_stays_put()
    {
        using var game = TestGame.InLevel("""
            goal: Antenna
            A = Antenna
            . . . . . . . . . . .
             . . . . . . . . . .
            . . . . B B B . . . .
             . . . B G G B . . .
            . . . B G A G B . . .
             . . . B G G B . . .
            . . . . R R R . . . .
            """, shooter: "R");
        var (camera, shooter) = (GameRef.Instance.GameCameraTrans!, game.Match.Shooter!.Position);

        game.ShootAt(5, 7);

        Assert.Equal((GameMode.Rotate, shooter), (game.Match.Mode, game.Match.Shooter.Position));
        Assert.Equal(0, camera.Position.Y + game.Match.CamSize, 0.001f);
        // What stays is 3 + 4 + 5 + 4 pieces round the antenna, though none of them touches the
        // top row.
        Assert.Equal(16, game.Grid.Cells.SelectMany(row => row).Count(cell => cell.CurItem is not null));
        game.AssertAtRest();
    }
}
