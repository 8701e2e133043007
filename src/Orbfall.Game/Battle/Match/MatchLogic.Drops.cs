namespace Orbfall.Game;

// What falls: every group that nothing holds, and whatever is left below the view.
internal sealed partial class MatchLogic
{
    private const float DropDelayPerRow = 0.03f;
    private const float SweepDelay = 0.01f;

    private readonly List<MatchGroup> dropGroup = new(4);
    private short _dropOrder = short.MinValue;
    private bool _isCheckingDrop;

    /// <summary>Marks the cells of every group that nothing holds and, with <paramref name="drop"/>, lets them fall.</summary>
    public void CheckDrop(bool drop)
    {
        // The round checks again when the wheels have set their loads down.
        if (CurGrid?.IsTurning == true)
            return;

        // An item may answer its drop with a check of its own, which must not disturb the list being walked.
        var wasChecking = _isCheckingDrop;
        var groups = wasChecking ? [] : dropGroup;
        if (!wasChecking)
            _dropOrder = 0;
        _isCheckingDrop = true;
        try
        {
            CurGrid?.GetDropGroup(groups);
            foreach (var group in groups)
                _judgeGroup(group.Cells, drop);
        }
        finally
        {
            groups.ForEach(static group => MatchGroup.Recycle(group));
            groups.Clear();
            _isCheckingDrop = wasChecking;
        }

        if (drop && Mode == GameMode.Ghost)
            _checkDropForGhostBottomLine();
    }

    // A group in the middle of an elimination is left for the check that follows that elimination.
    private static bool _isHeld(List<BubbleCell> cells, bool drop)
    {
        foreach (var cell in cells)
        {
            if (drop && cell.IsElliminating || cell.CurItem is { } item && (cell.Y == 0 || _canAttach(item)))
                return true;
        }
        return false;
    }

    private static bool _canAttach(Item item) =>
        Array.Exists(item.SubItems, static sub => sub?.CanAttach() == true) || item.CanAttach();

    private void _judgeGroup(List<BubbleCell> cells, bool drop)
    {
        var willDrop = !_isHeld(cells, drop);
        var topRow = int.MaxValue;
        foreach (var cell in cells)
        {
            cell.WillDrop = willDrop;
            topRow = Math.Min(topRow, cell.Y);
        }

        if (!drop || !willDrop)
            return;
        foreach (var cell in cells)
            cell.CurItem?.Drop(ref _dropOrder, (cell.Y - topRow + 1) * DropDelayPerRow);
    }

    private void _checkDropForGhostBottomLine()
    {
        short order = 0;
        for (var row = CurGrid!.Cells.Count - 1; row > BottomLineForGhost; row--)
        {
            foreach (var cell in CurGrid.Cells[row])
                cell.CurItem?.Drop(ref order, SweepDelay);
        }
    }

    // Only the walls, because a quick shot may have landed in the row while the view was rising.
    private void _dropReboundWalls(int row, ref short order)
    {
        foreach (var cell in CurGrid!.Cells[row])
        {
            if (Item.IsReboundBubble(cell.CurItem))
                cell.CurItem!.Drop(ref order, SweepDelay);
        }
    }

    private void _dropEverything()
    {
        short order = 0;
        CurGrid?.ActForEachItem(item => item.Drop(ref order, SweepDelay), BubbleGrid.ActForEachItemOption.JustCurItem);
    }
}
