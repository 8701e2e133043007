/*
 * Checks the life of a bubble from landing to reuse: grouping, the ripple of bursts, the fall of
 * what loses its hold, the calls to neighbours, scoring and combos. Most tests put a shot straight
 * into a cell with Land or call the item's own methods, then run frames until the grid is at rest.
 * Probes stand in for special neighbours and record or cause what a test needs.
 */
using Orbfall.Engine;
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public class BubbleTests
{
    [Fact]
    public void A_match_bursts_outward_from_the_shot_and_drops_what_hung_from_it()
    {
        using var game = TestGame.InLevel("""
            B R R .
             . G .
            """);

        // The shot bursts at once, the red beside it within five frames and the farther one within
        // six more. The green touches only those two reds, so it goes with the last of them.
        Land(ItemType.BubbleRed, 3, 0);
        Assert.Equal("0,0 1,0 2,0 1,1", Occupied());
        game.Step(5);
        Assert.Equal("0,0 1,0 1,1", Occupied());
        game.Step(6);
        Assert.Equal("0,0", Occupied());
        game.RunUntil(() => IsAtRest);

        // Three bursts pay 10 each and the dropped green 20. One bubble, the blue, is left to
        // collect.
        Assert.Equal((3 * 10 + 20, 1, 1), (Match.Score, Match.CollectCount, Match.CleanTimes));
    }

    [Fact]
    public void A_member_taken_before_its_turn_in_the_ripple_keeps_the_round_until_its_cell_is_free()
    {
        using var game = TestGame.InLevel("R R R B");
        var group = MatchGroup.Get();
        Grid.Cells[0][..3].ForEach(cell => group.Put(cell.CurItem));
        // A late turn leaves time to destroy this bubble by another way while the group still has
        // it on its list.
        ItemAt(2, 0).Serial = 10;

        ItemAt(0, 0).EliminateGroup(group, MatchColor.Red);
        game.Step();
        Cell(2, 0).OnSpecialAttack();
        game.RunUntil(() => IsAtRest);

        Assert.False(Cell(2, 0).IsElliminating);
        game.AssertBoard(". . . B");
    }

    [Fact]
    public void A_covered_bubble_neither_joins_a_group_nor_passes_the_search_on()
    {
        using var game = TestGame.InLevel("R R R .");
        // The cover cuts the four reds apart: the shot finds only the one beside it, and two are
        // too few to burst.
        Put(new Probe { Layer = 2, Covers = true }, 1, 0);

        Land(ItemType.BubbleRed, 3, 0);
        game.Advance(1);

        Assert.Equal(("0,0 1,0 2,0 3,0", 4), (Occupied(), Match.CollectCount));
    }

    [Fact]
    public void A_neighbour_is_hit_first_hears_of_the_group_once_and_of_each_death_beside_it()
    {
        using var game = TestGame.InLevel("""
            R R . B
             . . .
            """);
        List<string> journal = [];
        Put(new Probe(journal), 1, 1);

        Land(ItemType.BubbleRed, 2, 0);
        // This green links the probe to the blue at (3, 0), so it still has a hold when both reds
        // above it are gone.
        ItemMgr.CreateItem(ItemType.BubbleGreen, Cell(2, 1));
        game.RunUntil(() => IsAtRest);

        // Two deaths are heard, not three, because the red at (0, 0) doesn't touch the probe.
        Assert.Equal(["hit0", "besideRed0", "death0", "death0"], journal);
    }

    [Fact]
    public void A_shot_destroyed_with_the_last_bubble_by_what_it_hit_leaves_nothing_to_clear()
    {
        using var game = TestGame.InLevel("R . .");
        // The callback runs while the shot is still landing, so the shot's own cell is emptied
        // before a group could burst. The probe survives because it answers false to the attack.
        Put(new Probe { WhenHit = _ => Grid.ActForEachCell(cell => cell.OnSpecialAttack()) }, 2, 0);

        Land(ItemType.BubbleBlue, 1, 0);
        game.RunUntil(() => IsAtRest);

        Assert.Equal(("2,0", 0), (Occupied(), Match.CollectCount));
    }

    [Fact]
    public void A_bursting_bubble_dies_once_spares_a_newcomer_on_its_cell_and_comes_back_whole()
    {
        using var game = TestGame.InLevel("R B G");
        var red = ItemAt(0, 0);

        red.OnDie(byDrop: false);
        red.OnDie(byDrop: false);
        var newcomer = ItemMgr.CreateItem(ItemType.BubbleYellow, Cell(0, 0));
        game.RunUntil(() => IsAtRest);

        Assert.Same(newcomer, ItemAt(0, 0));
        // One death pays 10 and takes the count from three to two; a second would have paid and
        // counted again.
        Assert.Equal((10, 2), (Match.Score, Match.CollectCount));
        // The pool hands out the same object, so scale and opacity, which the burst may have
        // changed, must be back at one.
        Assert.Same(red, ItemMgr.CreateItem(ItemType.BubbleRed, null));
        Assert.Equal((Vector2.One, 1), (red.ItemTransform.Scale, red.Opacity.Alpha));
    }

    [Fact]
    public void A_second_clearing_shot_is_a_combo_but_what_the_first_dropped_pays_the_old_rate()
    {
        using var game = TestGame.InLevel("""
            R R R . Y . B B B
             G . . . . . . .
            """, shooter: "R B");
        List<object?> combos = [];
        new EventSubscriptions().Add(EventConst.OnShowCombo, args => combos.Add(args[1]));

        game.ShootAt(column: 2, row: 1);
        Assert.Equal(4 * 10 + 20, Match.Score);
        game.ShootAt(column: 6, row: 1);

        // The four blues pay double as the second clear in a row, while the green dropped by the
        // first stays at 20. The first clear raises no combo event.
        Assert.Equal(60 + 4 * 20, Match.Score);
        Assert.Equal([2], combos);
    }

    private static string Occupied() => Places(Grid.CellsFromRow(0).Where(cell => cell.CurItem is not null));
}
