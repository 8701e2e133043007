namespace Orbfall.Engine;

/// <summary>How a text looks. All measures are in pixels.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>The outline's thickness.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far a second copy of the outline hangs below the first.</summary>
    public float Shadow { get; init; }

    /// <summary>Where the lines stand in their rectangle; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>The distance between baselines, as a share of the size.</summary>
    public float LineSpacing { get; init; } = 1.2f;

    public bool Wraps { get; init; } = true;

    /// <summary>Evens out the lines of a wrapped text, so that the last one isn't left with a lone word.</summary>
    public bool Balances { get; init; }
}
