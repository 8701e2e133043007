namespace Orbfall.Engine;

/// <summary>What a node inherits from above when it is drawn or tested for a hit.</summary>
internal struct DrawState
{
    private const int OrderLimit = 1 << 20;

    public RenderLayer RenderLayer;
    public SortingLayer Layer;
    public int Order;
    public float Alpha;
    public Rect Clip;
    public bool HasRaycaster;
    public bool IsDeaf;
    public bool IsCulled;

    /// <summary>A world-space distortion that only the eye sees, such as the squash of a pressed button.</summary>
    public Matrix3x2 Distortion;

    public static DrawState AtRoot(Stage stage) =>
        new() { Layer = SortingLayer.Cell, Alpha = 1, Clip = stage.ScreenBounds, Distortion = Matrix3x2.Identity };

    /// <summary>The length of one pixel of art in a layer's own measure.</summary>
    public static float PixelSize(RenderLayer layer) => layer == RenderLayer.UI ? 1 : 1 / Camera.PixelsPerUnit;

    public static float PixelSizeAt(Node? node) =>
        node is null ? PixelSize(RenderLayer.World)
        : node.RenderLayer is { } layer ? PixelSize(layer)
        : node.GetComponent<Canvas>() is not null ? PixelSize(RenderLayer.UI)
        : PixelSizeAt(node.Parent);

    public void Enter(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component.IsLive || component is Raycaster)
                component.Affect(ref this);
        }
        RenderLayer = node.RenderLayer ?? RenderLayer;
    }

    /// <summary>A number that grows from back to front: by layer, then by order.</summary>
    public readonly int DepthOf(Visual? visual) => (int)(visual?.Layer ?? Layer) * 2 * OrderLimit
        + OrderLimit + Math.Clamp(Order + (visual?.Order ?? 0), -OrderLimit, OrderLimit - 1);
}
