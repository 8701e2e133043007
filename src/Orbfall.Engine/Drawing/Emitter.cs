namespace Orbfall.Engine;

/// <summary>A range from which each particle draws a value of its own. Written as a number or as a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>One kind of particle and how it is thrown. Measures are in pixels, seconds and degrees.</summary>
public sealed record Emitter(string Sprite)
{
    /// <summary>How many appear at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second from the start on, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;
    public float Delay { get; init; }
    public Between Life { get; init; } = 0.5f;

    /// <summary>The size of the box in which they appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction each one starts.</summary>
    public Between Radius { get; init; }

    public Between Direction { get; init; } = (0, 360);
    public Between Speed { get; init; }

    /// <summary>The downward pull.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the first speed dies away; at 3 most of it is gone after half a second.</summary>
    public float Drag { get; init; }

    /// <summary>The width at birth; the height follows the sprite's shape.</summary>
    public Between Size { get; init; } = 20;

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float Growth { get; init; } = 1;

    public Between Rotation { get; init; }
    public Between Spin { get; init; }

    /// <summary>Turns the sprite's right side the way it flies.</summary>
    public bool FacesTravel { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>The share of its life over which it fades in.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which it fades out.</summary>
    public float FadeOut { get; init; } = 0.5f;

    public bool Additive { get; init; }

    /// <summary>Leaves particles where they were born when the node moves on.</summary>
    public bool StaysBehind { get; init; }
}
