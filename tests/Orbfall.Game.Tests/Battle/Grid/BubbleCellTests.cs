/*
 * Checks how a single BubbleCell passes events down its layers, holds a delayed elimination and
 * lists the cells around it. Probes placed on the cell write each event into a shared journal,
 * whose order is the result under test.
 */
using Orbfall.Engine;
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public class BubbleCellTests
{
    [Theory]
    [InlineData(false, false, "hit3 hit2 hit1 hit0", "attack3 attack2 attack1 attack0")]
    [InlineData(true, false, "hit3 hit2", "attack3 attack2 attack1 attack0")]
    [InlineData(false, true, "hit3 hit2", "attack3 attack2")]
    public void Events_go_down_the_layers_until_consumed_and_only_attacks_pierce_covers(
        bool covers, bool consumes, string hit, string attack)
    {
        using var game = TestGame.InLevel("R . .");
        List<string> journal = [];
        // Layers are filled out of order, so a journal running 3, 2, 1, 0 shows that Layer decides
        // and not the time of placing.
        foreach (var layer in new[] { 0, 3, 1 })
            Put(new Probe(journal) { Layer = layer }, 1, 0);
        // Layer 2 is the one that varies: covering ends a hit there but lets an attack through,
        // while consuming ends both. Layer 3 lies above it and hears everything.
        Put(new Probe(journal) { Layer = 2, Covers = covers, Consumes = consumes }, 1, 0);

        Cell(1, 0).OnHit(ItemAt(0, 0));
        Cell(1, 0).OnSpecialAttack();

        Assert.Equal($"{hit} {attack}", string.Join(' ', journal));
    }

    [Fact]
    public void A_cell_waiting_for_its_elimination_ignores_another()
    {
        using var game = TestGame.InLevel("R B .");

        Cell(0, 0).OnEliminate(0.5f, MatchColor.Red);
        // This call has no delay, so if it were obeyed the bubble would be gone well before frame
        // 29.
        Cell(0, 0).OnEliminate(0, MatchColor.Red);
        game.Step(29);
        Assert.True(Cell(0, 0) is { CurItem: not null, IsElliminating: true });

        game.Step();
        Assert.True(Cell(0, 0) is { CurItem: null, IsElliminating: false });
    }

    [Fact]
    public void Surrounding_cells_come_ring_by_ring()
    {
        using var game = TestGame.InLevel("""
            R . . .
             . . .
            . . . .
            """);

        // The cell itself comes first, then the two cells one step away, then the four at two
        // steps; places beyond the border are left out.
        Assert.Equal("0,0 1,0 0,1 2,0 1,1 1,2 0,2", Places(Cell(0, 0).GetSurroundCells(2, includeSelf: true)));
    }
}
