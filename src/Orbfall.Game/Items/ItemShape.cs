namespace Orbfall.Game;

/// <summary>The footprint of an item: one cell, a cluster of three, four or seven, or three in a line.</summary>
internal enum ItemShape
{
    Cell,
    Triangle,
    Diamond,
    Circle,
    Line,
    Line1,
    Line2,
}
