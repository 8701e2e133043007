/*
 * Changes the open grid's width, height or row parity in the editor. A change of size is split
 * between two opposite sides by the preferred-side settings, and a negative share shrinks its
 * side. Every operation ends in _afterResize, which brings parity, cell positions, camera and
 * neighbour links in line with the new cells. Without an open grid, or with an unchanged size,
 * nothing happens.
 */
namespace Orbfall.Game;

// Growing and shrinking the grid at the preferred sides.
internal sealed partial class EditorMgr
{
    public void OnNewWidth(int width)
    {
        if (CurGrid is not { } grid || width == grid.W)
            return;
        var (left, right) = _split(width - grid.W, PreferLeft, PreferRight);
        grid.AddColumnForEditor(left, left: true);
        grid.AddColumnForEditor(right, left: false);
        grid.W = width;
        _afterResize(grid);
    }

    public void OnNewHeight(int height)
    {
        if (CurGrid is not { } grid || height == grid.H)
            return;
        var (top, bottom) = _split(height - grid.H, PreferUp, PreferDown);
        grid.AddRowForEditor(top, top: true);
        grid.AddRowForEditor(bottom, top: false);
        grid.H = height;
        _afterResize(grid);
    }

    public void OnReverseParity()
    {
        if (CurGrid is not { } grid)
            return;
        grid.ReverseParityForEditor();
        _afterResize(grid);
    }

    /// <summary>How a change splits between two sides: all to a lone preferred side, else half, truncated, to the first.</summary>
    internal static (int First, int Second) _split(int change, bool first, bool second)
    {
        if (first != second)
            return first ? (change, 0) : (0, change);
        // The second side takes what truncation leaves, so the shares add up to the change: 3
        // gives 1 and 2, -3 gives -1 and -2.
        return (change / 2, change - change / 2);
    }

    private void _afterResize(BubbleGrid grid)
    {
        // Parity is true when the first row is a full one, and false for a grid without rows. It
        // is read off the cells after W is set, since rows added or removed at the top can put
        // another kind of row first.
        grid.Parity = grid.Cells is [var firstRow, ..] && firstRow.Count == grid.W;
        grid.ResetCellPos();
        AdjustCameraSize();
        _refreshCellRelation(grid);
    }

    private static void _refreshCellRelation(BubbleGrid grid)
    {
        // All links are cleared before any is set, so no cell keeps a neighbour from the former
        // layout.
        grid.ActForEachCell(static cell => cell.ClearLinks());
        grid.ActForEachCell(grid.SetNeighbour);
    }
}
