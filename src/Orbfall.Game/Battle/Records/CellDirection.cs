namespace Orbfall.Game;

/// <summary>The six neighbours of a cell, in the order in which every walk visits them.</summary>
internal enum CellDirection
{
    None,
    LeftUp,
    RightUp,
    Right,
    RightDown,
    LeftDown,
    Left,
}
