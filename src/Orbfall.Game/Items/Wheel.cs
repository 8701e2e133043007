/*
 * Carries the items of the neighbouring cells round the hub by making them children of the wheel
 * while it spins. OnAddition starts the coroutine, which checks the ring, reserves its cells,
 * lifts the items with PickUp, spins, and puts each down with SetDown. Between the last two steps
 * the items belong to no cell, and the load list alone knows where they are bound.
 */
namespace Orbfall.Game;

/// <summary>After every round it turns the items around it one place clockwise. Nothing destroys it, but it can fall.</summary>
[ItemKind(ItemType.Wheel)]
internal sealed class ItemWheel : Item, IAdditionNotify
{
    /// <summary>
    /// A sixth of a turn, the angle between two neighbours in a full ring of six.
    /// </summary>
    private const float TurnDegrees = -60;
    private const float TurnSeconds = 0.5f;
    private const int CarriedOrder = short.MaxValue;

    public override int GetShowLayerOffset() => 3;

    public override bool CanRotate() => true;

    public override void OnCreate() => CreateItem("item_wheel");

    public override void OnClear()
    {
        base.OnClear();
        // Each turn adds to the rotation, so it is put back to zero here.
        ShowTransform.Rotation = 0;
    }

    public void OnAddition()
    {
        if (CurrentCell is { } cell)
            StartOutliving(_coroutineRotate(cell));
    }

    /// <summary>A marked cell is one that another wheel is turning.</summary>
    private static bool Jams(BubbleCell cell) =>
        cell.IsElliminating || cell.CurItem is { } item && item.GetItemShape() != ItemShape.Cell;

    private static void SetDown(Item item, BubbleCell cell)
    {
        item.CurrentCell = cell;
        item.ItemTransform.SetParent(GameRef.Instance.ItemRoot!);
        item.ItemTransform.Rotation = 0;
        item.SetDefaultPos();
        item.SetDefaultOrder(includeSubItems: true);
    }

    private IEnumerator<Wait> _coroutineRotate(BubbleCell hub)
    {
        // Must come before the neighbours are read, so that a wheel in the last row has cells
        // below it to turn through.
        if (hub.Y == Grid.Cells.Count - 1)
            Grid.AddRow(isRotateMode: false);

        var ring = hub.Neighbours.ToList();
        // One jammed cell calls off the whole turn; empty cells don't jam it.
        if (ring.Exists(Jams))
            yield break;

        // Reserved only after the check, since Jams would take the wheel's own marks for
        // another's.
        var marks = ring.ConvertAll(static cell => cell.Reserve());
        using var claim = new Hold(() => marks.ForEach(static mark => mark.Dispose()));
        using var round = HoldRound();
        using var turn = Grid.HoldTurn();
        var load = PickUp(ring);
        SoundMgr.Instance.PlaySound("sound_wheel");
        // The items turn with their parent, so their world rotation is reset on each update to
        // keep them upright.
        yield return ForLife(ShowTransform.TweenSpin(ShowTransform.Rotation + TurnDegrees, TurnSeconds))
            .OnUpdate(() => load.ForEach(static pair => pair.MItem.Item?.ItemTransform.WorldRotation = 0));

        foreach (var pair in load)
        {
            // An item whose life ended during the spin is skipped.
            if (pair.MItem.Item is { } item)
                SetDown(item, pair.MCell);
        }
    }

    /// <summary>Lifts the items off the ring, each bound for the next cell that exists.</summary>
    private List<ItemAndCellPair> PickUp(List<BubbleCell> ring)
    {
        List<ItemAndCellPair> load = [];
        foreach (var (place, cell) in ring.Index())
        {
            if (cell.CurItem is not { } item)
                continue;

            // Every item leaves its cell before any is set down, so none lands on one still
            // waiting to move.
            item.CurrentCell = null;
            item.SetOrder(CarriedOrder);
            item.ItemTransform.SetParent(ShowTransform);
            // The remainder closes the ring: of six cells, place 5 goes to 0; at an edge with
            // four, place 3 does.
            load.Add(new ItemAndCellPair(item.Life, ring[(place + 1) % ring.Count]));
        }

        return load;
    }

    private readonly record struct ItemAndCellPair(ItemLife MItem, BubbleCell MCell);
}
