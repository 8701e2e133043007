/*
 * Paints the level: on each manager update while the button is held, it finds the cell under the
 * pointer and applies the chosen tool, removing items or placing one. A table built once from the
 * enum names turns tools into item kinds. Placing splits by layer: a sub-item joins the item
 * already in the cell, while a main item replaces that item and takes over its sub-items. Chain
 * links are checked again when an edit gives a cell its chain or takes it away.
 */
namespace Orbfall.Game;

// What the pointer does to the cell under it while the button is held.
internal sealed partial class EditorMgr
{
    private static readonly Dictionary<EditorToolType, ItemType> Placements = _buildPlacements();

    /// <summary>The item kind that a tool places; None for the tools that remove and for those without an item.</summary>
    public static ItemType PlacedKind(EditorToolType tool) => Placements.GetValueOrDefault(tool);

    private void _checkUseTool()
    {
        if (_receiver is not { MouseDown: true } || _getCellViewAtMousePos() is not { } cell)
            return;
        // Read before the edit, which may recycle the item that carries the chain.
        var hadChain = _cellHasChain(cell);
        _useToolOnCell(cell);
        if (hadChain != _cellHasChain(cell))
            CurGrid?.CheckChainLink();
    }

    /// <summary>
    /// The cell whose centre lies nearest the pointer, so that the whole grid can be painted without gaps between
    /// the round cells; null beyond the grid's edge.
    /// </summary>
    private BubbleCell? _getCellViewAtMousePos()
    {
        if (CurGrid is not { } grid || GameRef.Instance.GameCamera is not { } camera)
            return null;
        var point = camera.ScreenToWorld(Input.PointerPosition);
        // The centre-to-corner distance of a hexagon CellSize wide: for a size of 60 it is about
        // 34.6, beyond the round cell's radius of 30, so the gap between three cells is covered.
        // Reaches overlap there, hence the pick of the nearest.
        var reach = Const.CellSize / MathF.Sqrt(3);
        return grid.CellsFromRow(0)
            .Where(cell => Vector2.Distance(cell.GetPos(), point) <= reach)
            .MinBy(cell => Vector2.Distance(cell.GetPos(), point));
    }

    private static bool _cellHasChain(BubbleCell cell) =>
        cell.CurItem?.SubItems.Any(sub => sub is not null && (ChainItem.IsChain(sub.GetItemType()) || ChainKinds.IsLock(sub.GetItemType()))) == true;

    private void _useToolOnCell(BubbleCell cell)
    {
        switch (Tool)
        {
            case EditorToolType.Delete:
                ItemPool.Recycle(cell.CurItem);
                return;
            case EditorToolType.DeleteSub:
                // Copied to an array first, so that recycling can't disturb the walk; OfType drops
                // the empty slots, which are null.
                foreach (var sub in cell.CurItem?.SubItems.OfType<Item>().ToArray() ?? [])
                    ItemPool.Recycle(sub);
                return;
            case EditorToolType.Antenna:
                _addItemOnCell(cell, ItemType.Antenna);
                Collect = CollectType.Antenna;
                ZEventSystem.Dispatch(EventConst.OnEditorCollectTypeChange);
                return;
        }

        if (PlacedKind(Tool) is var kind && kind == ItemType.None)
        {
            ZLog.e("EditorMgr._useToolOnCell failed, unsupport Tool {0}", Tool);
            return;
        }
        _addItemOnCell(cell, kind);
    }

    private void _addItemOnCell(BubbleCell cell, ItemType type)
    {
        // A held button comes back here on every update, so a kind the cell already has, as main
        // item or sub-item, is not placed again.
        if (type == ItemType.None || cell.CurItem is { } current
            && (current.GetItemType() == type || current.SubItems.Any(sub => sub?.GetItemType() == type)))
            return;
        if (ItemMgr.CreateItem(type, null) is not { } item)
            return;

        // SubItems is indexed by layer. A sub-item needs an owner whose slot is free; one that
        // finds no place goes back to the pool.
        if (item.GetLayer() > 0)
        {
            if (cell.CurItem is not { } owner || owner.SubItems[item.GetLayer()] is not null || !owner.AddSubItem(item))
            {
                ItemPool.Recycle(item);
                return;
            }
            item.HideItem(false);
        }
        else
        {
            if (cell.CurItem is { } old)
            {
                // The sub-items move over before the old item is recycled, so that they outlive
                // it.
                foreach (var sub in old.SubItems.OfType<Item>().ToArray())
                    item.AddSubItem(sub);
                ItemPool.Recycle(old);
            }
            if (ItemMgr.CreateItem(item, cell) is null)
                return;
            item.SetDefaultLayer(false);
            item.SetDefaultPos();
        }
        ZEventSystem.Dispatch(EventConst.OnCalculateCollect);
    }

    private static Dictionary<EditorToolType, ItemType> _buildPlacements()
    {
        var placements = new Dictionary<EditorToolType, ItemType>();
        foreach (var tool in Enum.GetValues<EditorToolType>())
        {
            var name = tool.ToString() switch
            {
                "PureBubbleItem" => "PureBubble",
                "Stone" => "StoneItem",
                "ItemMoveAdd" => "AddMove",
                "ItemMoveSub" => "SubMove",
                var random when random.StartsWith("Random", StringComparison.Ordinal) => "Bubble" + random,
                var half when half.StartsWith("Half", StringComparison.Ordinal) => "Bubble" + half,
                var same => same,
            };
            // A tool left out here gets None from PlacedKind, and _useToolOnCell logs it as
            // unsupported unless it handles the tool itself.
            if (Enum.TryParse<ItemType>(name, out var kind) && ItemPool.Supports(kind))
                placements[tool] = kind;
        }
        return placements;
    }
}
