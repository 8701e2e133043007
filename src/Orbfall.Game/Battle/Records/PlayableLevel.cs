using System.Globalization;

namespace Orbfall.Game;

/// <summary>
/// What a level record needs before a match can be played from it, told from the record alone; the rest, that its goal
/// is not met before a shot, only the built board can tell (<see cref="MatchLogic"/>). The game's own levels meet it too.
/// </summary>
internal static class PlayableLevel
{
    /// <summary>Every fault of the record, each in a few words; none when a match can be played from it.</summary>
    public static IEnumerable<string> Faults(LevelData level)
    {
        if (level.Grid is not { W: >= 1 and <= ResRef.MaxBoardWidth, H: >= 1 and <= ResRef.MaxBoardHeight })
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"its board is {level.Grid.W} by {level.Grid.H}; "
                + $"a board has 1 to {ResRef.MaxBoardWidth} cells across and 1 to {ResRef.MaxBoardHeight} rows");
        }

        // A negative budget is a drill's seconds, whose count must be a number too.
        if (level.Move is 0 or int.MinValue)
        {
            yield return string.Create(
                CultureInfo.InvariantCulture, $"it gives {level.Move} moves, and a level needs moves or seconds to play");
        }
        else if (level.Move > MatchLogic.UnlimitedMoves)
        {
            yield return string.Create(
                CultureInfo.InvariantCulture, $"it gives {level.Move} moves; more than {MatchLogic.UnlimitedMoves} count as unlimited");
        }

        if (level.Config.Length == 0)
            yield return "it has no set of shooter colours";
        foreach (var (index, set) in level.Config.Index())
        {
            var loadable = set.Weights.Where(weight => weight.W > 0).ToList();
            if (loadable.Count == 0)
                yield return $"shooter set {index + 1} gives no kind a weight above 0, so the shooter would stay empty";
            foreach (var kind in loadable.Select(weight => weight.T).Where(kind => !ItemPool.Supports(kind)).Distinct())
                yield return $"shooter set {index + 1} loads {kind}, which the game can't make";
        }
    }
}
