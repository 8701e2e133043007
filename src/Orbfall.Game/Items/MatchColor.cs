namespace Orbfall.Game;

/// <summary>The colours that bubbles match by, numbered like the colour bubbles of <see cref="ItemType"/>.</summary>
internal enum MatchColor
{
    None,
    Red,
    Yellow,
    Blue,
    Green,
    Purple,
    Pink,
    Cyan,
    Orange,
}
