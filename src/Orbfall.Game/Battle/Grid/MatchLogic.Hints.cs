/*
 * Each public method that shows markers gathers its target cells in _hintBubbles, and _showHint
 * then puts one marker on each cell and empties the list. The markers in _hints are created as
 * needed and kept for reuse, with marker i standing on gathered cell i. If nothing was gathered,
 * the old markers are simply hidden.
 */
namespace Orbfall.Game;

// The markers that show which cells an aimed booster will strike.
internal sealed partial class MatchLogic
{
    private const int BombReach = 2;

    private readonly List<HintBubbleObject> _hints = [];
    private readonly List<BubbleCell> _hintBubbles = [];

    public void ShowHintBubble(MatchPropType propType, MatchColor color, BubbleCell? cell, BubbleCell? hitCell)
    {
        switch (propType)
        {
            case MatchPropType.None when cell is not null:
                _hintBubbles.Add(cell);
                break;
            case MatchPropType.Bomb when cell is not null:
                // Rows are added until row cell.Y + 2 exists: for Y = 10 the loop ends at 13 rows.
                // Without a grid the comparison is false and the loop is skipped.
                while (CurGrid?.Cells.Count <= cell.Y + BombReach)
                    CurGrid.AddRow(isRotateMode: false);
                PropBombItem.GetRange(_hintBubbles, cell);
                break;
            case MatchPropType.Same:
                PropSameItem.GetRange(_hintBubbles, cell);
                break;
            case MatchPropType.Horizon:
                PropHorizonItem.GetRange(_hintBubbles, hitCell);
                break;
        }

        _showHint(color);
    }

    public void ShowHintBubbleForRocket(Vector2 p1, Vector2 p2)
    {
        PropRocketItem.GetRange(_hintBubbles, p1, p2);
        _showHint(MatchColor.None);
    }

    /// <summary>A debugging aid: numbers the groups that the smart refill weighed, and marks the one that it chose.</summary>
    public void ShowDifficultyGroup(List<DifficultyLogic.DifficultyGroup> groups, DifficultyLogic.DifficultyGroup? selectGroup)
    {
        _hintBubbles.AddRange(groups.SelectMany(group => group.Cells));
        _showHint(MatchColor.None);

        // The gathered list is already empty here, so numbers are matched to markers by order:
        // groups of 3 and 2 cells give 1, 1, 1, 2, 2. Zip stops after the last cell and leaves
        // spare markers hidden.
        var groupOfEachCell = groups.Index().SelectMany(entry => Enumerable.Repeat(entry, entry.Item.Cells.Count));
        foreach (var (hint, (index, group)) in _hints.Zip(groupOfEachCell))
        {
            hint.ShowNumber(index + 1);
            hint.ShowSp(group == selectGroup);
        }
    }

    public void HideHintBubble()
    {
        foreach (var hint in _hints)
            hint.Show(false, default);
    }

    /// <summary>Marks the gathered cells in place of whatever was marked, and forgets them.</summary>
    private void _showHint(MatchColor color)
    {
        // A shorter list than last time would otherwise leave old markers standing.
        HideHintBubble();
        for (var i = 0; i < _hintBubbles.Count; i++)
        {
            if (i == _hints.Count)
                _hints.Add(HintBubbleObject.Create());
            _hints[i].ChangeColor(color);
            _hints[i].Show(true, _hintBubbles[i].GetPos());
        }

        _hintBubbles.Clear();
    }
}
