/*
 * Gathers the chain pieces that each lock reaches and tells them toward which neighbours to show a
 * link. CheckChainLink has GetChainGroup start a depth-first walk, FollowChain, at each lock, then
 * tests neighbouring pieces within each group. The walk marks cells in _cellVisited, which the
 * grid's other searches clear and fill too, so none may run during it.
 */
namespace Orbfall.Game;

internal sealed partial class BubbleGrid
{
    /// <summary>
    /// Appends a group for each lock: its pieces and, in step with them, their cells. A shared piece goes to the first lock.
    /// </summary>
    public void GetChainGroup(List<MatchGroup> container)
    {
        // Cleared once for all locks, not per lock, so cells claimed by one chain stay closed to
        // the next.
        _cellVisited.Clear();
        ActForEachItem(StartAtLock, ActForEachItemOption.JustSubItem);

        void StartAtLock(Item item)
        {
            if (!ChainKinds.IsLock(item.GetItemType()))
                return;

            var group = MatchGroup.Get();
            FollowChain(item.AnchorCell, ChainKinds.IsLock, group);
            if (group.Items.Count > 0)
                container.Add(group);
            else
                MatchGroup.Recycle(group);
        }
    }

    /// <summary>Works out which neighbouring pieces of each chain are joined.</summary>
    public void CheckChainLink()
    {
        List<MatchGroup> chains = [];
        GetChainGroup(chains);
        foreach (var chain in chains)
        {
            for (var i = 0; i < chain.Items.Count; i++)
                ShowLinks(chain, i);
            MatchGroup.Recycle(chain);
        }
    }

    private static void ShowLinks(MatchGroup chain, int index)
    {
        var piece = (IChainPiece)chain.Items[index];
        for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
        {
            // A neighbour outside this chain gives -1, which switches off a link shown earlier.
            var other = chain.Cells[index].GetNeighbour(direction) is { } cell ? chain.Cells.IndexOf(cell) : -1;
            piece.ShowLink(direction, other >= 0 && AreJoined(piece, (IChainPiece)chain.Items[other], direction));
        }
    }

    /// <summary>Two level pieces join in any direction, others only along the axis of either.</summary>
    private static bool AreJoined(IChainPiece a, IChainPiece b, CellDirection direction)
    {
        var axis = direction switch
        {
            CellDirection.LeftUp or CellDirection.RightDown => -1,
            CellDirection.RightUp or CellDirection.LeftDown => 1,
            _ => 0,
        };
        // A -1 piece and a level one join at LeftUp (axis -1), but not at RightUp (axis 1), which
        // matches neither.
        return a.GetDirType() == axis || b.GetDirType() == axis || a.GetDirType() == 0 && b.GetDirType() == 0;
    }

    private void FollowChain(BubbleCell? cell, Func<ItemType, bool> isWanted, MatchGroup chain)
    {
        var piece = cell?.CurItem?.SubItems.FirstOrDefault(sub => sub is not null && isWanted(sub.GetItemType()));
        // A cell without a wanted piece returns before it is marked, so a chain of the other
        // family can still claim it.
        if (cell is null || piece?.AnchorCell is not { } anchor || !_cellVisited.Add(cell))
            return;

        chain.Items.Add(piece);
        chain.Cells.Add(anchor);
        var isGold = ChainKinds.IsGoldType(piece.GetItemType());
        // Locks are wanted only at the start, so the walk never runs into a second lock.
        foreach (var neighbour in cell.Neighbours)
            FollowChain(neighbour, isGold ? ChainKinds.IsGoldChain : ChainKinds.IsNormalChain, chain);
    }
}
