/*
 * Turns a requested kind into a pooled item and places it, either as a main item on its footprint
 * or as a sub-item in a slot of the cell's main item. Creation by kind resolves placeholders,
 * takes an object from the pool, builds its nodes if needed, places it and only then shows it. The
 * overload for an existing item shares the placement step but starts no new life. An item that
 * fails placement goes back to the pool, so callers must drop their reference when they get null.
 */
namespace Orbfall.Game;

/// <summary>Creates items and puts them on cells. Outside the editor it first gives placeholders their colours.</summary>
internal static class ItemMgr
{
    /// <summary>
    /// Keys keep the order of the sides: colours 2 and 3 give 23, while 3 and 2 give 32. Two pairs
    /// with the same key would make this initializer throw.
    /// </summary>
    private static readonly Dictionary<int, ItemType> _half_bubble_lookup_table =
        BubbleHalfItem.Pairs.ToDictionary(half => HalfKey(half.Value.Left, half.Value.Right), half => half.Key);

    /// <summary>A new item on a cell, or a loose one without. Null when it doesn't fit there.</summary>
    public static Item? CreateItem(ItemType type, BubbleCell? cell)
    {
        if (ItemPool.Get(_checkShouldReplaceItemType(type)) is not { } item)
            return null;
        // Nodes survive recycling, so this runs only in an object's first life. It must precede
        // placement, which parents a sub-item's nodes.
        if (item.ItemTransform is null)
            item.OnCreate();
        if (!PlaceOrRecycle(item, cell))
            return null;

        // Showing comes after placement because OnShow derives position and drawing order from the
        // cell or owner.
        item.OnShow();
        return item;
    }

    /// <summary>
    /// Puts an item that is already shown, such as a landing shot, on a cell. One that doesn't fit is recycled.
    /// </summary>
    public static Item? CreateItem(Item? item, BubbleCell? cell)
    {
        if (item is null || !PlaceOrRecycle(item, cell))
            return null;

        // OnShow is not repeated here, as it would reset state such as hit points.
        item.SetDefaultOrder(includeSubItems: false);
        return item;
    }

    public static Item? CreateItem(ItemType type, int x, int y)
    {
        if (MatchLogic.Instance.CurGrid?.GetCellAtPos(x, y) is { } cell)
            return CreateItem(type, cell);

        ZLog.e("ItemMgr.CreateItem failed, get cell [{0},{1}] failed", x, y);
        return null;
    }

    private static bool PlaceOrRecycle(Item item, BubbleCell? cell)
    {
        if (cell is null || _putItemOnLayer(item, cell))
            return true;

        ItemPool.Recycle(item);
        return false;
    }

    private static bool _putItemOnLayer(Item item, BubbleCell cell)
    {
        // A sub-item fails on a cell without a main item, or when its slot is taken.
        if (item.GetLayer() > 0)
            return cell.CurItem?.AddSubItem(item) == true;
        if (!_checkCellCanHoldItem(cell, item))
            return false;

        item.CurrentCell = cell;
        return true;
    }

    /// <summary>
    /// A null in the footprint lies beyond the grid's edge and fails the pattern, so large shapes
    /// need every covered cell present and empty.
    /// </summary>
    private static bool _checkCellCanHoldItem(BubbleCell cell, Item item) =>
        item.GetFootprint(cell).All(static covered => covered is { CurItem: null });

    private static ItemType _checkShouldReplaceItemType(ItemType type) => MatchLogic.Instance.IsEditorMode ? type : type switch
    {
        ItemType.BubbleRandom => MatchLogic.Instance.GetDefaultRandomItemType(),
        >= ItemType.BubbleRandom1 and <= ItemType.BubbleRandom7 =>
            MatchLogic.Instance.RandomGroup.ElementAtOrDefault(type - ItemType.BubbleRandom1),
        ItemType.BubbleRandomColor => InRandomColor(type, ItemType.BubbleRandomRed),
        ItemType.GemRandom => InRandomColor(type, ItemType.GemRed),
        ItemType.EasterEggRandom => InRandomColor(type, ItemType.EasterEggRed),
        ItemType.BubbleHalfRandom => getRandomHalfBubbleType(),
        _ => type,
    };

    /// <summary>One of a family's seven kinds, which follow its red one in colour order.</summary>
    private static ItemType InRandomColor(ItemType placeholder, ItemType red)
    {
        var color = Utils.ItemType2Color(MatchLogic.Instance.GetDefaultRandomItemType());
        // A red draw gives offset 0, hence the family's red kind; without a colour the placeholder
        // stays.
        return color == MatchColor.None ? placeholder : red + (color - MatchColor.Red);
    }

    private static ItemType getRandomHalfBubbleType()
    {
        if (MatchLogic.Instance.CurLevelData?.Config is not [{ Weights: var weights }, ..])
            return Fail("shoot weight config not enough");
        // The first draw uses up one entry, so the second needs another.
        if (weights.Length < 2)
            return Fail("default shoot weight config not enough");

        var left = Utils.GetItemTypeByShootWeight(weights, null, false);
        if (left == ItemType.None)
            return Fail("get t1 failed");

        var taken = Array.FindIndex(weights, weight => weight.T == left);
        // Leaving out the entry at the drawn index keeps it from being drawn again for the right
        // side.
        var right = Utils.GetItemTypeByShootWeight([.. weights[..taken], .. weights[(taken + 1)..]], null, false);
        var key = HalfKey(Utils.ItemType2Color(left), Utils.ItemType2Color(right));
        return _half_bubble_lookup_table.TryGetValue(key, out var half) ? half : Fail($"invalid key {key}");

        static ItemType Fail(string reason)
        {
            ZLog.e("MachLogic.GetRandomHalfBubbleType failed, {0}", reason);
            return ItemType.None;
        }
    }

    private static int HalfKey(MatchColor left, MatchColor right) => (int)left * 10 + (int)right;
}
