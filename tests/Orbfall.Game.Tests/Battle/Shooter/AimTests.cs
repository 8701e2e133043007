/*
 * Checks the aim from touch to target: what a tap does, which cell an aim picks, and how the line
 * and the hint marker show it. Some tests go through screen input, while others call the shooter
 * directly with a world point. In both cases the point is given relative to the muzzle, and the
 * result is read from GetShootTarget or from the active nodes under the aim line's root. Shots
 * themselves matter here only as far as a tap or a release fires one.
 */
using System.Globalization;

namespace Orbfall.Game.Tests;

public sealed class AimTests
{
    private const string Wall = """
        R R G G B B Y Y R R G
         G G B B Y Y R R G G
        B B Y Y R R G G B B Y
        """;

    /// <summary>
    /// Worked out anew at each use, because it needs a running match and the shooter's present
    /// position.
    /// </summary>
    private static Vector2 Muzzle => MatchLogic.Instance.Shooter!.Position + ShootManager.GetShootFromPosOffset();

    /// <summary>
    /// At 3 units to the side, the border between nothing and a shot lies between heights 0.70 and
    /// 0.75, or about 13.1 and 14.0 degrees. The last case is far steeper and still does nothing,
    /// so the angle is not the sole condition.
    /// </summary>
    [Theory]
    [InlineData(0, -0.8f, "swapped")]
    [InlineData(1.2f, -1.8f, "swapped")]
    [InlineData(3, 0.70f, "nothing")]
    [InlineData(3, 0.75f, "fired")]
    [InlineData(5, 3, "nothing")]
    public void What_a_tap_does_depends_on_where_it_is(float x, float y, string outcome)
    {
        using var game = TestGame.InLevel(Wall, shooter: "R G");

        game.TapAt(OnScreen(Muzzle + new Vector2(x, y)));

        var hasSwapped = game.Shooter.CurShootColor == MatchColor.Green;
        // A shot is tested for first, since it also brings the green bubble to the front and would
        // otherwise pass for a swap.
        Assert.Equal(outcome, game.Match.Moves < 30 ? "fired" : hasSwapped ? "swapped" : "nothing");
        Assert.Empty(Shown<AimLine>());
    }

    [Fact]
    public void Above_the_rows_in_view_the_last_aim_stays_and_a_release_fires_nothing()
    {
        using var game = TestGame.InLevel(Wall, options: new GameOptions { ScreenSize = new Vector2(1080, 2340) });
        // The view goes up by a unit so that the drag can end at height 0.1, above the rows.
        GameRef.Instance.GameCameraTrans!.Position += Vector2.UnitY;
        game.Press(OnScreen(Muzzle + new Vector2(1, 3)));
        var aimed = game.Shooter.GetShootTarget().Cell;

        game.Run.Input.MoveTo(OnScreen(new Vector2(-3, 0.1f)));
        game.Step();
        // The earlier target and its line stay, but the release below must not fire at them.
        Assert.Same(aimed, game.Shooter.GetShootTarget().Cell);
        Assert.Single(Shown<AimLine>());

        game.Release();
        Assert.Equal(MatchState.Play, game.Match.State);
        Assert.Empty(Shown<AimLine>());
    }

    [Fact]
    public void The_line_has_a_piece_for_each_leg_in_the_colour_of_the_next_bubble()
    {
        using var game = TestGame.InLevel(Wall, shooter: "R G");

        game.Shooter.SimAimAt(Muzzle + new Vector2(3, 1.2f));
        var path = game.Shooter.GetShootTarget().Path;
        // Four points make three legs: the start, a bounce at each side wall and the end. A dot
        // stands where each leg begins, and each line ends at the following point.
        Assert.Equal(4, path.Count);
        Assert.Equal([3.925f, -3.925f], path[1..3].Select(point => MathF.Round(point.X, 3)));
        Assert.Equal(path[..3], Shown<AimDot>().Select(dot => dot.Position));
        Assert.Equal(path[1..], Shown<AimLine>().Select(leg => leg.Get<Line>().Points[1]));

        game.Shooter.SwitchRefill();
        game.Settle();
        // This steep aim meets no wall, so one line and one dot are left, now in green after the
        // swap.
        game.Shooter.SimAimAt(Muzzle + new Vector2(0.5f, 3));
        Assert.Equal(["effect_ray_green", "effect_ray_dot_green"],
            Shown<AimLine>().Concat(Shown<AimDot>()).Select(node => node.Name));
    }

