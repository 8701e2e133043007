namespace Orbfall.Engine;

/// <summary>
/// One character of one font. With a stroke it is the character grown by that many pixels, as drawn behind it for an outline.
/// </summary>
public readonly record struct Glyph(int CodePoint, string Font, float Size, float Stroke);

/// <summary>A piece of a sprite, or a glyph, placed on the logical screen.</summary>
public struct Quad
{
    /// <summary>
    /// The corners. A glyph's extent is known only to the renderer, so for one they are those of the pixel whose bottom left
    /// is the pen's place on the baseline.
    /// </summary>
    public Vector2 BottomLeft, BottomRight, TopRight, TopLeft;

    /// <summary>Null for a glyph.</summary>
    public Sprite? Sprite;

    /// <summary>The piece of the sprite, in shares of its size, y up.</summary>
    public Rect Source;

    /// <summary>For a piece of a sliced sprite, how much its corners are magnified on the screen; otherwise 0.</summary>
    public float SliceScale;

    public Glyph Glyph;
    public Color LeftColor, RightColor;
    public bool Additive;
}

/// <summary>
/// How a visual meets the stencil. Each render layer has a stencil of its own, stamped before anything is drawn.
/// </summary>
public enum MaskRole
{
    None,

    /// <summary>Not seen itself: it marks the stencil where it is opaque.</summary>
    Stamp,

    /// <summary>Seen only where the stencil is marked.</summary>
    Inside,

    /// <summary>Seen only where the stencil is unmarked.</summary>
    Outside,
}

/// <summary>The quads of one visual, which share a clip rectangle and a mask role.</summary>
public readonly record struct QuadRun(int First, int Count, Rect Clip, MaskRole Mask, RenderLayer Layer);
