/*
 * Lets tests place items and land shots on the grid without the shooter. Field looks up the
 * running match at each call, so a level must be open first. Land ends with the landing step that
 * sets off a match, while Put adds an item the test built itself, usually a Probe, whose
 * properties decide its answers to the game's calls.
 */
using Orbfall.Engine;

namespace Orbfall.Game.Tests;

/// <summary>Direct access to the running match's grid, for tests of what lies below the shooter.</summary>
internal static class Field
{
    public static MatchLogic Match => MatchLogic.Instance;
    public static BubbleGrid Grid => Match.CurGrid!;
    /// <summary>
    /// Falling items are counted apart from unstable ones, so both counts must be zero.
    /// </summary>
    public static bool IsAtRest => Grid.GetUnStableCount() == 0 && Grid.GetFallCount() == 0;

    /// <summary>
    /// Takes column before row, though the grid is stored by rows.
    /// </summary>
    public static BubbleCell Cell(int x, int y) => Grid.Cells[y][x];

    public static Item ItemAt(int x, int y) => Cell(x, y).CurItem!;

    public static string Places(IEnumerable<BubbleCell> cells) => string.Join(' ', cells.Select(cell => $"{cell.X},{cell.Y}"));

    /// <summary>Lands a shot without flying it.</summary>
    public static Item Land(ItemType kind, int x, int y)
    {
        var shot = ItemMgr.CreateItem(kind, Cell(x, y))!;
        // The landing is worked out within this call, so the returned item may already have been
        // destroyed.
        shot.OnShootOver(Vector2.UnitY);
        return shot;
    }

    /// <summary>
    /// Returns null if the grid doesn't accept the item, and OnShow is then not called.
    /// </summary>
    public static T? Put<T>(T item, int x, int y) where T : Item
    {
        if (item.GetItemType() == ItemType.None)
            item.Kind = ItemType.BubbleNone;
        // OnCreate and OnShow are called by hand here, in this order around the placing, since the
        // test made the item itself.
        item.OnCreate();
        if (ItemMgr.CreateItem(item, Cell(x, y)) is null)
            return null;

        item.OnShow();
        return item;
    }
}

/// <summary>An item that is whatever a test needs, and notes what reaches it.</summary>
internal class Probe(List<string>? journal = null) : Item
{
    public int Layer { get; init; }
    public ItemShape Shape { get; init; }
    public bool Covers { get; init; }
    public bool Consumes { get; init; }
    public bool Links { get; init; } = true;
    public Action<Item>? WhenHit { get; init; }

    public static Hold Hold() => HoldRound();

    public static void Outlive(IEnumerator<Wait> sequence) => StartOutliving(sequence);

    public static void Send(Effect effect, BubbleCell cell, Action arrival) =>
        StartOutliving(coroutineHitCell(effect, cell, false, arrival));

    public override void OnCreate() => CreateItem("item_bubble");

    public override int GetLayer() => Layer;

    public override ItemShape GetItemShape() => Shape;

    public override bool CanFallThrough() => !Covers;

    public override bool CanLink() => Links;

    public override bool OnHit(Item hitItem)
    {
        // The callback comes before the note, so whatever it sets off is journaled ahead of this
        // hit.
        WhenHit?.Invoke(hitItem);
        return Note("hit");
    }

    public override bool OnSpecialAttack() => Note("attack");

    public override bool OnBesideDie() => Note("death");

    public override bool OnBesideEliminate(MatchColor color) => Note($"beside{color}");

    /// <summary>
    /// Adds the layer to the name, as in "hit0", so probes sharing a journal can be told apart. The
    /// same Consumes value answers each of the calls noted here.
    /// </summary>
    private bool Note(string what)
    {
        journal?.Add($"{what}{Layer}");
        return Consumes;
    }
}
