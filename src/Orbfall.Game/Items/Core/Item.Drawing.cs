namespace Orbfall.Game;

// The item's nodes: their place in the drawing order, and the wobble of a nearby landing.
internal abstract partial class Item
{
    private const float HitMoveModulus = 0.08f;
    private const float HitAnimTime = 0.08f;
    private const int HitRings = 3;

    private SortingGroup _sorting = null!;
    private Tween? _hitAnim;

    /// <summary>The root node, which stands on the cell.</summary>
    public Node ItemTransform { get; private set; } = null!;

    /// <summary>The visible part, which wobbles and carries the sub-items.</summary>
    public Node ShowTransform { get; private set; } = null!;

    /// <summary>Fades the item with its sub-items. Every life starts opaque.</summary>
    public CanvasGroup Opacity => field ??= ItemTransform.GetOrAdd<CanvasGroup>();

    public void HideItem(bool hide) => ShowTransform.Active = !hide;

    public void SetDefaultPos() =>
        ItemTransform.LocalPosition = CurrentCell?.GetPos() + Utils.GetShapeOffset(GetItemShape()) ?? default;

    public void SetDefaultLayer(bool includeSubItems)
    {
        foreach (var sub in includeSubItems ? SubItemsFromTop : [])
            sub.SetDefaultLayer(includeSubItems);

        // The hint markers lie between the two highest item layers.
        var level = Math.Max(0, GetLayer() + GetShowLayerOffset());
        SetLayer(level < 5 ? SortingLayer.BaseItem + level : SortingLayer.Item5);
    }

    /// <summary>Items on the grid are drawn in reading order, loose ones above them all.</summary>
    public void SetDefaultOrder(bool includeSubItems)
    {
        foreach (var sub in includeSubItems ? SubItemsFromTop : [])
            sub.SetDefaultOrder(includeSubItems);

        SetOrder(AnchorCell is { CurGrid: { } grid } cell ? Const.MinOrder + grid.GetGridIndex(cell.X, cell.Y) : Const.MaxOrder);
    }

    public void SetLayer(SortingLayer layerId) => _sorting.Layer = layerId;

    public void SetOrder(int order) => _sorting.Order = order;

    public void SetShooterLayer() => SetLayer(SortingLayer.Shooter);

    public void SetDropLayer() => SetLayer(SortingLayer.Drop);

    public void PlayHitAnim(BubbleCell? hitCell, Vector2 shootDir)
    {
        if (hitCell is null || CurrentCell is not { } cell)
            return;

        StopAllAnim();
        var push = hitCell == cell ? shootDir * 0.05f : PushAway(cell.GetPos() - hitCell.GetPos());
        _hitAnim = Tweens.Sequence()
            .Append(ShowTransform.TweenLocalPosition(push, HitAnimTime).Eased(Ease.OutCubic))
            .Append(ShowTransform.TweenLocalPosition(ShowTransform.LocalPosition, HitAnimTime).Eased(Ease.InCubic));
    }

    public void StopAllAnim()
    {
        _hitAnim?.Kill(complete: true);
        _hitAnim = null;
    }

    /// <summary>Builds the item's nodes from a template with a child "show", and answers that child.</summary>
    protected Node CreateItem(string resName)
    {
        // A missing template is on record already; the item plays on unseen.
        ItemTransform = GameRef.Create(resName, GameRef.Instance.ItemRoot) ?? ItemTemplate.Of(resName);
        _sorting = ItemTransform.GetOrAdd<SortingGroup>();
        return ShowTransform = ItemTransform["show"];
    }

    /// <summary>Wobbles this item and those around it, as its landing does.</summary>
    protected void onHitCell(Vector2 shootDir)
    {
        foreach (var cell in CurrentCell?.GetSurroundCells(HitRings, includeSelf: true) ?? [])
            cell.CurItem?.PlayHitAnim(CurrentCell, shootDir);
    }

    private static Vector2 PushAway(Vector2 fromImpact)
    {
        var flatten = new Vector2(0, fromImpact.Y > 0 ? -0.1f : 0.1f);
        return (fromImpact.Normalized() + flatten).Normalized() * (HitMoveModulus / fromImpact.Length());
    }

    private void ReturnToItemRoot()
    {
        if (GameRef.Instance.ItemRoot is { } root)
            ItemTransform.SetParent(root);
    }

    private void PutAway()
    {
        StopAllAnim();
        ReturnToItemRoot();
        ItemTransform.Active = false;
        (ItemTransform.Scale, ItemTransform.Rotation, Opacity.Alpha) = (Vector2.One, 0, 1);
        HideItem(false);
    }
}
