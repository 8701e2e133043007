/*
 * Plays boards on which obstacles act without being shot at: ladybugs, spiders, wheels, lava,
 * lamps and piranhas at a round's end, monkeys when their bubble is cut loose. EndRound sets the
 * match running and lets it settle, which sets off the first kind. The monkey tests instead
 * destroy the bubble's support and ask for a drop check. Reserved cells count as taken, and tests
 * use them to deny a monkey its landing places.
 */
using System.Globalization;
using Orbfall.Engine;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

/// <summary>The obstacles that act by themselves: at a round's end, or when something is about to fall.</summary>
public class MovingObstacleTests
{
    /// <summary>
    /// A wheel carries its neighbours one place clockwise, empty cells included: around the full
    /// wheel, Y goes from the left to the upper left and R from there to the upper right. Where two
    /// wheels share neighbours, just the first turns, and it may carry the other. A ladybug stays
    /// put when its one neighbour has a web or has been taken by a spider.
    /// </summary>
    [Theory]
    [InlineData("R+LadyBug B", "R+Grove B+LadyBug")]
    [InlineData("R+Spider B", "R+Rope B+Spider")]
    [InlineData("R+Monkey+Spider B", "R+Monkey B+Spider")]
    [InlineData("G+Grove R+LadyBug B", "G+Grove R+Grove B+LadyBug")]
    [InlineData("R+LadyBug B+Rope", "R+Grove B+Rope+LadyBug")]
    [InlineData("R+LadyBug B+BigWeb", "R+LadyBug B+BigWeb")]
    [InlineData("R+Spider B G+LadyBug", "R+Rope B+Spider G+LadyBug")]
    [InlineData("B Lava B\n R G", "B Lava B")]
    [InlineData("B Lava B\n R .", "B Lava B")]
    [InlineData("B Lava B\n . .", "B Lava B")]
    [InlineData("B Wheel G\n R Y", "R Wheel B\n Y G")]
    [InlineData("B Wheel G", ". Wheel B\n . G")]
    [InlineData("B R G B\n Y Wheel P\nB C K B", "B Y R B\n C Wheel G\nB K P B")]
    [InlineData("B Wheel Wheel G\n R Y C", "R Wheel B G\n Y Wheel C")]
    [InlineData("B Wheel R Wheel G\n Y P K C", "Y Wheel B Wheel G\n P R K C")]
    [InlineData("Wheel _ Slate _\n R . .", "Wheel _ Slate _\n R . .")]
    public void At_the_end_of_a_round_they_move(string before, string after)
    {
        using var game = TestGame.InLevel(before);

        EndRound(game);

        // An underscore in the board reads back as an empty cell.
        game.AssertBoard(after.Replace('_', '.'));
        game.AssertAtRest();
        // Items and covers must have been moved on screen as well as in the grid. An item may fill
        // several cells, so it is compared at its CurrentCell alone.
        Assert.All(Grid.CellsFromRow(0).Where(cell => cell.CurItem?.CurrentCell == cell), cell => Assert.All(
            cell.CurItem!.SubItemsFromTop.Append(cell.CurItem),
            item => Assert.InRange(Vector2.Distance(cell.GetPos(), item.ItemTransform.Position), 0, 0.001f)));
    }

    [Fact]
    public void A_spider_leaves_no_rope_on_a_black_hole()
    {
        using var game = TestGame.InLevel("BlackHole+Spider B");

        EndRound(game);

        game.AssertBoard("BlackHole B+Spider");
    }

    [Fact]
    public void Piranhas_and_lamps_flip_every_round()
    {
        using var game = TestGame.InLevel("R+PiranhaOpen R+PiranhaClose MagicLamp MagicLampClose");

        // The state is checked before each round ends, so the three passes see the start, one flip
        // and the flip back.
        foreach (var isFlipped in new[] { false, true, false })
        {
            Assert.Equal([isFlipped, !isFlipped, !isFlipped, isFlipped], [Shut(0), Shut(1), Foggy(2), Foggy(3)]);
            EndRound(game);
        }

        static bool Shut(int x) => ItemAt(x, 0).IsCovered();
        static bool Foggy(int x) => ItemAt(x, 0).ShowTransform["effect_magic_lamp_cloud"].Active;
    }

