namespace Orbfall.Desktop;

/// <summary>
/// Where the logical screen lies in a window: centred, as large as fits, on whole pixels. A window's y runs down.
/// </summary>
internal readonly struct Letterbox
{
    private readonly Vector2 _topLeft;
    private readonly Vector2 _stretch;
    private readonly float _screenHeight;

    public Letterbox(Vector2 screen, PixelSize window)
    {
        Scale = Math.Min(window.Width / screen.X, window.Height / screen.Y);
        var shown = PixelSize.Of(screen * Scale);
        _topLeft = new Vector2((window.Width - shown.Width) / 2, (window.Height - shown.Height) / 2);
        _stretch = shown.ToVector() / screen;
        _screenHeight = screen.Y;
    }

    /// <summary>Window pixels to one logical pixel.</summary>
    public float Scale { get; }

    public Vector2 ToWindow(Vector2 point) => _topLeft + new Vector2(point.X, _screenHeight - point.Y) * _stretch;

    public Xna.Rectangle ToWindow(Rect area)
    {
        var topLeft = Vector2.Round(ToWindow(area.At(Vector2.UnitY)));
        var size = Vector2.Max(Vector2.Round(ToWindow(area.At(Vector2.UnitX))) - topLeft, Vector2.Zero);
        return new Xna.Rectangle((int)topLeft.X, (int)topLeft.Y, (int)size.X, (int)size.Y);
    }

    /// <summary>The logical point in the middle of a window pixel.</summary>
    public Vector2 ToScreen(int x, int y)
    {
        var point = (new Vector2(x + 0.5f, y + 0.5f) - _topLeft) / _stretch;
        return point with { Y = _screenHeight - point.Y };
    }
}
