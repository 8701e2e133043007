using Orbfall.Game;

namespace Orbfall.Tools;

// Getting into a level, and waiting for it.
internal sealed partial class TestGame
{
    /// <summary>The windows of an opening that stay until the player answers them.</summary>
    private static readonly UIID[] OpeningPrompts =
        [UIID.DifficultGift, UIID.GameAd, UIID.GuideTransparent, UIID.GuideOk, UIID.GuideIntroduce];

    public MatchLogic Match => MatchLogic.Instance;
    public ShootManager Shooter => ShootManager.Instance;
    public BubbleGrid Grid => Match.CurGrid ?? throw Failure("No level has been entered.");

    /// <summary>Whether the round is over and nothing on the field moves any more.</summary>
    public bool IsSettled => Match.State is MatchState.Play or MatchState.End
        && Grid.GetUnStableCount() + Grid.GetFallCount() + Grid.GetCollectCount() == 0
        && !Match.IsViewMoving && !Shooter.IsShooterRunning() && Match.Antenna?.IsSpinning != true;

    /// <summary>Launches the game straight into a sketched level (see docs/levels.md), ready for the first shot.</summary>
    /// <param name="shooter">The first bubbles loaded, such as "R G R".</param>
    /// <param name="options">Its seed is the match's too.</param>
    /// <param name="level">The number under which the sketch is played.</param>
    /// <param name="skipOpening">False stops as soon as the scene stands, with the opening still to come.</param>
    public static TestGame InLevel(
        string sketch, string shooter = "", GameOptions? options = null, int level = 1, List<PrePropType>? boosters = null,
        bool skipOpening = true)
    {
        var game = new TestGame(options);
        game.AddLevel(level, sketch, shooter);
        return game.Enter(level, boosters, skipOpening);
    }

    /// <summary>Launches the game straight into one of its own levels, ready for the first shot.</summary>
    public static TestGame InLevel(
        int level, GameOptions? options = null, List<PrePropType>? boosters = null, bool skipOpening = true) =>
        new TestGame(options).Enter(level, boosters, skipOpening);

    /// <summary>Puts a sketch into the player's level folder, where a desktop looks before its own levels.</summary>
    public void AddLevel(int level, string sketch, string shooter = "") =>
        Files.WriteText($"{ResRef.LevelFolder}{level}.json", LevelJson.Write(ReadSketch(sketch, shooter)));

    /// <summary>Replaces the running match by a sketched one without leaving the scene. This works on a phone too.</summary>
    public void PlayInstead(string sketch, string shooter = "", List<PrePropType>? boosters = null)
    {
        Match.ClearMatch(clearCache: false);
        Match.CreateMatch(ReadSketch(sketch, shooter), boosters);
        SkipOpening();
    }

    /// <summary>Plays to the first aim, dismissing the offers and tutorials on the way.</summary>
    public void SkipOpening()
    {
        RunUntil(() =>
        {
            foreach (var prompt in OpeningPrompts.Where(id => UIMgr.Instance.GetCtrl(id) is { IsOpen: true, IsBusy: false }))
                UIMgr.Instance.Close(prompt);
            return Match.State != MatchState.Start;
        }, description: "the opening to end");
        Settle();
    }

    /// <summary>Plays until the next shot can be fired, or the match has ended and the field is still.</summary>
    public void Settle() => RunUntil(() => IsSettled, description: "the field to settle");

    private TestGame Enter(int level, List<PrePropType>? boosters, bool skipOpening)
    {
        (Match.UseTrySeed, Match.TrySeed) = (true, _options.Seed);
        LoadScene(SceneType.Game, false, level, boosters);
        if (skipOpening)
            SkipOpening();
        return this;
    }

    private LevelData ReadSketch(string sketch, string shooter)
    {
        _legend = LegendOf(sketch);
        return Sketch.Parse(shooter == "" ? sketch : $"{sketch}\nloads: {shooter}");
    }
}
