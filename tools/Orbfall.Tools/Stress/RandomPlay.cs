using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// Fires bubbles and boosters at random into a <see cref="RandomBoard"/>, and checks that every round ends and leaves the field
/// sound. The seed decides everything, the game mode included.
/// </summary>
internal sealed class RandomPlay
{
    private const int Turns = 40;

    /// <summary>The longest that a show which doesn't hold the round goes on after it.</summary>
    private const float AfterglowSeconds = 1;

    private static readonly GameMode[] Modes = [GameMode.Scroll, GameMode.Rotate, GameMode.Ghost, GameMode.Drill];
    private static readonly MatchPropType[] Boosters = Enum.GetValues<MatchPropType>()[1..];

    /// <summary>What the game rightly says of a rocket without a target and of a walled-in alien.</summary>
    public static readonly string[] FairComplaints = ["rocket null", "GetAlienPath, can't find top pos"];

    private readonly Random _random;
    private readonly List<string> _story = [];

    private RandomPlay(int seed) => (Seed, _random) = (seed, new Random(seed));

    public int Seed { get; }
    public int Shots { get; private set; }

    /// <summary>What went wrong, if anything, followed by the last sound board and the shots fired since.</summary>
    public string? Fault { get; private set; }

    /// <summary>Plays a seed in a game of its own, on the calling thread.</summary>
    public static RandomPlay Of(int seed)
    {
        var play = new RandomPlay(seed);
        try
        {
            play.Run();
        }
        catch (InvalidOperationException failure)
        {
            play.Fault = string.Join('\n', [failure.Message, .. play._story]);
        }
        return play;
    }

    private static void Check(TestGame game)
    {
        game.Settle();
        game.AssertAtRest();
        game.AssertNoFaults();
        if (game.Match is { State: MatchState.Play, CollectItem: not (CollectType.Alien or CollectType.Gold) })
            game.AssertGoalCountsTheBoard();
    }

    /// <summary>Lets a won match play itself out, as a player does who taps to skip.</summary>
    private static void CashIn(TestGame game)
    {
        var isPlayedOut = false;
        new EventSubscriptions().Add(EventConst.OnStopPlayMoves, _ => isPlayedOut = true);
        game.RunUntil(() =>
        {
            game.Match.CancelPlayMoves();
            return isPlayedOut;
        }, description: "the win to be played out");
    }

    private void Run()
    {
        var mode = Modes[Seed % Modes.Length];
        var sketch = RandomBoard.Draw(_random, mode);
        List<PrePropType> gifts = [.. Enum.GetValues<PrePropType>().Where(_ => OneIn(5))];
        _story.Add($"{mode}, with [{string.Join(' ', gifts)}], from\n{sketch}");

        using var game = TestGame.InLevel(sketch, options: new GameOptions { Seed = Seed }, boosters: gifts, skipOpening: false);
        Array.ForEach(FairComplaints, game.TolerateError);
        game.SkipOpening();
        for (var turn = 0; turn < Turns && game.CanShoot; turn++)
            TakeTurn(game, mode);

        if (game.Match.HasWin && mode != GameMode.Drill)
            CashIn(game);
        game.Settle();
        game.Advance(AfterglowSeconds);
        Check(game);
        game.AssertEverythingShows();
    }

    private void TakeTurn(TestGame game, GameMode mode)
    {
        if (OneIn(5))
            game.Shooter.UseProp(Boosters[_random.Next(Boosters.Length)], free: true, useMove: false);
        else if (OneIn(10))
            TapField(game, Vector2.Zero);

        game.RunUntil(() => !game.Shooter.IsShooterRunning());
        var (degrees, recorded) = (15 + 150 * _random.NextSingle(), game.Match.GetRecord().Count);
        TapField(game, Vectors.Heading(degrees) * 3 + new Vector2(0, 1.5f));
        if (game.Match.State is MatchState.Play or MatchState.End)
            return;

        Shots++;
        _story.Add($"shot {Shots}");
        game.RunUntil(() => game.Match.State is MatchState.Play or MatchState.End, description: "the round to end");
        _story[^1] += $": {string.Join(' ', game.Match.GetRecord().Skip(recorded))}";

        // A hasty player fires again while things still fall, spin and scroll.
        if (OneIn(3) || !game.CanShoot)
            return;

        Check(game);
        _story.Clear();
        _story.Add($"{mode}, from\n{game.Board}");
    }

    private static void TapField(TestGame game, Vector2 fromShooter) =>
        game.TapAt(GameRef.Instance.GameCamera!.WorldToScreen(game.Match.Shooter!.Position + fromShooter));

    private bool OneIn(int chances) => _random.Next(chances) == 0;
}
