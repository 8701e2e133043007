namespace Orbfall.Game;

internal delegate bool GetGroupCheck(Item item);

internal delegate bool GetCellGroupChecker(BubbleCell cell);

// The searches share their scratch state, so a checker must not start another. Every group that comes out is the caller's.
internal sealed partial class BubbleGrid
{
    private readonly HashSet<BubbleCell> _cellVisited = [];
    private readonly Queue<(Item Item, int Steps)> _bsfVisitItems = new();

    /// <summary>The cells from the first row in view down, in reading order.</summary>
    public IEnumerable<BubbleCell> CellsInView => CellsFromRow(MatchLogic.Instance.TopLineInViewIndex);

    /// <summary>
    /// The accepted items connected to one, nearest first, each with its distance in <see cref="Item.Serial"/>.
    /// </summary>
    public MatchGroup GetGroupBSF(Item? fromitem, GetGroupCheck? checker)
    {
        var group = MatchGroup.Get();
        _cellVisited.Clear();
        _bsfVisitItems.Clear();
        if (fromitem is not null)
            _bsfVisitItems.Enqueue((fromitem, 0));

        while (_bsfVisitItems.TryDequeue(out var next))
        {
            foreach (var neighbour in Admit(group, next.Item, next.Steps, checker))
                _bsfVisitItems.Enqueue((neighbour, next.Steps + 1));
        }

        return group;
    }

    /// <summary>
    /// The accepted items connected to one, each with the depth at which it was found in <see cref="Item.Serial"/>.
    /// </summary>
    public MatchGroup GetGroupDSF(Item? fromItem, GetGroupCheck? checker)
    {
        var group = MatchGroup.Get();
        _cellVisited.Clear();
        if (fromItem is not null)
            Visit(fromItem, 0);
        return group;

        void Visit(Item item, int depth)
        {
            foreach (var neighbour in Admit(group, item, depth, checker))
                Visit(neighbour, depth + 1);
        }
    }

    /// <summary>Appends the groups of cells whose items hang together.</summary>
    public void GetDropGroup(List<MatchGroup> container)
    {
        _cellVisited.Clear();
        foreach (var cell in CellsFromRow(0))
        {
            if (!Links(cell) || _cellVisited.Contains(cell))
                continue;

            var group = MatchGroup.Get();
            Flood(cell, Links, group.Cells);
            container.Add(group);
        }

        static bool Links(BubbleCell cell) => cell.CurItem?.CanLink() == true;
    }

    /// <summary>The walk to the highest empty cell that can be reached from a cell.</summary>
    public MatchGroup GetAlienPath(BubbleCell? fromCell)
    {
        var path = MatchGroup.Get();
        if (fromCell is null)
            return path;

        using var region = MatchGroup.Get();
        _cellVisited.Clear();
        Flood(fromCell.Neighbours.Prepend(fromCell).FirstOrDefault(IsEmpty), IsEmpty, region.Cells);
        if (region.Cells.MinBy(static cell => cell.Y) is { } top)
            AStarMgr.Instance.GetAStarPath(path.Cells, fromCell, top);
        else
            ZLog.e("GetAlienPath, can't find top pos");
        return path;

        static bool IsEmpty(BubbleCell cell) => cell.CurItem is null;
    }

    /// <summary>How much of a goal the grid holds. The alien's goal is the rows that it has to climb.</summary>
    public int GetCollectCount(CollectType type)
    {
        if (type == CollectType.Alien)
            return H;

        var count = 0;
        ActForEachItem(
            item => count += item.GetCollectType() == type && item.GetItemType() != ItemType.BubbleClone ? 1 : 0,
            ActForEachItemOption.Both);
        return count;
    }

    /// <summary>One of the accepted cells in view, drawn from the match's first random stream.</summary>
    public BubbleCell? GetRandomCellInView(GetCellGroupChecker? checker)
    {
        using var candidates = GetAllICellsInView(checker);
        return candidates.Cells.Count == 0 ? null : candidates.Cells[RandomMgr.Range(0, candidates.Cells.Count)];
    }

    public BubbleCell? GetRandomBaseBubbleInView() => GetRandomCellInView(
        static cell => cell is { IsElliminating: false, CurItem: { } item } && Item.IsBaseBubble(item) && !item.HasSubItem());

    public MatchGroup GetAllICellsInView(GetCellGroupChecker? checker)
    {
        var group = MatchGroup.Get();
        group.Cells.AddRange(CellsInView.Where(cell => checker?.Invoke(cell) != false));
        return group;
    }

    public MatchGroup GetAllICellsInView(MatchColor color) => GetAllICellsInView(
        cell => cell is { IsElliminating: false, CurItem: { } item } && !item.IsCovered() && item.GetMatchColor() == color);

    /// <summary>Appends the bubble kind of every colour in view, covered ones and halves included.</summary>
    public void GetAllColorsInView(List<ItemType> container)
    {
        foreach (var cell in CellsInView)
        {
            if (cell is not { IsElliminating: false, CurItem: { } item })
                continue;

            ReadOnlySpan<MatchColor> colors = [item.GetMatchColor(), item.GetMatchColorLeft(), item.GetMatchColorRight()];
            foreach (var color in colors)
            {
                var kind = Utils.MatchColor2ItemType(color);
                if (kind != ItemType.None && !container.Contains(kind))
                    container.Add(kind);
            }
        }
    }

    /// <summary>
    /// Takes an item into the group if it is new and accepted, and answers the items to which the search spreads from it.
    /// </summary>
    private IEnumerable<Item> Admit(MatchGroup group, Item item, int serial, GetGroupCheck? checker)
    {
        if (item.CurrentCell is not { } anchor || !_cellVisited.Add(anchor) || checker?.Invoke(item) == false)
            return [];

        item.Serial = serial;
        group.Items.Add(item);
        return anchor.Neighbours.Select(static cell => cell.CurItem).OfType<Item>();
    }

    private void Flood(BubbleCell? cell, Func<BubbleCell, bool> belongs, List<BubbleCell> found)
    {
        if (cell is null || !_cellVisited.Add(cell) || !belongs(cell))
            return;

        found.Add(cell);
        for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
            Flood(cell.GetNeighbour(direction), belongs, found);
    }
}
