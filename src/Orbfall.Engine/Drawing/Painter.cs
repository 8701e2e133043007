namespace Orbfall.Engine;

/// <summary>Turns one visual's shapes into quads on the screen, leaving out those that can't be seen.</summary>
internal readonly struct Painter
{
    private readonly List<Quad> _quads;
    private readonly Rect _clip;
    private readonly float _alpha;
    private readonly bool _additive;

    public Painter(List<Quad> quads, Visual visual, in DrawState state, in Matrix3x2 view)
    {
        (_quads, _clip, _alpha, _additive) = (quads, state.Clip, state.Alpha, visual.Additive);
        Pixel = DrawState.PixelSize(state.RenderLayer);
        FromWorld = state.Distortion * view;
        FromLocal = Matrix3x2.CreateScale(Pixel) * visual.Node.LocalToWorld * FromWorld;
    }

    /// <summary>The length of one pixel of art in world space.</summary>
    public float Pixel { get; }

    public Matrix3x2 FromWorld { get; }

    /// <summary>From pixels around the visual's node to the screen.</summary>
    public Matrix3x2 FromLocal { get; }

    /// <summary>Draws a piece of an image. A sliced one tells at what share of their size its corners stand.</summary>
    public void Draw(Sprite sprite, Rect area, Rect source, Color color, float sliceScale = 0)
    {
        var quad = Place(area, FromLocal, color);
        (quad.Sprite, quad.Source, quad.Additive) = (sprite, source, _additive);
        quad.SliceScale = sliceScale * MathF.Sqrt(Math.Abs(FromLocal.GetDeterminant()));
        Add(quad, margin: 0);
    }

    public void Draw(Sprite sprite, Rect area, Rect source, Color color, in Matrix3x2 toScreen, bool additive)
    {
        var quad = Place(area, toScreen, color);
        (quad.Sprite, quad.Source, quad.Additive) = (sprite, source, additive);
        Add(quad, margin: 0);
    }

    /// <summary>
    /// Draws a piece of a ribbon between two cross-sections, each a world point and the way from it to the upper edge.
    /// </summary>
    public void DrawRibbon(Sprite sprite, Rect source, in RibbonEnd from, in RibbonEnd to) => Add(new Quad
    {
        BottomLeft = Vector2.Transform(from.Point - from.Side, FromWorld),
        BottomRight = Vector2.Transform(to.Point - to.Side, FromWorld),
        TopRight = Vector2.Transform(to.Point + to.Side, FromWorld),
        TopLeft = Vector2.Transform(from.Point + from.Side, FromWorld),
        Sprite = sprite,
        Source = source,
        LeftColor = from.Color.Faded(_alpha),
        RightColor = to.Color.Faded(_alpha),
        Additive = _additive,
    }, margin: 0);

    public void Draw(in Glyph glyph, Vector2 pen, Color color)
    {
        var quad = Place(new Rect(pen, pen + Vector2.One), FromLocal, color);
        quad.Glyph = glyph;
        Add(quad, margin: 2 * glyph.Size * Vector2.Distance(quad.BottomLeft, quad.TopRight));
    }

    private Quad Place(Rect area, in Matrix3x2 toScreen, Color color) => new()
    {
        BottomLeft = Vector2.Transform(area.Min, toScreen),
        BottomRight = Vector2.Transform(new Vector2(area.Max.X, area.Min.Y), toScreen),
        TopRight = Vector2.Transform(area.Max, toScreen),
        TopLeft = Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), toScreen),
        LeftColor = color.Faded(_alpha),
        RightColor = color.Faded(_alpha),
    };

    private void Add(in Quad quad, float margin)
    {
        var bounds = Rect.Enclosing(quad.BottomLeft, quad.BottomRight, quad.TopRight, quad.TopLeft);
        if (bounds is { Width: > 0, Height: > 0 } && bounds.Grown(new Vector2(margin)).Overlaps(_clip))
            _quads.Add(quad);
    }
}

internal readonly record struct RibbonEnd(Vector2 Point, Vector2 Side, Color Color);
