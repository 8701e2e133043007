/*
 * Checks the time between firing a bubble and the end of its round, above all when something
 * changes in between. Tests that interfere fire with settle set to false, which returns while the
 * bubble is still flying, and then alter the board or the match. After settling, they check that
 * the buffer is filled again and that the board holds what it should.
 */
namespace Orbfall.Game.Tests;

public sealed class FlightTests
{
    /// <summary>
    /// The gap at column 4 lies between green and blue, so a yellow shot can land there without
    /// clearing anything.
    /// </summary>
    private const string Row = "R R G G . B Y Y R R G";

    [Fact]
    public void A_shot_starts_at_thirty_units_a_second_and_gathers_speed()
    {
        using var game = TestGame.InLevel(Row);
        var node = game.Shooter.GetShootBuffer()[0].ItemTransform;
        var start = node.Position;

        game.ShootAt(4, 0, settle: false);
        // Firing already moves the bubble by one frame, so the first distance is taken from the
        // position before the shot.
        var steps = new List<float> { Vector2.Distance(start, node.Position) };
        for (var i = 0; i < 3; i++)
        {
            var before = node.Position;
            game.Step();
            steps.Add(Vector2.Distance(before, node.Position));
        }

        // A frame lasts a sixtieth of a second, so 30 units a second give 0.5. Each later frame
        // covers about 0.011 more.
        Assert.Equal([0.5, 0.511, 0.522, 0.533], steps.Select(step => Math.Round(step, 3)));
    }

    [Fact]
    public void A_shot_that_finds_no_cell_costs_a_move_and_leaves_no_record()
    {
        using var game = TestGame.InLevel("R G B", shooter: "R G B");
        var flat = game.Shooter.GetShootBuffer()[0].ItemTransform.Position + new Vector2(1.1f, 0.62f);
        // Without walls the flat shot has nothing to bounce off and leaves the board. It still
        // uses up the move and brings the next bubble forward.
        GameRef.Instance.WallRoot!.Active = false;

        game.Shoot(GameRef.Instance.GameCamera!.WorldToScreen(flat));

        Assert.Equal((29, MatchColor.Green), (game.Match.Moves, game.Shooter.CurShootColor));
        Assert.Empty(game.Match.GetRecord());
        game.AssertAtRest();
    }

    [Fact]
    public void A_shot_whose_cell_was_taken_meanwhile_still_ends_the_round()
    {
        using var game = TestGame.InLevel(Row, shooter: "Y B");
        game.ShootAt(4, 0, settle: false);

        // Fills the target cell during the flight. The red bubble keeps it, the yellow one is gone
        // from the board, and the next bubble comes up.
        ItemMgr.CreateItem(ItemType.BubbleRed, game.Cell(4, 0));
        game.Settle();

        game.AssertBoard("R R G G R B Y Y R R G");
        Assert.Equal(MatchColor.Blue, game.Shooter.CurShootColor);
        game.AssertAtRest();
    }

    [Fact]
    public void Moves_gained_by_a_landing_leave_the_landed_bubble_on_its_cell()
    {
        using var game = TestGame.InLevel("moves: 1\nR R G . . B Y Y R R G", shooter: "P G");
        // The shot spends the last move, and its landing beside the stunt gives two back. The
        // refill that follows must not move the bubble that has just landed.
        new Stunt { Hit = () => game.Match.UseMove(-2) }.PutOn(game.Cell(3, 0));

        game.ShootAt(4, 0);

        var landed = game.ItemAt<BubblePurpleItem>(4, 0);
        Assert.Equal(game.Cell(4, 0).GetPos(), landed.ItemTransform.Position);
        Assert.Equal((2, MatchColor.Green), (game.Shooter.GetShootBuffer().Count, game.Shooter.CurShootColor));
        game.AssertAtRest();
    }

    [Fact]
    public void A_match_cleared_in_mid_flight_leaves_nothing_to_the_next()
    {
        using var game = TestGame.InLevel(Row, shooter: "Y");
        game.ShootAt(4, 0, settle: false);

        game.PlayInstead(Row, shooter: "B R");

        // An unchanged gap shows that the yellow bubble of the earlier match did not land on the
        // new board.
        game.AssertBoard(Row);
        Assert.Equal((2, MatchColor.Blue), (game.Shooter.GetShootBuffer().Count, game.Shooter.CurShootColor));
        Assert.DoesNotContain(GameRef.Instance.ParticleRoot!.Children, effect => effect.Active);
        game.AssertAtRest();
    }
}
