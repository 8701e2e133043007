namespace Orbfall.Game;

/// <summary>The boosters fired during a level.</summary>
internal enum MatchPropType
{
    None,
    Bomb,
    Same,
    Horizon,
    Rocket,
}
