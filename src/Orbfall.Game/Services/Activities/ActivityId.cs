namespace Orbfall.Game;

/// <summary>The offer that an analytics event speaks of.</summary>
internal enum ActivityId
{
    Gift,
}
