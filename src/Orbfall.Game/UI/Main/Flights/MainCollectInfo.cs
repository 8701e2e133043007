namespace Orbfall.Game;

/// <summary>The entries of the main screen into which things fly after a level.</summary>
internal enum MainCollectType
{
    SeasonNormal,
    SeasonChristmas,
    LevelStar,
}

/// <summary>One flight that is still to be shown.</summary>
internal sealed record MainCollectInfo(MainCollectType CollectType, int CollectCnt);
