namespace Orbfall.Game;

/// <summary>
/// A wall in one cell, off which shots bounce. Nothing harms it, and it hangs in the air by itself and holds nothing up.
/// This one fills its cell; the other kinds are cut from the same hexagon.
/// </summary>
[ItemKind(ItemType.ReboundHexagon)]
internal class ReboundHexagonItem : Item
{
    protected const float Radius = 0.4532f;
    private const float HalfWidth = 0.39248273f;

    protected static readonly Vector2 Top = new(0, Radius);
    protected static readonly Vector2 UpperLeft = new(-HalfWidth, Radius / 2);
    protected static readonly Vector2 LowerLeft = new(-HalfWidth, -Radius / 2);
    protected static readonly Vector2 Bottom = new(0, -Radius);
    protected static readonly Vector2 LowerRight = new(HalfWidth, -Radius / 2);
    protected static readonly Vector2 UpperRight = new(HalfWidth, Radius / 2);

    /// <summary>The family's outline, counter-clockwise.</summary>
    protected virtual Vector2[] Corners => [Top, UpperLeft, LowerLeft, Bottom, LowerRight, UpperRight];

    /// <summary>The degrees by which this kind turns that outline.</summary>
    protected virtual float Turn => 0;

    public override bool CanRotate() => true;

    public override bool CanAttach() => true;

    public override bool CanLink() => false;

    /// <summary>The outline around the cell's centre, before a rotating grid has turned it.</summary>
    public Vector2[] getReboundPath() => Array.ConvertAll(Corners, corner => corner.Rotated(Turn));

    public override void OnCreate() => CreateItem(ReboundWallTemplates.NameOf(GetItemType()));

    public override void OnShow()
    {
        base.OnShow();
        _enableRebound(true);
    }

    public override bool OnDrop()
    {
        _enableRebound(false);
        return false;
    }

    public override void OnClear()
    {
        _enableRebound(false);
        base.OnClear();
    }

    /// <summary>Fits the cell's outline to the wall's rotation and neighbours.</summary>
    public void RefreshCollider()
    {
        if (CurrentCell?.CellView is { Rebound: true } view)
            _refreshCollider(view);
    }

    /// <summary>The editor keeps the cell's own collider, by which it picks the cell.</summary>
    protected void _enableRebound(bool enable)
    {
        CurrentCell?.CellView?.EnableRebound(enable && !MatchLogic.Instance.IsEditorMode);
        RefreshCollider();
    }

    protected virtual void _refreshCollider(BubbleCellView cellView) =>
        cellView.DiyCollider.SetPath(Array.ConvertAll(getReboundPath(), corner => corner.Rotated(ItemTransform.Rotation)));
}

/// <summary>A bar, which stretches to meet a wall at either end. Unlike other walls it hangs and holds like a bubble.</summary>
[ItemKind(ItemType.ReboundQuadLR)]
internal class ReboundQuadLR : ReboundHexagonItem
{
    private const float JoinedStretch = 2.5f;

    protected virtual (CellDirection Left, CellDirection Right) Ends => (CellDirection.Left, CellDirection.Right);

    protected override Vector2[] Corners => [.. Enumerable.Range(0, 6).Select(corner => Stretched(Vectors.Heading(60 * corner)))];

    public override bool CanAttach() => false;

    public override bool CanLink() => true;

    public BubbleCell? getNeighbourCell(bool left) => CurrentCell?.GetNeighbour(left ? Ends.Left : Ends.Right);

    public bool isNeighbourRebound(bool left) => IsReboundBubble(getNeighbourCell(left)?.CurItem);

    public override void OnCreate()
    {
        base.OnCreate();
        ShowTransform["joints"].Rotation = Turn;
    }

    public override void OnShow()
    {
        base.OnShow();
        ShowJoints();
        StartForLife(JoinLaterNeighbours());
    }

    public override bool OnDrop()
    {
        base.OnDrop();
        var neighbours = CurrentCell?.Neighbours ?? [];
        CurrentCell = null;
        ShowJoints();
        foreach (var cell in neighbours)
            (cell.CurItem as ReboundHexagonItem)?.RefreshCollider();
        return false;
    }

    protected override void _refreshCollider(BubbleCellView cellView)
    {
        base._refreshCollider(cellView);
        ShowJoints();
    }

    private Vector2 Stretched(Vector2 heading) =>
        heading * new Vector2(isNeighbourRebound(left: heading.X < 0) ? JoinedStretch : 1, 1) * Radius;

    private void ShowJoints()
    {
        var joins = CurrentCell?.CellView?.Rebound == true;
        ShowTransform["joints/left"].Active = joins && isNeighbourRebound(left: true);
        ShowTransform["joints/right"].Active = joins && isNeighbourRebound(left: false);
    }

    /// <summary>A level is filled cell by cell, so the walls after this one are there only a frame later.</summary>
    private IEnumerator<Wait> JoinLaterNeighbours()
    {
        yield return Wait.Frame;
        _enableRebound(true);
    }
}

[ItemKind(ItemType.ReboundQuadLDRT)]
internal sealed class ReboundQuadLDRT : ReboundQuadLR
{
    protected override float Turn => 60;
    protected override (CellDirection Left, CellDirection Right) Ends => (CellDirection.LeftDown, CellDirection.RightUp);
}

[ItemKind(ItemType.ReboundQuadLTRD)]
internal sealed class ReboundQuadLTRD : ReboundQuadLR
{
    protected override float Turn => -60;
    protected override (CellDirection Left, CellDirection Right) Ends => (CellDirection.LeftUp, CellDirection.RightDown);
}
