namespace Orbfall.Game;

/// <summary>One place of the hexagonal grid: its neighbours, its main item and its view.</summary>
internal sealed partial class BubbleCell : IObjectPoolNode
{
    /// <summary>Whether the last drop check found that nothing holds this cell's group.</summary>
    public bool WillDrop { get; set; }

    public int X { get; private set; }
    public int Y { get; private set; }
    public BubbleGrid? CurGrid { get; private set; }

    public BubbleCell? LeftUpCell { get; set; }
    public BubbleCell? RightUpCell { get; set; }
    public BubbleCell? LeftCell { get; set; }
    public BubbleCell? RightCell { get; set; }
    public BubbleCell? LeftDownCell { get; set; }
    public BubbleCell? RightDownCell { get; set; }

    /// <summary>The main item. One that covers several cells is the main item of each.</summary>
    public Item? CurItem { get; set; }

    public BubbleCellView? CellView { get; private set; }

    /// <summary>The neighbours that exist, clockwise from the upper left.</summary>
    public IEnumerable<BubbleCell> Neighbours
    {
        get
        {
            for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
            {
                if (GetNeighbour(direction) is { } neighbour)
                    yield return neighbour;
            }
        }
    }

    /// <summary>The direction in which one cell sees another; none unless they are neighbours.</summary>
    public static CellDirection GetDir(BubbleCell a, BubbleCell b)
    {
        for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
        {
            if (a.GetNeighbour(direction) == b)
                return direction;
        }

        return CellDirection.None;
    }

    public void Init(BubbleGrid? grid, int x, int y)
    {
        if (grid is null)
        {
            ZLog.e("BubbleCell Init failed, grid is null");
            return;
        }

        (CurGrid, X, Y) = (grid, x, y);
        CellView ??= GameRef.Create("item_cell", GameRef.Instance.GridRoot)?.Get<BubbleCellView>();
        if (CellView is not { } view)
            return;

        view.Node.Active = true;
        view.Node.Name = $"Cell_{x}_{y}";
        view.SetCell(this);
        view.ShowBg(grid.ShowsCellBackgrounds);
        CheckCollider();
    }

    public void SetData(CellData? data)
    {
        foreach (var kind in data?.I ?? [])
        {
            if (kind != ItemType.None)
                ItemMgr.CreateItem(kind, this);
        }
    }

    public Vector2 GetPos() => CellView?.CellPositon ?? default;

    public void SetPos(Vector2 pos) => CellView?.CellPositon = pos;

    public BubbleCell? GetNeighbour(CellDirection dir) => dir switch
    {
        CellDirection.LeftUp => LeftUpCell,
        CellDirection.RightUp => RightUpCell,
        CellDirection.Right => RightCell,
        CellDirection.RightDown => RightDownCell,
        CellDirection.LeftDown => LeftDownCell,
        CellDirection.Left => LeftCell,
        _ => null,
    };

    public void ActForEachNeighbour(Action<BubbleCell> handler)
    {
        foreach (var neighbour in Neighbours)
            handler(neighbour);
    }

    /// <summary>
    /// Adds the cells within some steps, nearer rings first. Those already in the container are not walked through.
    /// </summary>
    public void GetSurroundCells(MatchGroup container, int n, bool includeSelf)
    {
        var cells = container.Cells;
        if (includeSelf)
            cells.Add(this);

        List<BubbleCell> ring = [this];
        for (var step = 0; step < n; step++)
        {
            ring = [.. ring.SelectMany(static cell => cell.Neighbours).Except(cells).Where(cell => cell != this)];
            cells.AddRange(ring);
        }
    }

    /// <summary>The cells within some steps, nearer rings first.</summary>
    public BubbleCell[] GetSurroundCells(int n, bool includeSelf)
    {
        using var group = MatchGroup.Get();
        GetSurroundCells(group, n, includeSelf);
        return [.. group.Cells];
    }

    /// <summary>Whether triggers pass this cell over when they pick their targets.</summary>
    public bool IsInvincible() => CurItem is { } item && (Item.IsReboundBubble(item) || item.SubItemsFromTop.Any(
        static sub => sub.GetItemType() is ItemType.Chain or ItemType.ChainLock or ItemType.ChainNormal));

    /// <summary>Shots stop at items that take space and at the top row; the editor can pick every cell.</summary>
    public void CheckCollider()
    {
        var match = MatchLogic.Instance;
        CellView?.ShowCollider(match.IsEditorMode || CurItem?.CanTakeSpace() == true || Y == 0 && match.Mode != GameMode.Rotate);
    }

    public void ClearLinks() => LeftUpCell = RightUpCell = LeftCell = RightCell = LeftDownCell = RightDownCell = null;

    public override void OnClear()
    {
        IsElliminating = false;

        // While the links stand, so that an item of several cells can still leave them all.
        ItemPool.Recycle(CurItem);
        CurItem = null;
        ClearLinks();
        if (CellView is not { } view)
            return;

        view.Node.Active = false;
        view.SetCell(null);
        view.EnableRebound(false);
    }
}
