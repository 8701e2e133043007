/*
 * Checks the life of an item: placing it with its footprint and covers, replacing, dropping,
 * hurting and recycling it, and what becomes of the sequences it started. Tests open a small level
 * first and then reach its match, grid and cells through static helpers. Items are pooled, so the
 * same object can come back with a new life, and whatever was bound to the old one must have ended
 * by then. Probe and Tough stand in for real kinds where a test needs a chosen shape, layer or
 * number of hit points.
 */
using Orbfall.Engine;
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public class ItemTests
{
    private const string Open = """
        R B . . .
         . . . .
        . . . . .
        """;

    /// <summary>
    /// The last two rows must place nothing: the circle at 1,1 would need 1,0, where the blue
    /// bubble stands, and the line at 3,1 would need column 4 in a row that ends at column 3.
    /// </summary>
    [Theory]
    [InlineData(ItemShape.Triangle, 3, 0, "3,0 2,1 3,1")]
    [InlineData(ItemShape.Diamond, 3, 0, "3,0 2,1 3,1 3,2")]
    [InlineData(ItemShape.Circle, 2, 1, "2,0 3,0 1,1 2,1 3,1 2,2 3,2")]
    [InlineData(ItemShape.Line, 1, 1, "0,1 1,1 2,1")]
    [InlineData(ItemShape.Line1, 1, 1, "2,0 1,1 1,2")]
    [InlineData(ItemShape.Line2, 2, 1, "2,0 2,1 3,2")]
    [InlineData(ItemShape.Circle, 1, 1, "")]
    [InlineData(ItemShape.Line, 3, 1, "")]
    internal void A_large_item_takes_its_whole_footprint_or_nothing(ItemShape shape, int x, int y, string covered)
    {
        using var game = TestGame.InLevel(Open);
        var item = new Probe { Shape = shape };

        Put(item, x, y);
        Assert.Equal(covered, Places(Grid.CellsFromRow(0).Where(cell => cell.CurItem == item)));

        // One death must free every covered cell. Where nothing was placed, it must leave the two
        // bubbles of the level alone.
        item.OnDie(byDrop: false);
        Assert.Equal("0,0 1,0", Places(Grid.CellsFromRow(0).Where(cell => cell.CurItem is not null)));
    }

    [Fact]
    public void A_cover_needs_an_owner_and_a_free_slot_and_goes_with_its_owner()
    {
        using var game = TestGame.InLevel(Open);
        var cover = Put(new Probe { Layer = 2 }, 0, 0)!;

        // The first refusal is for the taken slot, the second for a cell without an item to own
        // the cover.
        Assert.Null(Put(new Probe { Layer = 2 }, 0, 0));
        Assert.Null(Put(new Probe { Layer = 2 }, 2, 0));

        var successor = ItemAt(0, 0).Replace(ItemType.BubbleGreen, force: false)!;
        Assert.Same(successor, cover.OwnerItem);
        Assert.Equal(Cell(0, 0).GetPos(), cover.ItemTransform.Position);

        ItemPool.Recycle(successor);
        Assert.True(cover is { HasRecycled: true, OwnerItem: null });
    }

    [Fact]
    public void Replacing_a_bubble_by_something_else_counts_it_as_cleared_and_back_again_as_added()
    {
        using var game = TestGame.InLevel(Open);

        ItemAt(0, 0).Replace(ItemType.BubbleNone, force: false);
        Assert.Equal(1, Match.CollectCount);

        ItemAt(0, 0).Replace(ItemType.BubbleRed, force: false);
        Assert.Equal(2, Match.CollectCount);
    }

    [Fact]
    public void Placeholders_take_the_colours_of_the_match_and_kinds_without_a_class_are_reported()
    {
        using var game = TestGame.InLevel(Open);
        game.ExpectError("ItemPool.Get failed, unsupport type BubbleOrange");

        Assert.Equal(Match.RandomGroup[1], ItemMgr.CreateItem(ItemType.BubbleRandom2, null)?.GetItemType());
        Assert.True(ItemMgr.CreateItem(ItemType.BubbleRandom, null)?.GetItemType() is ItemType.BubbleRed or ItemType.BubbleBlue);
        Assert.Null(ItemMgr.CreateItem(ItemType.BubbleOrange, null));
    }

    /// <summary>
    /// Two entries of the same colour fail just like a single one. The failed pick yields the type
    /// None, which the pool then rejects, so two errors are expected and the result is null.
    /// </summary>
    [Theory]
    [InlineData("R", "default shoot weight config not enough")]
    [InlineData("R R", "invalid key 11")]
    public void A_random_half_bubble_needs_two_colours(string colours, string reason)
    {
        using var game = TestGame.InLevel($"colours: {colours}\nR . .");
        game.ExpectError($"MachLogic.GetRandomHalfBubbleType failed, {reason}");
        game.ExpectError("ItemPool.Get failed, unsupport type None");

        Assert.Null(ItemMgr.CreateItem(ItemType.BubbleHalfRandom, Cell(1, 0)));
    }

    [Fact]
    public void A_life_stays_over_when_its_object_is_used_again_and_takes_its_sequences_along()
    {
        using var game = TestGame.InLevel(Open);
        var (item, resumed) = (ItemAt(0, 0), new List<string>());
        var life = item.Life;
        IEnumerator<Wait> Shrink()
        {
            using var round = Probe.Hold();
            using var mark = Cell(1, 0).Reserve();
            yield return item.ItemTransform.TweenScale(0, 1);
            resumed.Add("bound");
        }

        IEnumerator<Wait> Linger()
        {
            yield return Wait.Seconds(1);
            resumed.Add("outliving");
        }

        // Shrink is bound to the item and holds the round and a cell, while Linger is not bound.
        // The five steps let the scaling begin, so that recycling has to stop it halfway.
        item.StartForLife(Shrink());
        Probe.Outlive(Linger());
        game.Step(5);
        ItemPool.Recycle(item);
        // The pool hands out the same object again. The old Life must stay over all the same, or
        // code that kept it would take the new bubble for the old one.
        Assert.Same(item, ItemMgr.CreateItem(ItemType.BubbleRed, Cell(3, 0)));
        Assert.True(life.IsOver && IsAtRest && !Cell(1, 0).IsElliminating);

        game.Advance(2);
        Assert.Equal(["outliving"], resumed);
        // A scaling that went on after the recycling would shrink the new bubble.
        Assert.Equal(Vector2.One, item.ItemTransform.Scale);
    }

    [Fact]
    public void A_sequence_that_ends_its_item_in_its_first_step_or_throws_gives_back_what_it_held()
    {
        using var game = TestGame.InLevel(Open);
        game.ExpectError("broken");
        static IEnumerator<Wait> Holding(Action work)
        {
            using var round = Probe.Hold();
            work();
            yield return Wait.Seconds(9);
        }

        // The item is recycled from inside the sequence's own first step, before the nine-second
        // wait is returned. The second sequence throws instead. No step follows, so both holds
        // must be back when StartForLife returns.
        ItemAt(0, 0).StartForLife(Holding(() => ItemPool.Recycle(ItemAt(0, 0))));
        ItemAt(1, 0).StartForLife(Holding(() => throw new InvalidOperationException("broken")));

        Assert.True(IsAtRest);
    }

    [Fact]
    public void Clearing_the_match_takes_back_falling_and_bursting_items_and_stops_what_they_started()
    {
        using var game = TestGame.InLevel("""
            R R B
             G .
            """);
        // Copied before the shot, because the set of live items changes during the test. The red
        // shot then bursts the two reds, the green below them falls, and the blue is made to burst
        // as well.
        var items = ItemPool.Live.ToList();
        Land(ItemType.BubbleRed, 1, 1);
        game.RunUntil(() => Grid.GetFallCount() > 0);
        ItemAt(2, 0).OnDie(byDrop: false);

        Match.ClearMatch(clearCache: false);
        game.Advance(1);

        Assert.All(items, item => Assert.True(item is { HasRecycled: true, ItemTransform.Active: false }));
        Assert.Equal(-1, Match.Score);
    }

    [Fact]
    public void A_falling_item_stays_between_the_walls_and_holds_the_round_only_until_it_moves()
    {
        using var game = TestGame.InLevel(Open);
        var item = ItemAt(0, 0);
        short order = 0;

        item.Drop(ref order, 0.1f);
        game.Step(8);
        // Once it moves, the item no longer counts as unstable and has already left the goal
        // count, though it is still falling.
        Assert.Equal((0, 1, 1), (Grid.GetUnStableCount(), Grid.GetFallCount(), Match.CollectCount));
        for (; item.IsDroping; game.Step())
            Assert.InRange(item.ItemTransform.Position.X, -1.571f, 1.571f);

        Assert.Equal((20, 0, 1), (Match.Score, Grid.GetFallCount(), Match.CollectCount));
    }

    [Fact]
    public void An_item_that_dies_while_it_waits_to_fall_lets_the_round_end_and_counts_once()
    {
        using var game = TestGame.InLevel(Open);
        var item = ItemAt(0, 0);
        short order = 0;
        item.Drop(ref order, 1);

        item.OnDie(byDrop: false);

        Assert.True(IsAtRest);
        // Scores 10 as a cleared item, not the 20 of one that fell, and leaves the count once: 2 -
        // 1 = 1.
        Assert.Equal((10, 1), (Match.Score, Match.CollectCount));
    }

    [Fact]
    public void Wobbles_push_the_neighbours_away_and_never_leave_them_displaced()
    {
        using var game = TestGame.InLevel(Open);
        var show = ItemAt(1, 0).ShowTransform;

        Land(ItemType.BubbleGreen, 2, 0);
        game.Step(5);
        Assert.Equal(0.102f, -show.LocalPosition.X, 0.005f);

        // This second push arrives while the first is still displacing the bubble. The offsets
        // must not add up to a lasting one.
        Land(ItemType.BubbleYellow, 1, 1);
        game.Advance(0.2f);
        Assert.Equal(Vector2.Zero, show.LocalPosition);
    }

    [Fact]
    public void An_item_with_hit_points_reacts_to_the_blows_that_it_survives_and_dies_once()
    {
        using var game = TestGame.InLevel(Open);
        var tough = Put(new Tough(), 3, 0)!;

        foreach (var blow in new[] { 1, 5, 1 })
            tough.HurtHp(blow);

        // The first blow takes 2 to 1 and is survived. The blow of 5 kills and leaves 0 rather
        // than -4, and the third must not score again.
        Assert.Equal([2], tough.Survived);
        Assert.Equal((true, 0, 10), (tough.HasRecycled, tough.curHp, Match.Score));
    }

    private sealed class Tough : HpBasedItem
    {
        public List<int> Survived { get; } = [];

        public override void OnCreate() => CreateItem("item_bubble");

        protected override int GetMaxHp() => 2;

        protected override void OnHurtHp(int oldHp) => Survived.Add(oldHp);
    }
}
