namespace Orbfall.Game;

/// <summary>The boosters chosen before a level.</summary>
internal enum PrePropType
{
    Ball3,
    Rocket,
    Move3,
    Move5,
}
