/*
 * Checks what boosters cost and how they are loaded, fired and recorded. A booster takes the place
 * of the loaded bubbles until its shot is over, whether the test calls UseProp or the shooter
 * takes it from Awards. The tests then compare stock, moves and board, and see that the two
 * bubbles are back in the buffer.
 */
namespace Orbfall.Game.Tests;

public sealed class BoosterShotTests
{
    private const string Board = """
        R R G G B B Y Y R R G
         G G B B Y Y R R G G
        B B Y Y R R G G B B Y
         Y Y R R G G B B Y Y
        """;

    /// <summary>
    /// Stock and moves are charged independently: the plain booster costs one from stock and no
    /// move, the free one with useMove the reverse. A copy in FreePropList spares the stock and is
    /// used up itself.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1, 0)]
    [InlineData(true, true, false, 0, 1)]
    [InlineData(false, false, true, 0, 0)]
    public void A_booster_costs_stock_unless_free_and_a_move_only_if_chosen_so(
        bool free, bool useMove, bool hasFreeCopy, int stockSpent, int movesSpent)
    {
        using var game = TestGame.InLevel(Board);
        var stock = game.Player.GetPropCount(ItemPropType.MatchPropBomb);
        if (hasFreeCopy)
            game.Match.FreePropList.Add(MatchPropType.Bomb);

        game.Shooter.UseProp(MatchPropType.Bomb, free, useMove);
        Assert.DoesNotContain(game.Shooter.GetShootBuffer(), item => item.ItemTransform.Active);
        game.ShootAt(0, 4);

        Assert.Equal((stock - stockSpent, 30 - movesSpent), (game.Player.GetPropCount(ItemPropType.MatchPropBomb), game.Match.Moves));
        Assert.Equal((1, 0), (game.Match.MatchPropBombUseTimes, game.Match.FreePropList.Count));
        Assert.Equal(2, game.Shooter.GetShootBuffer().Count(item => item.ItemTransform.Active));
        game.AssertAtRest();
    }

    [Fact]
    public void Granted_boosters_come_one_a_round_and_are_recorded_each_in_its_own_form()
    {
        using var game = TestGame.InLevel(Board, shooter: "P");
        game.Shooter.Awards.AddRange(MatchPropType.Horizon, MatchPropType.Rocket);
        // Loads the first award; the second follows after that shot without another call.
        game.Shooter.CheckUseAward();

        game.ShootAt(5, 4);
        game.Shoot(GameRef.Instance.GameCamera!.WorldToScreen(new Vector2(-1.537f, -3.001f)));

        // The first record names cells, and its column may be 4 or 5. The second holds the aimed
        // point times 100 with the rest cut off, so -1.537 becomes -153.
        Assert.Matches("^10_5_4_[45]_3 12_-153_-300$", string.Join(' ', game.Match.GetRecord()));
        Assert.Equal(28, game.Match.Moves);
        Assert.Null(game.Cell(3, 2).CurItem);
        game.AssertAtRest();
    }

    [Fact]
    public void Cancelling_a_booster_in_flight_does_not_take_it_out_of_the_air()
    {
        using var game = TestGame.InLevel(Board);
        game.UseBooster(MatchPropType.Bomb);
        game.ShootAt(5, 4, settle: false);

        // Choosing None comes after the launch, so the bomb still lands and clears the cell
        // checked below.
        game.Shooter.UseProp(MatchPropType.None, free: false, useMove: false);
        game.Settle();

        Assert.Null(game.Cell(5, 2).CurItem);
        Assert.Equal(2, game.Shooter.GetShootBuffer().Count);
        game.AssertAtRest();
    }
}
