/*
 * Finds the pure bubbles near a shot's path by measuring each one's distance to the path's
 * straight legs.
 */
namespace Orbfall.Game;

internal partial class PureBubbleItem
{
    /// <summary>
    /// In the units of cell positions; a bubble at exactly this distance still counts.
    /// </summary>
    private const float Reach = 0.58875f;

    /// <summary>Appends the pure bubbles that a shot brushes along its path.</summary>
    public static bool GetRange(List<BubbleCell> container, List<Vector2> path)
    {
        if (MatchLogic.Instance.CurGrid is not { } grid)
            return false;

        // Pairs neighbouring points: A, B, C gives the legs A-B and B-C. A path of fewer than two
        // points has no legs, so nothing is added, yet the result is still true.
        var legs = path.Zip(path.Skip(1));
        container.AddRange(grid.Cells.SelectMany(row => row).Where(cell => cell.CurItem?.GetItemType() == ItemType.PureBubble
            && legs.Any(leg => Utils.DisFromPointToLineSegment(leg.First, leg.Second, cell.GetPos()) <= Reach)));
        return true;
    }
}