    [Fact]
    public void In_every_column_lava_takes_only_the_cell_straight_below_it_two_rows_down()
    {
        using var game = TestGame.InLevel("B");
        for (var column = 1; column < 10; column++)
        {
            // Both cells right below the lava are empty, so it has to reach down to row 2. There
            // it must take the cell in its own column and leave the other ten.
            game.PlayInstead($"""
                {Row(11, x => x == column ? "Lava" : "B")}
                 {Row(10, x => x == column || x == column - 1 ? "." : "B")}
                {Row(11, _ => "R")}
                 {Row(10, _ => "G")}
                """);

            EndRound(game);

            Assert.Equal($"{column},2", Places(Grid.Cells[2].Where(cell => cell.CurItem is null)));
        }

        static string Row(int length, Func<int, string> mark) => string.Join(' ', Enumerable.Range(0, length).Select(mark));
    }

    [Fact]
    public void A_web_holds_its_group_until_its_last_neighbour_goes()
    {
        using var game = TestGame.InLevel("B . . Y\n R+BigWeb G .");

        Cell(0, 0).OnSpecialAttack();
        EndRound(game);
        // The group has lost the blue it hung from, but the green beside the web is enough to keep
        // both in place.
        game.AssertBoard(". . . Y\n R+BigWeb G .");

        Cell(1, 1).OnSpecialAttack();
        game.Settle();
        game.AssertBoard(". . . Y");
    }

    /// <summary>
    /// In the first board the green in row 3 hangs from two bubbles that the wheel carries. In the
    /// second the web that holds everything is carried itself. A drop check that took carried items
    /// for missing ones would lose some of them.
    /// </summary>
    [Theory]
    [InlineData("B B B B . R+BigWeb\n B Wheel B . .\n. B B . . .\n . G . . .")]
    [InlineData(". . . . . Y\n . . . . .\n. B+BigWeb B . . .\n B Wheel B . .\n. B B . . .")]
    public void Nothing_falls_for_want_of_what_a_wheel_is_carrying(string board)
    {
        using var game = TestGame.InLevel(board);
        var items = Grid.CellsFromRow(0).Count(cell => cell.CurItem is not null);

        EndRound(game);

        Assert.Equal(items, Grid.CellsFromRow(0).Count(cell => cell.CurItem is not null));
        game.AssertAtRest();
    }

    [Fact]
    public void A_drop_check_while_a_wheel_turns_drops_neither_the_wheel_nor_what_it_carries()
    {
        using var game = TestGame.InLevel("B B . .\n Wheel . .");
        Match.State = MatchState.Run;
        game.RunUntil(() => Grid.IsTurning);

        // Asked for in the middle of the turn, when the carried bubbles are between cells and the
        // wheel's own support is on the move.
        Match.CheckDrop(true);
        Assert.False(ItemAt(0, 1).IsDroping);
        game.Settle();

        game.AssertBoard(". B . .\n Wheel B .");
        game.AssertAtRest();
    }

    [Fact]
    public void A_monkey_hangs_its_bubble_on_a_free_place_and_the_goal_still_counts_it()
    {
        using var game = TestGame.InLevel("B . . G\n R+Monkey . .");
        var bubble = ItemAt(0, 1);

        CutTheMonkeyLoose();
        game.Settle();

        // These are the free cells in the top row and the one that touches the green. The bubble
        // must keep its monkey, and the goal goes from 3 to 2 for the blue alone.
        Assert.Contains(Places([bubble.CurrentCell!]), new[] { "0,0", "1,0", "2,0", "2,1" });
        Assert.IsType<MonkeyItem>(bubble.SubItems[2]);
        Assert.Equal(2, Match.CollectCount);
        game.AssertAtRest();
    }

