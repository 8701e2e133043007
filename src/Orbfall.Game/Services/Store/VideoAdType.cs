namespace Orbfall.Game;

/// <summary>The places that offer a reward for watching a video.</summary>
internal enum VideoAdType
{
    None = 0,
    Sign = 1,
    Spin = 2,
    VideoAward1 = 3,
    VideoAward2 = 4,
    VideoAward3 = 5,
    VideoAward4 = 6,
    AwardsDouble = 7,
    AddMoves = 8,
    MovesLeft = 9,
    AddMove5 = 10,
    GamingAward = 11,
    RetryAward = 12,
    GameDouble = 13,
}
