/*
 * Checks how goal pieces are collected and how the alien and the antenna monster behave. Each test
 * builds a level from a text board, acts on it by a shot, a special attack or a direct call, lets
 * the game run, and compares board, count or event payloads. The goal count runs down, so a level
 * with two pieces reads 2 before and 1 after a collection. Event listeners are attached before the
 * shot whose events they gather.
 */
using Orbfall.Engine;
using Orbfall.Tools;
using static Orbfall.Game.Tests.MatchWatch;

namespace Orbfall.Game.Tests;

public sealed class GoalItemTests
{
    public enum Deed
    {
        Touch,
        TouchAndMatch,
        MatchBeside,
        Attack,
        Cut,
    }

    /// <param name="left">What then stands in the piece's cell and in the cell of a touching shot.</param>
    [Theory]
    [InlineData("Diamond", "Diamond", Deed.Touch, "..", 1)]
    [InlineData("Diamond", "Diamond", Deed.TouchAndMatch, "..", 1)]
    [InlineData("Diamond", "Diamond", Deed.MatchBeside, "X.", 2)]
    [InlineData("Diamond", "Diamond", Deed.Attack, "..", 1)]
    [InlineData("Diamond", "Diamond", Deed.Cut, "..", 1)]
    [InlineData("CollectLighting", "CollectLighting", Deed.Touch, "..", 1)]
    [InlineData("Gold", "Gold", Deed.Touch, "..", 1)]
    [InlineData("Gold", "Gold", Deed.Attack, "..", 1)]
    [InlineData("Gold", "Gold", Deed.Cut, "..", 1)]
    [InlineData("Role", "Role", Deed.Touch, "..", 1)]
    [InlineData("Role", "Role", Deed.Cut, "..", 1)]
    [InlineData("RoleCaged", "Antenna", Deed.Touch, "XY", 2)]
    [InlineData("RoleCaged", "Antenna", Deed.Attack, "..", 1)]
    [InlineData("RoleCaged", "Antenna", Deed.Cut, "..", 1)]
    [InlineData("ParrotCell", "Bird", Deed.Touch, "XY", 2)]
    [InlineData("ParrotCell", "Bird", Deed.MatchBeside, "X.", 2)]
    [InlineData("ParrotCell", "Bird", Deed.Attack, "X.", 2)]
    [InlineData("ParrotCell", "Bird", Deed.Cut, "..", 1)]
    public void A_goal_piece_is_collected_by_what_its_kind_allows(string kind, string goal, Deed deed, string left, int count)
    {
        // Two pieces stand here, so the goal starts at 2. The one in column 0 is left alone, and a
        // count of 1 means that the other was collected exactly once.
        using var game = TestGame.InLevel($"""
            goal: {goal}
            X = {kind}
            X . . G G . .
             . . . X R R
            . . . . . . .
            """, shooter: deed switch { Deed.Touch => "Y", Deed.Cut => "G", _ => "R" });
        // With green, the pair in columns 3 and 4 bursts with the green shot at column 2, and the
        // piece hanging below falls. Blue breaks up that pair for the other deeds.
        game.Cell(4, 0).CurItem!.Replace(deed == Deed.Cut ? ItemType.BubbleGreen : ItemType.BubbleBlue, force: true);

        // Column 4 of row 2 touches the piece and a red, so yellow just touches while red also
        // matches. Column 5 touches the reds but not the piece.
        if (deed == Deed.Attack)
            game.Cell(3, 1).OnSpecialAttack();
        else if (deed == Deed.Cut)
            game.ShootAt(2, 0);
        else
            game.ShootAt(deed == Deed.MatchBeside ? 5 : 4, 2);
        game.Settle();

        Assert.Equal(left, $"{(game.Cell(3, 1).CurItem is null ? '.' : 'X')}{(game.Cell(4, 2).CurItem is null ? '.' : 'Y')}");
        Assert.Equal(count, game.Match.CollectCount);
        game.AssertAtRest();
    }

    [Fact]
    public void A_diamond_that_is_touched_and_blown_up_at_once_counts_once_and_spares_its_successor()
    {
        using var game = TestGame.InLevel("goal: Diamond\nD = Diamond\nD D . . D\n . . . .");

        // The shot touches the diamonds in columns 0 and 1, and the attack then hits column 0
        // again. The goal goes 3 - 2 = 1; counting the first diamond twice would give 0.
        Field.Land(ItemType.BubbleRed, 0, 1);
        game.Cell(0, 0).OnSpecialAttack();
        ItemMgr.CreateItem(ItemType.Diamond, game.Cell(3, 0));
        game.Settle();

        game.AssertBoard(". . . D D");
        Assert.Equal(1, game.Match.CollectCount);
    }

