namespace Orbfall.Game;

/// <summary>
/// The hexagonal grid of one match: rows of cells that hang from y = 0, centred on x = 0, every other row one cell short.
/// </summary>
internal sealed partial class BubbleGrid
{
    private readonly ObjectPool<BubbleCell> _cellPool = new();

    public enum ActForEachItemOption
    {
        JustCurItem,
        JustSubItem,
        Both,
    }

    /// <summary>The cells of a full row of the level.</summary>
    public int W { get; set; }

    /// <summary>The rows of the level; those added in play don't count.</summary>
    public int H { get; set; }

    /// <summary>True when the odd rows are the short ones.</summary>
    public bool Parity { get; set; }

    /// <summary>Row by row. A rotating grid has a margin of empty cells all round the level's.</summary>
    public List<List<BubbleCell>> Cells { get; } = [];

    /// <summary>Whatever runs on this grid; clearing the grid stops it.</summary>
    public SequenceScope Sequences { get; } = new();

    /// <summary>Whether empty cells are outlined, as the editor shows them.</summary>
    public bool ShowsCellBackgrounds
    {
        get;
        set
        {
            field = value;
            ActForEachCell(cell => cell.CellView?.ShowBg(value));
        }
    }

    public float TotalWidth => W * Const.CellSize;
    public float TotalHeight => ((H - 1) * Const.Sin60 + 1) * Const.CellSize;

    public void Init(GridData? data)
    {
        if (data is null)
        {
            ZLog.e("BubbleGrid.Init failed, data is null");
            return;
        }

        (W, H, Parity) = (data.W, data.H, data.Parity);
        if (W < 1 || H < 1)
        {
            ZLog.e("BubbleGrid.Init failed, invalid w {0} or h {1}", W, H);
            return;
        }

        // Every cell exists before the first item does, because large items look at the cells around their anchor.
        var isRotateMode = MatchLogic.Instance.Mode == GameMode.Rotate;
        var margin = Margin(isRotateMode);
        for (var y = 0; y < H + 2 * margin; y++)
            AddRow(isRotateMode);

        var levelCells = Cells.GetRange(margin, H).SelectMany(row => row[margin..^margin]);
        foreach (var (cell, content) in levelCells.Zip(data.Cells))
            cell.SetData(content);
    }

    public void Clear(bool clearCache)
    {
        Sequences.Stop();
        ActForEachCell(_cellPool.Recycle);
        Cells.Clear();
        _unStableCount = _fallCount = _collectCount = 0;
        if (clearCache)
            _cellPool.Clear();
    }

    /// <summary>The centre of a cell, by the level's own coordinates.</summary>
    public Vector2 GetCellPos(int x, int y) =>
        new((x + (IsShortRow(y) ? 1 : 0.5f)) * Const.CellSize - TotalWidth / 2, GetLinePos(y));

    public float GetLinePos(int lineIndex) => -(lineIndex * Const.Sin60 + 0.5f) * Const.CellSize;

    public int GetGridIndex(int x, int y) => x + y * W;

    public BubbleCell? GetCellAtPos(int x, int y) =>
        y >= 0 && y < Cells.Count && x >= 0 && x < Cells[y].Count ? Cells[y][x] : null;

    public bool IsShortRow(int y) => int.IsOddInteger(y) == Parity;

    public void AddRow(bool isRotateMode)
    {
        var (y, margin) = (Cells.Count, Margin(isRotateMode));
        var row = new List<BubbleCell>();
        Cells.Add(row);
        for (var x = 0; x < W + 2 * margin - (IsShortRow(y) ? 1 : 0); x++)
        {
            var cell = _cellPool.Get();
            cell.Init(this, x, y);
            SetNeighbour(cell);
            cell.SetPos(GetCellPos(x - margin, y - margin));
            row.Add(cell);
        }
    }

    /// <summary>Links a cell, both ways, with the cells above it and to its left.</summary>
    public void SetNeighbour(BubbleCell cell)
    {
        var upperLeftX = IsShortRow(cell.Y) ? cell.X : cell.X - 1;
        if (GetCellAtPos(upperLeftX, cell.Y - 1) is { } upperLeft)
            (cell.LeftUpCell, upperLeft.RightDownCell) = (upperLeft, cell);
        if (GetCellAtPos(upperLeftX + 1, cell.Y - 1) is { } upperRight)
            (cell.RightUpCell, upperRight.LeftDownCell) = (upperRight, cell);
        if (GetCellAtPos(cell.X - 1, cell.Y) is { } left)
            (cell.LeftCell, left.RightCell) = (left, cell);
    }

    /// <summary>The cells in reading order from a row down. Rows may be added during the walk.</summary>
    public IEnumerable<BubbleCell> CellsFromRow(int firstRow)
    {
        for (var y = Math.Max(0, firstRow); y < Cells.Count; y++)
        {
            foreach (var cell in Cells[y])
                yield return cell;
        }
    }

    public void ActForEachCell(Action<BubbleCell> handler)
    {
        foreach (var cell in CellsFromRow(0))
            handler(cell);
    }

    /// <summary>Visits every item once, at its anchor: its sub-items from the top down, then the item itself.</summary>
    public void ActForEachItem(Action<Item> handler, ActForEachItemOption option)
    {
        foreach (var cell in CellsFromRow(0))
        {
            if (cell.CurItem is not { } item || item.CurrentCell != cell)
                continue;

            var life = item.Life;
            foreach (var sub in option == ActForEachItemOption.JustCurItem ? [] : item.SubItemsFromTop)
                handler(sub);
            if (option != ActForEachItemOption.JustSubItem && !life.IsOver)
                handler(item);
        }
    }

    private static int Margin(bool isRotateMode) => isRotateMode ? Const.RotateModeExpand : 0;
}
