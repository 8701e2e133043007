namespace Orbfall.Engine;

/// <summary>The two spaces that share the screen.</summary>
public enum RenderLayer
{
    /// <summary>The play field, measured in units.</summary>
    World,

    /// <summary>The windows, measured in screen pixels.</summary>
    UI,
}

/// <summary>Shows one render layer; disabling it hides that layer. The interface's camera maps every point to itself.</summary>
public sealed class Camera(RenderLayer layer) : Component
{
    /// <summary>Visuals are sized in pixels everywhere; in the play field this many make one unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>Half the height of the view, in units.</summary>
    public float Size { get; set; } = 6.4f;

    private float Zoom => Screen.Height / (2 * Size);

    internal Matrix3x2 View => layer == RenderLayer.UI
        ? Matrix3x2.Identity
        : Matrix3x2.CreateTranslation(-Node.Position)
            * Matrix3x2.CreateScale(Zoom)
            * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, View);

    public Vector2 ScreenToWorld(Vector2 point) =>
        layer == RenderLayer.UI ? point : (point - Screen.Size / 2) / Zoom + Node.Position;

    /// <summary>The point of a node's own space that lies under a screen point.</summary>
    public Vector2 ScreenToLocal(Node node, Vector2 point) => node.ToLocal(ScreenToWorld(point));

    protected override void OnCreate()
    {
        if (layer == RenderLayer.UI)
            Node.Stage!.InterfaceCamera = this;
        else
            Node.Stage!.WorldCamera = this;
    }
}
