using Orbfall.Tools;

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
        Assert.Equal((29, 3, 3 * 10 + 20), (game.Match.Moves, game.Match.CollectCount, game.Match.Score));
    }
}
