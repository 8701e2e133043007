/*
 * Checks the state EditorMgr keeps behind the editor window: the opened level, painted items, the
 * collecting goal, the grid's size and the camera. Most tests open the editor from the map and
 * type 500 to start on a new, empty level, then act through the pointer and fields and read
 * Editor.CurGrid. Cells are indexed by row and then column, while Paint takes column and then row.
 * EventHook counts placements through the event that asks for the goal to be recalculated.
 */
namespace Orbfall.Game.Tests;

public sealed class EditorMgrTests
{
    private static EditorMgr Editor => EditorMgr.Instance;

    [Fact]
    public void The_map_button_opens_the_last_edited_level_and_painting_places_items()
    {
        using var game = EditorScene.OpenFromMap();
        Assert.True(MatchLogic.Instance.IsEditorMode);
        Assert.Equal((1, 1), (Editor.Level, game.Player.EditorLastLevel));

        game.Paint(EditorToolType.BubblePurple, (0, 0), (1, 0));
        Assert.Equal(ItemType.BubblePurple, Editor.CurGrid!.Cells[0][1].CurItem?.GetItemType());
    }

    [Fact]
    public void A_level_without_a_record_opens_as_the_default_one()
    {
        using var game = EditorScene.OpenFromMap();
        game.Type(game.EditorView().level_input, "25000");

        // The 116 cells are six rows of 11 and five rows of 10.
        Assert.Equal((25000, 11, 11, 116, CollectType.Bubble, 5, 3500), (Editor.Level, Editor.CurGrid!.W, Editor.CurGrid.H,
            Editor.CurGrid.Cells.Sum(row => row.Count), Editor.Collect, Editor.Moves, Editor.MaxScore));
        var set = Assert.Single(Editor.ShootConfig);
        Assert.Equal([ItemType.BubbleRed, ItemType.BubbleYellow, ItemType.BubbleBlue], set.Weights.Keys);
        Assert.Equal([1, 1, 1, 1, 1, 1, 1], Editor.PocketConfig);
    }

    [Fact]
    public void Dragging_paints_once_per_cell_and_a_main_item_keeps_the_covers_of_the_one_it_replaces()
    {
        using var game = EditorScene.OpenFromMap();
        game.Type(game.EditorView().level_input, "500");
        var placed = 0;
        using var _ = Listen(EventConst.OnCalculateCollect, () => placed++);

        game.SelectTool(EditorToolType.BubbleRed);
        // The drag takes 30 frames over five cells, so several frames fall on the same cell, yet
        // each cell is placed once.
        game.Drag(game.ScreenOf(0, 0), game.ScreenOf(4, 0), frames: 30);
        Assert.Equal(5, placed);

        // A grove is a cover: it goes on the bubble at column 2 and raises the count to 6, but
        // column 7 is empty, so nothing is placed there.
        game.Paint(EditorToolType.Grove, (2, 0));
        game.Paint(EditorToolType.Grove, (7, 0));
        Assert.Equal(6, placed);
        // Blue replaces the red bubble and takes over its grove, which is the seventh placement.
        game.Paint(EditorToolType.BubbleBlue, (2, 0));
        var cell = Editor.CurGrid!.Cells[0][2].CurItem!;
        Assert.Equal((ItemType.BubbleBlue, ItemType.Grove), (cell.GetItemType(), cell.SubItems.OfType<Item>().Single().GetItemType()));

        // Neither deleting tool raises the event, so the count stays at 7.
        game.Paint(EditorToolType.Delete, (2, 0));
        game.Paint(EditorToolType.DeleteSub, (3, 0));
        Assert.Equal((null, 7), (Editor.CurGrid.Cells[0][2].CurItem, placed));
    }

    [Fact]
    public void The_antenna_tool_makes_the_antenna_the_goal_even_on_an_antenna()
    {
        using var game = EditorScene.OpenFromMap();
        game.Type(game.EditorView().level_input, "500");
        game.Paint(EditorToolType.Antenna, (5, 4));
        // The goal is moved away by hand, so only the second tap, on a cell that already holds an
        // antenna, can bring it back.
        Editor.Collect = CollectType.Bubble;
        game.Paint(EditorToolType.Antenna, (5, 4));

        Assert.Equal(CollectType.Antenna, Editor.Collect);
        Assert.Equal("1", game.EditorView().target_cnt_txt.Content);
    }