    [Fact]
    public void A_monkey_whose_place_is_taken_in_mid_flight_finds_another()
    {
        using var game = TestGame.InLevel("B . . . . . . G\n R+Monkey . . . . . .");
        var bubble = ItemAt(0, 1);
        CutTheMonkeyLoose();
        game.Step(2);

        // The monkey reserves its destination, which makes it the single marked cell. A bubble
        // landing there has to keep the place.
        var place = Grid.CellsFromRow(0).Single(cell => cell.IsElliminating);
        var shot = Land(ItemType.BubbleYellow, place.X, place.Y);
        game.Settle();

        Assert.Same(shot, place.CurItem);
        Assert.NotNull(bubble.CurrentCell);
        game.AssertAtRest();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monkey_without_a_place_hovers_until_one_is_free_or_the_match_ends(bool matchEnds)
    {
        using var game = TestGame.InLevel("B . G\n R+Monkey .");
        var bubble = ItemAt(0, 1).Life;
        CutTheMonkeyLoose();
        // Reserving all cells leaves the monkey nowhere to go. A hovering bubble must not hold up
        // the round, so the match reads as at rest although the bubble has no cell.
        var marks = Grid.CellsFromRow(0).Select(cell => cell.Reserve()).ToList();
        game.Advance(1);
        Assert.True(IsAtRest && bubble.Item is { CurrentCell: null });

        if (matchEnds)
            Match.State = MatchState.End;
        else
            marks.ForEach(mark => mark.Dispose());
        game.Advance(2);

        Assert.True(matchEnds ? bubble.IsOver : bubble.Item?.CurrentCell is not null);
    }

    /// <summary>A rotating grid whose bubbles hang from the monster in column 2 of row 2, and a monkey bubble on the left.</summary>
    private const string Spinning = """
        goal: Bubble
        . . . . . . .
         . . . . . .
        R+Monkey B Antenna {0}
         . . . . . .
        . . . . . . .
        """;

    /// <summary>
    /// Free cells outside the spin's borders are left open on purpose: the monkey must go on
    /// hovering rather than use one of them.
    /// </summary>
    [Fact]
    public void On_a_rotating_grid_a_monkey_hangs_its_bubble_only_where_the_spin_lets_it_be()
    {
        using var game = TestGame.InLevel(string.Format(CultureInfo.InvariantCulture, Spinning, "G G G G"));
        var bubble = game.ItemAt<BubbleItem>(0, 2).Life;
        var marks = CutLooseWithEveryPlaceTaken(game);
        game.Advance(1);
        Assert.True(IsAtRest && bubble.Item is { CurrentCell: null });

        marks.ForEach(mark => mark.Dispose());
        // The game was already at rest while the bubble hovered, so a step is taken first to let
        // the monkey set off.
        game.Step();
        game.Settle();

        Assert.True(bubble.Item?.CurrentCell is { } place && AntennaItem.IsInside(place));
        game.AssertAtRest();
    }

    [Fact]
    public void On_a_rotating_grid_that_has_lost_its_axle_a_monkey_flies_off_with_its_bubble()
    {
        using var game = TestGame.InLevel(string.Format(CultureInfo.InvariantCulture, Spinning, ". . . ."));
        var bubble = game.ItemAt<BubbleItem>(0, 2).Life;
        var marks = CutLooseWithEveryPlaceTaken(game);

        // With no greens on the board the monster is left alone and goes at the round's end. The
        // marks are lifted after that, so the bubble can't find a place before the axle is gone.
        EndRound(game);
        marks.ForEach(mark => mark.Dispose());

        Assert.True(bubble.IsOver);
        Assert.Equal(0, Match.CollectCount);
        game.AssertAtRest();
    }

    /// <summary>Cuts the monkey bubble off, and takes every free place within the spin's borders.</summary>
    private static List<Hold> CutLooseWithEveryPlaceTaken(TestGame game)
    {
        game.Cell(1, 2).OnSpecialAttack();
        // The places are taken before the drop check sends the monkey looking. The caller owns the
        // returned holds and disposes of them to free the cells.
        var marks = Grid.Cells.SelectMany(row => row).Where(cell => cell.CurItem is null && AntennaItem.IsInside(cell))
            .Select(cell => cell.Reserve()).ToList();
        Match.CheckDrop(true);
        return marks;
    }

    private static void CutTheMonkeyLoose()
    {
        Cell(0, 0).OnSpecialAttack();
        Match.CheckDrop(true);
    }

    private static void EndRound(TestGame game)
    {
        Match.State = MatchState.Run;
        game.Settle();
    }
}
