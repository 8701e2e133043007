namespace Orbfall.Game;

/// <summary>The smart refill: it finds the groups that a shot can reach, and proposes the colour of the handiest one.</summary>
internal sealed class DifficultyLogic : Singleton<DifficultyLogic>
{
    private const int ProbeSteps = 50;

    /// <summary>With the shot, this many make a match.</summary>
    private const int UsefulGroup = 2;

    private readonly List<ProbBubbleCell> _shootableCells = new(10);
    private readonly List<DifficultyGroup> _shootGroups = new(10);
    private readonly List<MatchColor> _curColors = new(3);

    /// <summary>The kind to load; none when nothing would help, or the shooter already holds a colour that does.</summary>
    public ItemType GetRefillType(bool easy)
    {
        var match = MatchLogic.Instance;
        if (match.NewShooterPos == Vector2.Zero || match.CurGrid is not { } grid)
            return ItemType.None;

        _calProbPos(grid, match.TopLineInViewIndex);
        _calDifficultyGroups(grid);
        _curColors.Clear();
        _curColors.AddRange(ShootManager.Instance.GetShootBuffer().Select(item => item.GetMatchColor()));
        if (_shootGroups.Count == 0 || _shootGroups.Exists(group => group.IsUseful && _curColors.Contains(group.Color)))
            return ItemType.None;

        var groups = _shootGroups.OrderBy(group => group.PathCount).ThenByDescending(group => group.Cells.Count).ToList();
        var chosen = easy ? groups.Find(group => group.IsUseful) : groups[^1];
        if (PlayerDataMgr.Instance.ShowSmartHint)
            match.ShowDifficultyGroup(groups, chosen);
        return Utils.MatchColor2ItemType(chosen?.Color ?? MatchColor.None);
    }

    // The samples lie level with the firing slot, so they count as aims only while the next bubble still waits below it.
    private void _calProbPos(BubbleGrid curGrid, int topIndex)
    {
        _shootableCells.Clear();
        var shooter = ShootManager.Instance;
        var target = shooter.GetShootTarget();
        var middle = (MatchLogic.Instance.Shooter?.Position ?? default) + ShootManager.GetShootFromPosOffset();
        for (var i = 0; i <= ProbeSteps; i++)
        {
            var sample = middle + new Vector2(curGrid.TotalWidth * i / ProbeSteps - curGrid.TotalWidth * 0.5f, 0);
            if (shooter.CheckAnimTarget(sample) && target is { Cell: { } cell, CanBeFired: true } && cell.Y >= topIndex)
                _addShootable(cell, target.Path.Count);
            target.Clear();
        }
    }

    private void _addShootable(BubbleCell cell, int pathCount)
    {
        var index = _shootableCells.FindIndex(known => known.Cell == cell);
        if (index < 0)
            _shootableCells.Add(new ProbBubbleCell(cell, pathCount));
        else if (pathCount < _shootableCells[index].PathCount)
            _shootableCells[index] = new ProbBubbleCell(cell, pathCount);
    }

    private void _calDifficultyGroups(BubbleGrid curGrid)
    {
        _clearDifficultyGroups();
        foreach (var (cell, pathCount) in _shootableCells)
        {
            for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
            {
                if (cell.GetNeighbour(direction)?.CurItem is not { } item || item.IsCovered())
                    continue;
                ReadOnlySpan<MatchColor> colors = [item.GetMatchColor(), item.GetMatchColorLeft(), item.GetMatchColorRight()];
                foreach (var color in colors)
                    _calDifficultyGroupsByColor(curGrid, cell, item, color, pathCount);
            }
        }
    }

    private void _calDifficultyGroupsByColor(
        BubbleGrid curGrid, BubbleCell shootCell, Item fromItem, MatchColor color, int pathCount)
    {
        if (color == MatchColor.None
            || _shootGroups.Exists(known => known.Color == color && known.Cells.Contains(fromItem.CurrentCell!)))
            return;

        using var found = curGrid.GetGroupBSF(fromItem, item => BubbleItem.CheckEliminateGroup(item, color));
        var group = DifficultyGroup.Get();
        group.Cells.AddRange(found.Items.Select(item => item.CurrentCell!));
        (group.Color, group.ShootCell, group.PathCount) = (color, shootCell, pathCount);
        _shootGroups.Add(group);
    }

    private void _clearDifficultyGroups()
    {
        _shootGroups.ForEach(DifficultyGroup.Recycle);
        _shootGroups.Clear();
    }

    /// <summary>Connected items of one colour beside a cell that a shot can reach.</summary>
    internal sealed class DifficultyGroup : SelfPoolNode<DifficultyGroup>
    {
        public List<BubbleCell> Cells { get; } = [];
        public MatchColor Color { get; set; }
        public BubbleCell? ShootCell { get; set; }

        /// <summary>The points of the aim line that reaches it: two, and one more for each rebound.</summary>
        public int PathCount { get; set; }

        public bool IsUseful => Cells.Count >= UsefulGroup;

        public override void OnClear()
        {
            Cells.Clear();
            (Color, ShootCell, PathCount) = (MatchColor.None, null, 0);
        }
    }

    private readonly record struct ProbBubbleCell(BubbleCell Cell, int PathCount);
}
