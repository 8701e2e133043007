using static Orbfall.Game.CellDirection;

namespace Orbfall.Game;

// Where an item is: on its cells, or in a slot of another item.
internal abstract partial class Item
{
    /// <summary>For each shape, the way from the anchor to every cell that it covers.</summary>
    private static readonly Dictionary<ItemShape, CellDirection[][]> Footprints = new()
    {
        [ItemShape.Cell] = [[]],
        [ItemShape.Triangle] = [[], [LeftDown], [RightDown]],
        [ItemShape.Diamond] = [[], [LeftDown], [LeftDown, RightDown], [RightDown]],
        [ItemShape.Circle] = [[], [LeftUp], [RightUp], [Left], [Right], [LeftDown], [RightDown]],
        [ItemShape.Line] = [[], [Left], [Right]],
        [ItemShape.Line1] = [[], [LeftDown], [RightUp]],
        [ItemShape.Line2] = [[], [LeftUp], [RightDown]],
    };

    private BubbleCell? _currentCell;

    /// <summary>The anchor of a main item on the grid. Setting it leaves the old cells and takes the new ones.</summary>
    public BubbleCell? CurrentCell
    {
        get => _currentCell;
        set
        {
            if (value == _currentCell)
                return;

            foreach (var cell in GetFootprint(_currentCell))
            {
                if (cell?.CurItem == this)
                    Occupy(cell, null);
            }

            _currentCell = value;
            foreach (var cell in GetFootprint(value).OfType<BubbleCell>())
                Occupy(cell, this);
        }
    }

    /// <summary>Indexed by layer.</summary>
    public Item?[] SubItems { get; } = new Item?[Const.SubItemCount];

    public Item? OwnerItem { get; private set; }

    /// <summary>The item's own cell, or its owner's.</summary>
    public BubbleCell? AnchorCell => (OwnerItem ?? this).CurrentCell;

    /// <summary>The sub-items in the order in which events reach them. Each slot is read only when its turn comes.</summary>
    public IEnumerable<Item> SubItemsFromTop
    {
        get
        {
            for (var slot = SubItems.Length - 1; slot >= 0; slot--)
            {
                if (SubItems[slot] is { } sub)
                    yield return sub;
            }
        }
    }

    /// <summary>The cells that the item would cover from an anchor, with null for those beyond the grid's edge.</summary>
    public IEnumerable<BubbleCell?> GetFootprint(BubbleCell? anchor) => anchor is null ? [] : Footprints[GetItemShape()]
        .Select(way => way.Aggregate<CellDirection, BubbleCell?>(anchor, static (cell, step) => cell?.GetNeighbour(step)));

    public bool IsCovered() => Array.Exists(SubItems, static sub => sub?.CanFallThrough() == false);

    public bool HasSubItem() => Array.Exists(SubItems, static sub => sub is not null);

    /// <summary>Takes an item into the slot of its layer. It leaves its former owner even when that slot is taken.</summary>
    public bool AddSubItem(Item? subItem)
    {
        if (subItem is null)
            return false;

        subItem.OwnerItem?.RemoveSubItem(subItem);
        if (OwnerItem is not null || SubItems[subItem.GetLayer()] is not null)
            return false;

        subItem.OwnerItem = this;
        SubItems[subItem.GetLayer()] = subItem;
        subItem.ItemTransform.SetParent(ShowTransform);
        subItem.SetDefaultPos();
        subItem.SetDefaultOrder(includeSubItems: false);
        return true;
    }

    public bool RemoveSubItem(Item? item)
    {
        if (item?.OwnerItem != this)
            return false;

        item.OwnerItem = null;
        SubItems[item.GetLayer()] = null;
        item.ReturnToItemRoot();
        return true;
    }

    /// <summary>Puts another kind in this item's place, and hands it the sub-items.</summary>
    public Item? Replace(ItemType type, bool force)
    {
        if (_hasDied || !force && !CanBeReplace())
            return null;
        if (CurrentCell is not { } cell)
        {
            ZLog.e("Item.Replace failed, current cell is null");
            return null;
        }

        if (CreateSuccessor(type) is not { } successor)
            return null;

        foreach (var sub in SubItems)
            successor.AddSubItem(sub);
        ItemPool.Recycle(this);
        if (ItemMgr.CreateItem(successor, cell) is null)
            return null;

        successor.SetDefaultLayer(includeSubItems: false);
        successor.SetDefaultOrder(includeSubItems: true);
        successor.SetDefaultPos();
        if (IsBaseBubble(this) != IsBaseBubble(successor))
            Collect(cell, IsBaseBubble(this) ? 1 : -1, 0);
        return successor;
    }

    /// <summary>Gives a loose item its cell back for the moment of its death, without turning out a newcomer.</summary>
    protected void Revisit(BubbleCell cell)
    {
        if (cell.CurItem is null)
            CurrentCell = cell;
        else
            _currentCell = cell;
    }

    private static Item? CreateSuccessor(ItemType type)
    {
        var successor = ItemMgr.CreateItem(type, null);
        if (successor?.GetLayer() == 0)
            return successor;

        if (successor is null)
            ZLog.e("Item.Replace failed, can't create itemtype {0}", type);
        else
            ZLog.e("Item.Replace failed, can't replace to type {0}, because it's sub item", type);
        ItemPool.Recycle(successor);
        return null;
    }

    private static void Occupy(BubbleCell cell, Item? item)
    {
        cell.CurItem = item;
        cell.CheckCollider();
    }
}
