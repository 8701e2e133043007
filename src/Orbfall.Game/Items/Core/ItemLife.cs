namespace Orbfall.Game;

/// <summary>
/// One life of a pooled item, from the pool back to the pool. Keep this across a wait in place of the item: the same object
/// may be somewhere else on the grid by then.
/// </summary>
internal readonly struct ItemLife(Item item, int number)
{
    /// <summary>The item, until this life is over.</summary>
    public Item? Item => item is { HasRecycled: false } && item.LifeNumber == number ? item : null;

    public bool IsOver => Item is null;

    /// <summary>The item while it stands on a cell that nothing has spoken for, as a shot that matched nothing does.</summary>
    public Item? Unclaimed => Item is { CurrentCell.IsElliminating: false } standing ? standing : null;
}
