/*
 * Checks the outlines of rebound walls: where their corners lie, how a shot's aimed path bounces
 * off them, and which collider their cell uses. Each test builds a small level, takes the wall
 * from its cell and reads its outline, the shooter's path or the cell's view.
 */
using System.Numerics;
using Orbfall.Engine;
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public class ReboundWallTests
{
    [Theory]
    [InlineData(ItemType.ReboundHexagonL, 180)]
    [InlineData(ItemType.ReboundHexagonLT, 150)]
    [InlineData(ItemType.ReboundHexagonRT, 30)]
    [InlineData(ItemType.ReboundHexagonRD, -30)]
    [InlineData(ItemType.ReboundPentagonLT, -30)]
    [InlineData(ItemType.ReboundPentagonRD, 150)]
    [InlineData(ItemType.ReboundDiamond90, 0)]
    internal void The_bulk_of_a_wall_lies_where_its_kind_says(ItemType kind, float degrees)
    {
        using var game = TestGame.InLevel($"R . {kind} .");

        // Corners opposite each other cancel out in the sum, so what remains points to the heavier
        // side of the outline.
        var bulk = game.ItemAt<ReboundHexagonItem>(2, 0).getReboundPath().Aggregate(Vector2.Add);

        Assert.Equal(0, bulk.AngleTo(Vectors.Heading(degrees)), 0.1f);
    }

    [Theory]
    [InlineData(30, -30)]
    [InlineData(-30, -150)]
    public void A_shot_bounces_off_the_face_of_a_wall_as_it_is_turned(float turn, float heading)
    {
        using var game = TestGame.InLevel("""
            R R R R R R R
             . . . . . .
            . . . ReboundRectangleLR . . .
            """);
        var wall = game.ItemAt<ReboundHexagonItem>(3, 2);
        wall.ItemTransform.Rotation = turn;
        // The turned outline has to be passed on to the collider before aiming.
        wall.RefreshCollider();

        game.Press(GameRef.Instance.GameCamera!.WorldToScreen(Cell(3, 2).GetPos()));
        game.Step(2);

        var path = game.Shooter.GetShootTarget().Path;
        // The second leg of the path is the one after the bounce. A shot going straight up, at 90
        // degrees, leaves a face turned by t at 2t - 90: 30 gives -30, and -30 gives -150.
        Assert.Equal(heading, (path[2] - path[1]).Angle(), 1f);
    }

    [Fact]
    public void A_wall_keeps_its_outline_when_its_cell_is_renumbered_and_takes_it_along_when_it_goes()
    {
        using var game = TestGame.InLevel("R . ReboundHexagonL .");
        var view = Cell(2, 0).CellView!;

        // Initialising the cell again, even with the same numbers, mustn't switch back to its own
        // collider while the wall stands there.
        Cell(2, 0).Init(Grid, 2, 0);
        Assert.Equal((true, false), (view.DiyCollider.Enabled, view.Collider.Enabled));

        ItemPool.Recycle(ItemAt(2, 0));
        Assert.Equal((false, true), (view.DiyCollider.Enabled, view.Collider.Enabled));
    }

    [Fact]
    public void A_bar_stretches_along_its_axis_to_a_wall_and_shrinks_back_when_that_falls()
    {
        using var game = TestGame.InLevel("R . ReboundQuadLR ReboundQuadLR ReboundQuadLDRT .");
        var bar = game.ItemAt<ReboundQuadLR>(2, 0);
        // The reach is the farthest corner's distance from the centre. The bar on another axis
        // doesn't link and keeps the short 0.453.
        Assert.Equal((1.133, true), (Reach(bar), bar.ShowTransform["joints/right"].Active));
        Assert.Equal(0.453, Reach(game.ItemAt<ReboundQuadLR>(4, 0)));

        short order = 0;
        ItemAt(3, 0).Drop(ref order, 0.01f);

        Assert.Equal((0.453, false), (Reach(bar), bar.ShowTransform["joints/right"].Active));

        static double Reach(ReboundQuadLR bar) => Math.Round(bar.getReboundPath().Max(corner => corner.Length()), 3);
    }
}
