using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>How one play of a level by the <see cref="Bot"/> went.</summary>
/// <param name="Score">After a win, with the bonus for the moves left.</param>
/// <param name="Error">What the game logged or lacked, if anything.</param>
internal sealed record Play(int Level, int Seed, bool IsWon, int Shots, int Score, int Stars, bool IsStuck, string? Error)
{
    private const int DrillStars = 3;

    /// <summary>Plays a level in a game of its own, on the calling thread.</summary>
    /// <param name="seed">The match's seed, from 1 up.</param>
    public static Play Of(int level, int seed, GameOptions? options = null)
    {
        var play = new Play(level, seed, IsWon: false, Shots: 0, Score: 0, Stars: 0, IsStuck: false, Error: null);
        try
        {
            using var game = Enter(level, seed, options);
            // A win with nothing left to play out ends its play-out in the frame of the last shot, before the bot is
            // back: listen from the start.
            var isPlayedOut = false;
            new EventSubscriptions().Add(EventConst.OnStopPlayMoves, _ => isPlayedOut = true);
            var bot = new Bot(game);
            var isStuck = !bot.Play();
            play = play with { IsStuck = isStuck, Shots = bot.ShotsFired };
            if (MatchLogic.Instance.HasWin)
                play = play with { IsWon = true, Stars = CashIn(game, () => isPlayedOut) };
            return play with { Score = MatchLogic.Instance.Score };
        }
        catch (Exception failure)
        {
            return play with { Error = failure is InvalidOperationException ? failure.Message : failure.ToString() };
        }
    }

    /// <summary>Launches a game whose player has just reached a level into that level, with its opening still to come.</summary>
    public static TestGame Enter(int level, int seed, GameOptions? options = null) => TestGame.InLevel(level,
        (options ?? new GameOptions()) with { Seed = seed, Prepare = player => player.WinLevel(MapLevelOf(level) - 1, star: 1) },
        skipOpening: false);

    /// <summary>A map level itself, and for a gold or drill level the first one beside which it stands.</summary>
    private static int MapLevelOf(int level) => DataMgr.Instance.GetLevelType(level) == DataMgr.MapLevelType
        ? level
        : Enumerable.Range(1, DataMgr.LastMapLevel)
            .FirstOrDefault(map => DataMgr.Instance.GetGoldLevel(map) == level || DataMgr.Instance.GetGameLevel(map) == level, 1);

    /// <summary>Lets a won match play out its remaining moves, and gives its stars.</summary>
    private static int CashIn(TestGame game, Func<bool> isPlayedOut)
    {
        var match = MatchLogic.Instance;
        if (match.Mode == GameMode.Drill)
            return DrillStars;

        game.RunUntil(isPlayedOut, timeout: 60, description: "the win to be played out");
        return Utils.ScorePercent2Star((float)match.Score / Math.Max(1, match.MaxScore));
    }
}
