namespace Orbfall.Game;

/// <summary>The kind of match: a scrolling grid, one that turns round an antenna, an alien's climb or a timed drill.</summary>
internal enum GameMode
{
    None,
    Scroll,
    Rotate,
    Ghost,
    Drill,
}
