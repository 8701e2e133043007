namespace Orbfall.Game;

// The editor's resizes leave the cells unlinked. It then sets W, H and Parity, resets the positions and links every cell again.
internal sealed partial class BubbleGrid
{
    /// <summary>Adds columns at one side, or removes them when the count is negative.</summary>
    public void AddColumnForEditor(int cnt, bool left)
    {
        if (cnt == 0)
            return;

        foreach (var row in Cells)
            Resize(row, cnt, left, _cellPool.Get, _cellPool.Recycle);
        Renumber();
    }

    /// <summary>Adds rows at the top or the bottom, or removes them when the count is negative.</summary>
    public void AddRowForEditor(int cnt, bool top)
    {
        if (cnt == 0)
            return;

        Resize(Cells, cnt, top, NewRow, row => row.ForEach(_cellPool.Recycle));
        Renumber();

        List<BubbleCell> NewRow()
        {
            var followsFullRow = Cells.Count > 0 && Cells[top ? 0 : ^1].Count == W;
            return [.. Enumerable.Range(0, followsFullRow ? W - 1 : W).Select(_ => _cellPool.Get())];
        }
    }

    /// <summary>Makes the full rows short and the short ones full.</summary>
    public void ReverseParityForEditor()
    {
        foreach (var row in Cells)
            Resize(row, row.Count == W ? -1 : 1, atStart: false, _cellPool.Get, _cellPool.Recycle);
        Renumber();
    }

    public void ResetCellPos() => ActForEachCell(cell =>
    {
        cell.SetPos(GetCellPos(cell.X, cell.Y));
        if (cell.CurItem?.CurrentCell == cell)
            cell.CurItem.SetDefaultPos();
    });

    private static void Resize<T>(List<T> list, int change, bool atStart, Func<T> create, Action<T> discard)
    {
        for (; change > 0; change--)
            list.Insert(atStart ? 0 : list.Count, create());

        for (; change < 0 && list.Count > 0; change++)
        {
            var index = atStart ? 0 : list.Count - 1;
            discard(list[index]);
            list.RemoveAt(index);
        }
    }

    private void Renumber()
    {
        foreach (var (y, row) in Cells.Index())
        {
            foreach (var (x, cell) in row.Index())
            {
                cell.Init(this, x, y);
                cell.ClearLinks();
            }
        }
    }
}
