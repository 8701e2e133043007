namespace Orbfall.Game;

/// <summary>Whether a video gift can be claimed, and if not, why.</summary>
internal enum ActivityState
{
    Closed,
    Normal,
    Wait,
    NoAd,
    Complete,
}
