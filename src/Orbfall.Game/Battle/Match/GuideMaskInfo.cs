namespace Orbfall.Game;

internal enum GuideMaskShape
{
    Circle,
    Quad,
}

/// <summary>One hole in a tutorial's mask, through which the player sees and taps what is being taught.</summary>
internal sealed class GuideMaskInfo
{
    public Vector2 ScreenPos { get; init; }
    public Vector2 Size { get; init; }
    public Action? OnClick { get; init; }
    public GuideMaskShape Shape { get; init; }
    public bool ShowArrow { get; init; }

    /// <summary>Where the arrow rests, measured from the middle of the window.</summary>
    public Vector2 ArrowPos { get; init; }
}
