namespace Orbfall.Game;

/// <summary>A cell's presence in the scene: its position, what shots collide with, and its outline in the editor.</summary>
internal sealed class BubbleCellView : Component
{
    /// <summary>It decides where shots land, so changing it would change how every level plays.</summary>
    private const float ColliderRadius = 0.35f;

    private PolygonCollider? _diyCollider;

    public BubbleCell? CellObj { get; private set; }

    /// <summary>Whether shots rebound from <see cref="DiyCollider"/> instead of stopping here.</summary>
    public bool Rebound { get; private set; }

    public Node CellTransform => Node;
    public CircleCollider Collider => field ??= Node.Get<CircleCollider>();
    public PolygonCollider DiyCollider => _diyCollider ??= Node.AddComponent(new PolygonCollider());
    public Image Sp => field ??= Node.Get<Image>();

    public Vector2 CellPositon
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    [Template("item_cell")]
    public static Node Build() => Make.Sprite("item_cell", "item_cell")
        .Sorted(SortingLayer.Cell)
        .Tagged("Cell")
        .With(new CircleCollider(ColliderRadius))
        .With<BubbleCellView>();

    public void SetCell(BubbleCell? cell) => CellObj = cell;

    public void ShowBg(bool show) => Sp.Enabled = show;

    /// <summary>A wall's outline stands in for the circle, which would otherwise bulge out of it.</summary>
    public void ShowCollider(bool show) => Collider.Enabled = show && !Rebound;

    public void EnableRebound(bool enable)
    {
        Rebound = enable;
        ShowCollider(!enable);
        (enable ? DiyCollider : _diyCollider)?.Enabled = enable;
    }
}
