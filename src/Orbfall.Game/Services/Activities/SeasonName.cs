namespace Orbfall.Game;

/// <summary>The season passes. A member's name is part of the keys of its saved values.</summary>
internal enum SeasonName
{
    Normal,
    Christmas,
}
