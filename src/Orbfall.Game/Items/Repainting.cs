namespace Orbfall.Game;

/// <summary>What the bottles and the colour lightning do to the bubbles near a cell.</summary>
internal static class Repainting
{
    private const int Rings = 2;

    /// <summary>Turns the base bubbles around a cell into another kind, except those that are being eliminated.</summary>
    public static void Around(BubbleCell centre, ItemType kind)
    {
        foreach (var cell in centre.GetSurroundCells(Rings, includeSelf: false))
        {
            if (cell is not { IsElliminating: false, CurItem: { } bubble } || !Item.IsBaseBubble(bubble))
                continue;

            bubble.Replace(kind, force: false);
            ParticleMgr.Instance.PlayAtCell(cell, "effect_bubble_replace", 1);
        }
    }
}
