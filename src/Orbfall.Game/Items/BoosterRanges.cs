namespace Orbfall.Game;

// A booster's range is defined once, so that the cells marked while aiming are exactly those that it strikes.
internal partial class PropBombItem
{
    /// <summary>Appends the two rings around a cell, then the cell.</summary>
    public static bool GetRange(List<BubbleCell> container, BubbleCell? fromCell)
    {
        if (fromCell is null)
            return false;

        container.AddRange(fromCell.Neighbours);
        for (var i = container.Count - 1; i >= 0; i--)
            container.AddRange([.. container[i].Neighbours.Where(cell => cell != fromCell && !container.Contains(cell))]);
        container.Add(fromCell);
        return true;
    }
}

internal partial class PropHorizonItem
{
    /// <summary>Appends a cell's whole row.</summary>
    public static bool GetRange(List<BubbleCell> container, BubbleCell? fromCell)
    {
        if (fromCell?.CurGrid is not { } grid)
            return false;

        container.AddRange(grid.Cells[fromCell.Y]);
        return true;
    }
}

internal partial class PropSameItem
{
    /// <summary>Appends every occupied neighbour of a cell, each followed by the rest of its colour group.</summary>
    public static bool GetRange(List<BubbleCell> container, BubbleCell? fromCell)
    {
        if (fromCell?.CurGrid is not { } grid)
            return false;

        foreach (var neighbour in fromCell.Neighbours)
        {
            if (neighbour.CurItem is not { } item)
                continue;

            Add(neighbour);
            var color = item.GetMatchColor();
            if (color == MatchColor.None)
                continue;

            using var group = grid.GetGroupBSF(item, other => !other.IsCovered() && other.GetMatchColor() == color);
            group.Items.ForEach(member => Add(member.CurrentCell!));
        }

        return true;

        void Add(BubbleCell cell)
        {
            if (!container.Contains(cell))
                container.Add(cell);
        }
    }
}

internal partial class PropRocketItem
{
    /// <summary>Appends the occupied cells in view that lie along the line through two points.</summary>
    public static bool GetRange(List<BubbleCell> container, Vector2 fromPos, Vector2 endPos)
    {
        if (MatchLogic.Instance.CurGrid is not { } grid)
            return false;

        container.AddRange(grid.CellsInView.Where(
            cell => cell.CurItem is not null && Utils.DisFromPointToLine(fromPos, endPos, cell.GetPos()) <= Const.PropRocketWidth));
        return true;
    }
}
