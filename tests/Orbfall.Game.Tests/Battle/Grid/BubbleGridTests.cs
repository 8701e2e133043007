/*
 * Checks BubbleGrid from its construction to the searches that run on it: rows and neighbour
 * links, colour and drop groups, walks, chain links, editor resizing and booster markers. Most
 * tests draw a small board as text, call one grid method and compare the cells found, written as
 * "column,row". Rows alternate between a long and a short one, the short one shifted by half a
 * cell, and the expected lists follow from that layout. AssertLinked compares stored neighbours
 * with measured positions, so positions must be up to date before it is called.
 */
using Orbfall.Engine;
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public class BubbleGridTests
{
    private const string Sparse = """
        R . . . B
         . . . .
        . . . . .
         . . . .
        . . . . .
        """;

    [Theory]
    [InlineData(true, "3 2 3", -0.785f)]
    [InlineData(false, "2 3 2", -0.3925f)]
    public void Rows_alternate_and_neighbours_lie_one_cell_apart_in_their_direction(bool parity, string rows, float firstX)
    {
        using var game = TestGame.InLevel(Sparse);
        var grid = new BubbleGrid();
        grid.Init(new GridData { W = 3, H = 3, Parity = parity });

        Assert.Equal(rows, string.Join(' ', grid.Cells.Select(row => row.Count)));
        // Rows are centred on x = 0 with cells 0.785 apart: three cells start a whole cell to the
        // left, two cells half a cell. The first row lies half a cell below zero.
        Assert.Equal(0, Vector2.Distance(new Vector2(firstX, -0.3925f), grid.Cells[0][0].GetPos()), 4);
        AssertLinked(grid);
    }

    [Fact]
    public void A_rotating_grid_keeps_the_level_in_place_inside_a_margin_whose_top_row_stops_no_shot()
    {
        using var game = TestGame.InLevel(Sparse);
        var (plain, rotating) = (Grid, new BubbleGrid());
        // Init lays the grid out by the match's mode, so the mode has to change before it; the
        // plain grid was built earlier and keeps its layout.
        typeof(MatchLogic).GetProperty(nameof(MatchLogic.Mode))!.SetValue(Match, GameMode.Rotate);

        rotating.Init(Sketch.Parse(Sparse).Grid);

        // The board of 5 by 5 gets ten more cells on each side, 5 + 2 * 10 = 25, so the blue
        // bubble at column 4, row 0 turns up at column 14, row 10. Ten is even, so long rows stay
        // long.
        Assert.Equal((25, 25, 24), (rotating.Cells.Count, rotating.Cells[0].Count, rotating.Cells[1].Count));
        Assert.Equal(ItemType.BubbleBlue, rotating.Cells[10][14].CurItem?.GetItemType());
        Assert.Equal(plain.Cells[0][4].GetPos(), rotating.Cells[10][14].GetPos());
        Assert.True(plain.Cells[0][1].CellView!.Collider.Enabled);
        Assert.False(rotating.Cells[0][1].CellView!.Collider.Enabled);
        AssertLinked(rotating);
    }

    [Fact]
    public void A_grid_without_a_size_is_reported_and_has_no_rows()
    {
        using var game = TestGame.InLevel(Sparse);
        game.ExpectError("BubbleGrid.Init failed, invalid w 0 or h 2");
        var grid = new BubbleGrid();

        grid.Init(new GridData { H = 2 });

        Assert.Empty(grid.Cells);
    }

    [Fact]
    public void The_breadth_first_search_counts_steps_and_the_depth_first_one_counts_depth()
    {
        using var game = TestGame.InLevel("""
            R R R B R
             R . . .
            """);
        static bool IsRed(Item item) => item.GetMatchColor() == MatchColor.Red;
        static string Found(MatchGroup group) =>
            string.Join(' ', group.Items.Select(item => $"{Places([item.CurrentCell!])}:{item.Serial}"));

        // Serial holds the distance found by the search. Cell 0,1 touches the start, so breadth
        // first gives it 1, while depth first reaches it by way of 1,0 and gives it 2. The red at
        // 4,0 is cut off by the blue one.
        Assert.Equal("0,0:0 1,0:1 0,1:1 2,0:2", Found(Grid.GetGroupBSF(ItemAt(0, 0), IsRed)));
        Assert.Equal("0,0:0 1,0:1 2,0:2 0,1:2", Found(Grid.GetGroupDSF(ItemAt(0, 0), IsRed)));
        // A start that fails the test itself yields an empty group, even with matching neighbours.
        Assert.Empty(Grid.GetGroupBSF(ItemAt(3, 0), IsRed).Items);
    }

    [Fact]
    public void Gaps_and_items_that_do_not_link_part_the_drop_groups()
    {
        using var game = TestGame.InLevel("R B . G . Y");
        // The probe fills the cell but does not link, so it parts its neighbours as the empty cell
        // at 4,0 does, and belongs to no group itself.
        Put(new Probe { Links = false }, 2, 0);
        List<MatchGroup> groups = [];

        Grid.GetDropGroup(groups);

        Assert.Equal(["0,0 1,0", "3,0", "5,0"], groups.Select(group => Places(group.Cells)));
    }

    [Fact]
    public void Colours_in_view_leave_out_hidden_rows_and_cells_being_eliminated()
    {
        using var game = TestGame.InLevel("""
            R R R R
             G B Y
            """);
        // Row 0 is now out of view, which takes red out of every result below.
        Match.TopLineInViewIndex = 1;
        using var mark = Cell(1, 1).Reserve();
        // A covered bubble still counts as a colour in view, but is neither listed among the cells
        // of its colour nor picked at random. That leaves the green one as the only possible pick.
        Put(new Probe { Layer = 2, Covers = true }, 2, 1);
        List<ItemType> kinds = [];

        Grid.GetAllColorsInView(kinds);

        Assert.Equal([ItemType.BubbleGreen, ItemType.BubbleYellow], kinds);
        Assert.Empty(Grid.GetAllICellsInView(MatchColor.Yellow).Cells);
        Assert.Equal(Cell(0, 1), Grid.GetRandomBaseBubbleInView());
    }

    [Fact]
    public void The_alien_walks_round_obstacles_to_the_highest_free_cell_and_reports_being_enclosed()
    {
        using var game = TestGame.InLevel("""
            R R R R R
             R R R .
            R R R . R
             . . . R
            """);
        game.ExpectError("GetAlienPath, can't find top pos");

        // The lowest row is blocked at 3,3, so the walk turns up through 3,2 and ends at 3,1, the
        // highest free cell.
        Assert.Equal("0,3 1,3 2,3 3,2 3,1", Places(Grid.GetAlienPath(Cell(0, 3)).Cells));
        // Two different reasons give an empty path: 3,1 is already the highest free cell, and 1,1
        // has red bubbles on all six sides.
        Assert.Empty(Grid.GetAlienPath(Cell(3, 1)).Cells);
        Assert.Empty(Grid.GetAlienPath(Cell(1, 1)).Cells);
    }

    [Fact]
    public void A_long_walk_keeps_its_last_thirty_cells_and_a_blocked_one_none()
    {
        // Wider than a level file may be, so the row goes straight into the match.
        using var game = TestGame.InLevel("R R B");
        game.PlayInstead(string.Join(' ', Enumerable.Repeat(".", 40)) + " R .");
        List<BubbleCell> path = [], blocked = [];

        AStarMgr.Instance.GetAStarPath(path, Cell(0, 0), Cell(39, 0));
        AStarMgr.Instance.GetAStarPath(blocked, Cell(0, 0), Cell(41, 0));

        // The range takes columns 10 to 39, thirty cells ending at the goal; the start of the walk
        // is what gets dropped.
        Assert.Equal(Grid.Cells[0][10..40], path);
        // In a single row there is no way round the red bubble at column 40.
        Assert.Empty(blocked);
    }

    [Theory]
    [InlineData(ItemType.Chain, 0, "LeftUp RightUp", "Right RightDown")]
    [InlineData(ItemType.ChainLTRD, -1, "LeftUp", "Right RightDown")]
    [InlineData(ItemType.ChainLDRT, 1, "RightUp", "Right")]
    [InlineData(ItemType.ChainNormal, 0, "", "Right")]
    internal void A_chain_joins_pieces_of_its_own_family_along_their_axes(ItemType kind, int axis, string ofPiece, string ofLock)
    {
        using var game = TestGame.InLevel("""
            R R R
             R .
            """);
        var padlock = Put(new Piece(0) { Kind = ItemType.ChainLock, Layer = 4 }, 0, 0)!;
        Put(new Piece(0) { Kind = ItemType.Chain, Layer = 4 }, 1, 0);
        // The piece under test has the lock at its LeftUp and the plain chain at its RightUp. Axis
        // -1 joins only the first, axis 1 only the second and axis 0 both, while ChainNormal joins
        // neither.
        var piece = Put(new Piece(axis) { Kind = kind, Layer = 4 }, 0, 1)!;

        Grid.CheckChainLink();

        Assert.Equal((ofPiece, ofLock), (string.Join(' ', piece.Joined), string.Join(' ', padlock.Joined)));
    }

    [Fact]
    public void Resizing_in_the_editor_keeps_the_items_and_the_alternation()
    {
        using var game = TestGame.InLevel(Sparse);
        var (red, blue) = (ItemAt(0, 0), ItemAt(4, 0));

        // The steps build on each other: columns are added first and W is raised by hand to match,
        // then the row is added and the parity turned, and only then are positions and neighbours
        // worked out afresh.
        Grid.AddColumnForEditor(2, left: true);
        Grid.W += 2;
        Grid.AddRowForEditor(1, top: true);
        Grid.ReverseParityForEditor();
        Grid.ResetCellPos();
        Grid.ActForEachCell(Grid.SetNeighbour);

        Assert.Equal([7, 6, 7, 6, 7, 6], Grid.Cells.Select(row => row.Count));
        // Two columns on the left and one row on top move the red bubble from 0,0 to 2,1. The blue
        // one moves from 4,0 to 6,1, but that row now has six cells, so its cell is gone.
        Assert.Equal(Cell(2, 1).GetPos(), red.ItemTransform.Position);
        Assert.True(blue.HasRecycled, "Its cell was the last of a row that became short.");
        AssertLinked(Grid);
    }

    [Theory]
    [InlineData(MatchPropType.Bomb, 19)]
    [InlineData(MatchPropType.Same, 3)]
    [InlineData(MatchPropType.Horizon, 6)]
    [InlineData(MatchPropType.None, 1)]
    [InlineData(MatchPropType.Rocket, 0)]
    internal void Aiming_a_booster_marks_its_range_and_nothing_of_an_earlier_aim(MatchPropType booster, int markers)
    {
        using var game = TestGame.InLevel("""
            B B B G B B B
             . . R G . .
            . . . . . . .
            """);
        // Counts active markers in the whole scene, so any left over from the rocket aim would add
        // to the next count; the Rocket case expects 0 for that reason.
        int Shown() => game.Run.Stage.Scene.Subtree().Count(node => node is { Name: "item_hint_bubble", Active: true });
        Match.ShowHintBubbleForRocket(new Vector2(0, -9), new Vector2(0, -8));
        Assert.Equal(3, Shown());

        Match.ShowHintBubble(booster, MatchColor.None, Cell(3, 2), Cell(3, 1));

        Assert.Equal(markers, Shown());
    }

    private static void AssertLinked(BubbleGrid grid)
    {
        var cells = grid.CellsFromRow(0).ToList();
        foreach (var cell in cells)
        {
            for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
            {
                var place = cell.GetPos() + Vectors.Heading(180 - 60 * (int)direction) * Const.CellSize;
                // Find gives null where no cell lies, so a cell at the border must have a null
                // neighbour in that direction, not merely some other cell.
                Assert.Same(cells.Find(other => Vector2.Distance(other.GetPos(), place) < 0.01f), cell.GetNeighbour(direction));
            }
        }
    }

    /// <summary>
    /// A probe that notes the directions in which it is told to show a link; calls that hide one
    /// are ignored.
    /// </summary>
    private sealed class Piece(int axis) : Probe, IChainPiece
    {
        public List<CellDirection> Joined { get; } = [];

        public int GetDirType() => axis;

        public void ShowLink(CellDirection dir, bool show)
        {
            if (show)
                Joined.Add(dir);
        }
    }
}