    [Theory]
    [InlineData("ParrotCircle", 2, 0)]
    [InlineData("ParrotDiamond", 1, 1)]
    [InlineData("ParrotTriangle", 1, 2)]
    public void A_large_parrot_counts_once_and_tells_the_goal_display_its_size(string kind, int anchorRow, int size)
    {
        using var game = TestGame.InLevel($"""
            goal: Bird
            ParrotCell . . R R . .
             . . . {(anchorRow == 1 ? kind : ".")} . .
            . . . {(anchorRow == 2 ? kind : ".")} . . .
             . . . . . .
            """, shooter: "R");
        var collected = Overhear(EventConst.OnChangeCollectCount);

        game.ShootAt(5, 0);

        game.AssertBoard("ParrotCell . . . . . .");
        // Single fails if the parrot is reported twice, however many cells it covers. From index 2
        // on, the payload holds the amount and the size number.
        Assert.Equal([1, size], collected.Single(payload => payload[1] is CollectType.Bird)[2..]);
    }

    [Fact]
    public void The_alien_walks_a_cell_in_a_tenth_of_a_second_and_counts_the_rows_down()
    {
        using var game = TestGame.InLevel($"goal: Alien\n{TallBoard(12, redRows: 3)}", shooter: "R");
        var counted = Overhear(EventConst.OnChangeCollectCount);

        game.ShootAt(5, 12, settle: false);
        game.RunUntil(() => game.Match.CollectCount == 11);
        game.Advance(0.1f);
        // The count equals the rows from the alien's up to row 0: in row 9 that is 10.
        Assert.Equal((10, 9), (game.Match.CollectCount, game.Match.Alien!.CurCell!.Y));
        game.Settle();

        Assert.Equal([1, 1, 1], counted.Where(payload => payload[1] is CollectType.Alien).Select(payload => payload[2]));
        Assert.Equal((game.Match.Alien.CurCell.GetPos(), 0), (game.Match.Alien.ItemTransform.Position, game.Match.Alien.ShowTransform.Rotation));
    }

    private const string Wheel = """
        goal: Antenna
        A = Antenna
        . . . . . . .
         . . . . . .
        . . . . . . .
         . . . . . .
        . . . A G G G
         . . . . . .
        """;

    /// <summary>
    /// The expected speeds fit 0.5 + 1.7 × miss, the miss being how far the shot's line passes from
    /// the axle: 0 gives 0.5, 0.5 gives 1.35 and 1 gives 2.2. The side decides the sign, and a
    /// central hit turns the negative way.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -0.5f)]
    [InlineData(1, 0, 2.2f)]
    [InlineData(-0.5f, 0.8660254f, -1.35f)]
    public void A_hit_from_below_spins_the_grid_by_how_far_it_misses_the_axle(float x, float y, float radiansPerSecond)
    {
        using var game = TestGame.InLevel(Wheel);
        var axle = game.Cell(3, 4).GetPos();

        game.Match.Antenna!.OnShootHit(axle - Vector2.UnitY, new Vector2(x, y));
        game.Step();

        // The bubble starts at angle 0, straight to the right of the axle, so its angle after one
        // step, divided by the step's length, is the speed.
        var arm = game.ItemAt<BubbleItem>(4, 4).ItemTransform.Position - axle;
        Assert.Equal(radiansPerSecond, MathF.Atan2(arm.Y, arm.X) / Time.FixedStep, 0.002f);
    }

    [Fact]
    public void What_stands_on_the_border_stays_until_the_spin_carries_it_over()
    {
        // Replace changes nothing if the text isn't found, so the row must be spelt exactly as in
        // Wheel.
        using var game = TestGame.InLevel(Wheel.Replace(". . . A G G G", "G G G G A . ."));
        game.Advance(1);
        Assert.NotNull(game.Cell(0, 4).CurItem);

        game.Match.Antenna!.OnShootHit(game.Cell(4, 4).GetPos() - Vector2.UnitY, -Vector2.UnitX);
        game.Settle();

        Assert.Equal([false, true, true, true], Enumerable.Range(0, 4).Select(column => game.Cell(column, 4).CurItem is not null));
        game.AssertAtRest();
    }

    [Theory]
    [InlineData("G", true)]
    [InlineData("R", false)]
    public void The_monster_is_free_at_the_end_of_the_round_that_leaves_it_alone(string shot, bool isFree)
    {
        using var game = TestGame.InLevel(Wheel, shooter: shot);

        // This cell touches the greens in columns 4 and 5 of row 4, so a green shot bursts all
        // three and leaves the monster alone.
        game.ShootAt(4, 5);

        Assert.Equal((isFree, isFree), (game.Cell(3, 4).CurItem is null, game.Match.HasWin));
    }
}
