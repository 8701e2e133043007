/*
 * Checks what boosters, row items and beads clear from a board. Each test draws a level as text,
 * sets something off by a shot or a direct attack, and compares the remaining board; AssertAtRest
 * then shows that the round has ended. A booster has to be chosen with UseBooster before the shot
 * that carries it.
 */
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public sealed class BoosterTests
{
    private const string Wall = """
        R Y B G R Y B
         B G R Y B G
        Y Y Y B B G R
        """;

    /// <summary>
    /// The booster lands in the empty row under the wall, between columns 2 and 3 of the last row.
    /// Same therefore touches a yellow and a blue and takes both connected groups, including the
    /// blue at column 4 of the row above; the separate blue at column 0 stays.
    /// </summary>
    [Theory]
    [InlineData("Bomb", "R Y B G R Y B \n B . . . B G \n Y . . . . G R")]
    [InlineData("Horizon", "R Y B G R Y B \n B G R Y B G")]
    [InlineData("Same", "R Y B G R Y B \n B G R Y . G \n . . . . . G R")]
    public void A_landed_booster_clears_its_area_and_goes(string booster, string left)
    {
        using var game = TestGame.InLevel(Wall);

        game.UseBooster(Enum.Parse<MatchPropType>(booster));
        game.ShootAt(column: 2, row: 3);

        game.AssertBoard(left);
        game.AssertAtRest();
    }

    /// <summary>
    /// Indented rows have no cell straight above column 3, so the rocket takes the two on either
    /// side of its path there.
    /// </summary>
    [Fact]
    public void The_rocket_bores_through_every_row()
    {
        using var game = TestGame.InLevel(Wall);

        game.UseBooster(MatchPropType.Rocket);
        game.ShootToward(column: 3, row: 0);

        game.AssertBoard("R Y B . R Y B \n B G . . B G \n Y Y Y . B G R");
        game.AssertAtRest();
    }

    /// <summary>
    /// In the second board a yellow hangs below the swept row and has to fall with it, and a second
    /// row item is caught in the sweep.
    /// </summary>
    [Theory]
    [InlineData("B B B B B \n H G G G", "B B B B B")]
    [InlineData("B B B B B \n H G H G \n . . . Y .", "B B B B B")]
    public void A_row_item_sweeps_its_row_and_swallows_the_shot(string board, string left)
    {
        using var game = TestGame.InLevel($"H = HorizonItem \n {board}", shooter: "R");

        game.ShootAt(column: 0, row: 2);

        game.AssertBoard(left);
        game.AssertAtRest();
    }

    [Fact]
    public void A_sweep_finishes_although_its_own_object_is_released_and_set_off_within_it()
    {
        using var game = TestGame.InLevel("B B B B B B \n HorizonItem PocketHorizon HorizonItem G G");

        Cell(0, 1).OnSpecialAttack();
        game.Settle();

        game.AssertBoard("B B B B B B");
        game.AssertAtRest();
    }

    [Theory]
    [InlineData("Bomb")]
    [InlineData("Same")]
    public void A_bead_destroys_a_booster_before_it_works(string booster)
    {
        using var game = TestGame.InLevel("G G G G G G G \n G G G G G G \n . . . Bead . . .");

        // All 13 bubbles are green, so Same would clear the whole board if it still worked; at
        // most five missing shows that it didn't.
        game.UseBooster(Enum.Parse<MatchPropType>(booster));
        game.ShootAt(column: 3, row: 3);

        // Only the three pearls hit, and they can cut off two more bubbles at most.
        Assert.InRange(13 - Match.CollectCount, 3, 5);
        game.AssertAtRest();
    }
}
