/*
 * Checks which bubbles lightning strikes, and that its bolts finish without hitting a wrong or
 * endless target. Boards are appended to a shared list of marks, then set off by a red shot or a
 * special attack and left to settle. The gem keeps the goal open and must survive each time.
 */
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public sealed class LightningTests
{
    /// <summary>
    /// The blank last line leaves a line break at the end, so that a board can be appended
    /// directly.
    /// </summary>
    private const string Marks = """
        goal: Gem
        g = GemPink
        l = R + Lighting
        y = Y + Lighting
        c = R + LightingColor
        k = B + LightingColor
        s = LightingPlus

        """;

    /// <summary>A red shot lands in column 0 of row 1. Each board leaves the bolts no choice that matters.</summary>
    [Theory]
    [InlineData("l R . B B B . g", ". . . . . . . g")]
    [InlineData("l R . y y . . g", ". . . . . . . g")]
    [InlineData("l R . . . . . g", ". . . . . . . g")]
    [InlineData("l R . k . . . g", ". . . k . . . g")]
    [InlineData("R R . . . . . g \n . c . . . . .", ". . . . . . . g")]
    [InlineData("c R . k G k . g", ". . . G+LightingColor G G+LightingColor . g")]
    [InlineData("R R . B B . . g \n . R . . . . . \n . . y . . . . .", ". . . B B . . g")]
    public void Riding_lightning_fires_when_its_bubble_is_matched_but_not_when_it_falls(string board, string left)
    {
        using var game = TestGame.InLevel(Marks + board, shooter: "R");

        game.ShootAt(column: 0, row: 1);

        // In the last case the y bubble falls with its lightning unfired, so the blues stay.
        // Colour lightning turns the struck blues green, and the three greens that result don't
        // burst.
        game.AssertBoard(left);
        game.AssertAtRest();
    }

    [Theory]
    [InlineData("s . B B G G Y Y g", ". . . . . . . . g")]
    [InlineData("s . B B . . . . g", ". . . . . . . . g")]
    [InlineData("l . B B . . . . g", ". . . . . . . . g")]
    [InlineData("c . k G . . . . g", ". . G+LightingColor G . . . . g")]
    public void A_special_attack_discharges_it_and_no_two_bolts_share_a_group(string board, string left)
    {
        using var game = TestGame.InLevel(Marks + board);

        Cell(0, 0).OnSpecialAttack();
        game.Settle();

        game.AssertBoard(left);
        game.AssertAtRest();
    }

    [Fact]
    public void A_bolt_spares_the_later_life_of_a_bubble_that_went_while_it_flew()
    {
        using var game = TestGame.InLevel(Marks + "l . B B B . . g");
        Cell(0, 0).OnSpecialAttack();
        game.RunUntil(() => Cell(2, 0).IsElliminating);

        // The range covers columns 2 to 4, the struck group. One target goes while the bolt flies,
        // and since items are pooled, the blue created next may be that same object; it must
        // survive.
        ItemPool.Recycle(Grid.Cells[0][2..5].Select(cell => cell.CurItem!).First(bubble => bubble.Serial > 0));
        ItemMgr.CreateItem(ItemType.BubbleBlue, Cell(6, 0));
        game.Settle();

        game.AssertBoard(". . . . . . B g");
        game.AssertAtRest();
    }

    [Fact]
    public void Lightning_on_an_egg_does_not_strike_itself_for_ever()
    {
        using var game = TestGame.InLevel(Marks + "l . EasterEggBlue+Lighting . g");

        Cell(0, 0).OnSpecialAttack();
        game.Settle();

        game.AssertBoard(". . EasterEggBlue+Lighting . g");
        game.AssertAtRest();
    }
}
