namespace Orbfall.Game;

/// <summary>What a level or an activity asks the player to collect. Level files and saves store these numbers.</summary>
internal enum CollectType
{
    None = 0,
    Bubble = 1,
    Role = 2,
    Alien = 3,
    Bird = 4,
    Gem = 5,
    Diamond = 6,
    Dragon = 7,
    Antenna = 8,
    Gold = 9,
    CollectLighting = 10,
    ActivityCollectStart = 1001,
    SeasonMedal = 1002,
    ActivityCollectEnd = 2000,
}