    [Theory]
    [InlineData("R G B G R")]
    [InlineData("R G B G R B G")]
    [InlineData("R G B G R B G R B G R")]
    [InlineData("R G B G R B G R B G R B G")]
    public void A_vertical_shot_at_the_middle_of_a_bubble_lands_under_it(string row)
    {
        using var game = TestGame.InLevel(row, shooter: "Y");

        game.Shooter.CheckAnimTarget(Muzzle + new Vector2(0, 3));

        var target = game.Shooter.GetShootTarget();
        // The middle bubble has two cells under it, equally near to a vertical shot. The one on
        // the right is expected: for a width of 5, the one below the bubble at index 2.
        Assert.Same(game.Cell(game.Grid.W / 2, 0).RightDownCell, target.Cell);
        Assert.Equal(2, game.Grid.Cells.Count);
    }

    [Fact]
    public void Every_aim_at_a_ragged_board_ends_on_an_empty_cell_that_is_held()
    {
        using var game = TestGame.InLevel("""
            R . . G B B . Y R . G
             G . . B . Y R . . G
            B B . Y . . G . . B Y
             . Y . R . . B . . .
            """);

        // Sweeps the aim in steps of a twentieth of a degree to catch gaps where rounding might
        // pick a taken or a floating cell.
        for (var degrees = 15f; degrees <= 165; degrees += 0.05f)
        {
            Assert.True(game.Shooter.CheckAnimTarget(Muzzle + Vectors.Heading(degrees) * 4));
            var cell = game.Shooter.GetShootTarget().Cell;
            // The top row holds a bubble by itself; further down, a filled neighbour is needed.
            var isHeld = cell is not null && (cell.Y == 0 || cell.Neighbours.Any(next => next.CurItem is not null));
            Assert.True(isHeld && cell!.CurItem is null, degrees.ToString(CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void Holding_an_aim_allocates_nothing()
    {
        using var game = TestGame.InLevel(Wall);
        var point = Muzzle + new Vector2(3, 1.2f);
        // The first aim and the half second let one-time work happen before the bytes are counted.
        // The second aim is at the same point, as when a finger rests.
        game.Shooter.SimAimAt(point);
        game.Advance(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Shooter.SimAimAt(point);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_hidden_marker_comes_back_with_its_picture_and_without_its_number()
    {
        using var game = TestGame.InLevel(Wall);
        var marker = HintBubbleObject.Create();
        var node = game.Run.Stage.Scene["item_hint_bubble"];
        marker.ChangeColor(MatchColor.Cyan);
        marker.ChangeColor(MatchColor.Orange);
        marker.ShowNumber(3);
        marker.ShowSp(false);

        // Hiding and showing again must drop the number 3, and the picture expected afterwards is
        // the cyan one.
        marker.Show(false, default);
        marker.Show(true, Vector2.One);

        Assert.Equal(("item_hint_cyan", true), (node.Get<Image>().Sprite!.Name, node.Get<Image>().IsLive));
        Assert.False(node["item_hint_num"].Active);
    }

    private static Vector2 OnScreen(Vector2 point) => GameRef.Instance.GameCamera!.WorldToScreen(point);

    /// <summary>
    /// Counts active nodes alone, so hidden ones under the root don't distort the result.
    /// </summary>
    private static IEnumerable<Node> Shown<T>() where T : Component =>
        GameRef.Instance.AimLineRoot!.Children.Where(node => node.Active && node.GetComponent<T>() is not null);
}
