namespace Orbfall.Game;

/// <summary>How hard a level is announced to be. Level files store these numbers.</summary>
internal enum GameDifficulty
{
    Normal = 0,
    Hard = 1,
    VeryHard = 2,
}