    /// <summary>
    /// With both sides preferred, the first gets half, rounded towards zero, and the second the
    /// rest: 3 gives 1 and 2, -3 gives -1 and -2. With one side preferred, that side takes it all.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, 1, 2)]
    [InlineData(-3, true, true, -1, -2)]
    [InlineData(5, false, true, 0, 5)]
    [InlineData(5, true, false, 5, 0)]
    [InlineData(1, true, true, 0, 1)]
    public void A_change_of_size_splits_between_the_preferred_sides(int change, bool first, bool second, int toFirst, int toSecond) =>
        Assert.Equal((toFirst, toSecond), EditorMgr._split(change, first, second));

    [Fact]
    public void Growing_the_grid_adds_empty_cells_where_preferred_and_shrinking_takes_items_away()
    {
        using var game = EditorScene.OpenFromMap();
        game.Type(game.EditorView().level_input, "500");
        game.Paint(EditorToolType.BubbleRed, (10, 0));
        // Three new columns split into one at the left and two at the right, so the bubble moves
        // from column 10 to 11. Going back to 11 removes the same columns and returns it to 10.
        game.Type(game.EditorView().width_input, "14");
        Assert.Equal((14, ItemType.BubbleRed), (Editor.CurGrid!.W, Editor.CurGrid.Cells[0][11].CurItem?.GetItemType()));
        game.Type(game.EditorView().width_input, "11");
        Assert.Equal(ItemType.BubbleRed, Editor.CurGrid.Cells[0][10].CurItem?.GetItemType());

        // With the lower side ruled out, the new row becomes row 0. It must be a short row of 10
        // for the pattern to hold, so Parity turns false and the bubble moves to row 1.
        Editor.PreferDown = false;
        game.Type(game.EditorView().height_input, "12");
        Assert.Equal((12, false, 10), (Editor.CurGrid.H, Editor.CurGrid.Parity, Editor.CurGrid.Cells[0].Count));
        Assert.Equal(ItemType.BubbleRed, Editor.CurGrid.Cells[1][10].CurItem?.GetItemType());
    }

    [Fact]
    public void A_tall_grid_opens_at_its_bottom_and_the_camera_eases_back_after_a_drag_past_its_limit()
    {
        using var game = EditorScene.OpenFromMap();
        game.Type(game.EditorView().level_input, "500");
        game.Type(game.EditorView().height_input, $"{ResRef.MaxBoardHeight}");
        // Saving and naming the level again loads it afresh, so the camera position checked below
        // is the one a level opens with.
        game.Tap(game.EditorView().save_btn);
        game.Type(game.EditorView().level_input, $"{Editor.Level}");
        Assert.True(Editor.CameraBottom < Editor.CameraTop);
        Assert.Equal(Editor.CameraBottom, EditorMgr.CameraY, 3);

        var middle = new Vector2(360, 640);
        // The drag is built from raw input, with a frame after each change so that the editor sees
        // the press, the move and the release separately.
        Run.Current.Input.MoveTo(middle);
        Run.Current.Input.Press(PointerButton.Middle);
        game.Step();
        Run.Current.Input.MoveTo(middle + new Vector2(0, 2000));
        game.Step();
        Run.Current.Input.Release(PointerButton.Middle);
        game.Step();
        // Moving the pointer up pushes the camera down, here by more than one unit past its lower
        // limit.
        Assert.True(EditorMgr.CameraY < Editor.CameraBottom - 1);
        game.Advance(1);
        Assert.Equal(Editor.CameraBottom, EditorMgr.CameraY, 3);

        // The drag left the pointer 2000 units above the middle, so it is brought back before the
        // wheel is turned.
        Run.Current.Input.MoveTo(middle);
        Run.Current.Input.TurnWheel(3);
        game.Step();
        var rested = EditorMgr.CameraY;
        game.Advance(1);
        // Within its limits the camera stays where the wheel put it; only a position past a limit
        // is eased back.
        Assert.Equal(rested, EditorMgr.CameraY, 3);
        Assert.True(rested > Editor.CameraBottom);
    }

    private static EventHook Listen(EventConst name, Action action) => new(name, action);

    /// <summary>Counts an event while it lives.</summary>
    private sealed class EventHook : IDisposable
    {
        private readonly EventConst _name;
        private readonly Action _action;

        public EventHook(EventConst name, Action action)
        {
            (_name, _action) = (name, action);
            // The hook registers itself as the owner, and Dispose uses the same name and owner to
            // remove it. Without that, the handler would stay registered after the test.
            ZEventSystem.Regist(name, this, _onEvent);
        }

        public void Dispose() => ZEventSystem.DeRegist(_name, this);

        private void _onEvent(object?[] args) => _action();
    }
}
