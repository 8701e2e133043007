using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

/// <summary>What the level box and the star box hold, and which levels earn a box.</summary>
internal static class AwardBox
{
    private static readonly ItemPropType[] _randomPropList =
        [MatchPropBomb, MatchPropSame, MatchPropHorizon, MatchPropRocket, PropPreBall3, PropPreRocket, PropPreMove3];

    /// <summary>Whether the first win of a map level earns a level box.</summary>
    public static bool IsEarnedBy(int level) => level % Const.LevelBoxInterval == Const.LevelBoxStart;

    /// <summary>How many more levels a player who has won <paramref name="won"/> must win for the next box.</summary>
    public static int LevelsToNextBox(int won) => won < Const.LevelBoxStart
        ? Const.LevelBoxStart - Math.Max(0, won)
        : Const.LevelBoxInterval - (won - Const.LevelBoxStart) % Const.LevelBoxInterval;

    /// <summary>One booster, and 5, 10 or 15 coins.</summary>
    public static PropInfo[] Draw() =>
        [new(_randomPropList[Chance.Range(0, _randomPropList.Length)], 1), new(Coin, 5 * Chance.Range(1, 4))];
}
