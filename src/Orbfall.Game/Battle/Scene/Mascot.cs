namespace Orbfall.Game;

/// <summary>The little alien beside the shooter. He only watches the match, and shows how it is going.</summary>
internal sealed class Mascot : Component, IUpdatable
{
    private const float CheerSeconds = 0.5f;
    private const int WorryingMoves = 3;

    private static readonly Mood Calm = new("idle", "mascot_eyes_open", "mascot_mouth_smile");
    private static readonly Mood Watching = new("watch", "mascot_eyes_open", "mascot_mouth_wow");
    private static readonly Mood Cheering = new("cheer", "mascot_eyes_happy", "mascot_mouth_happy");
    private static readonly Mood Worried = new("worry", "mascot_eyes_open", "mascot_mouth_sad");
    private static readonly Mood Sad = new("sad", "mascot_eyes_sad", "mascot_mouth_sad");

    private Mood? _mood;
    private Rect? _reach;
    private int _scoreSeen;
    private double _cheersUntil;

    /// <summary>The room that he takes around his soles in any pose of any mood, in his own units.</summary>
    public Rect Reach => _reach ??= MeasureReach();

    public void Update()
    {
        var match = MatchLogic.Instance;
        if (match.Score > _scoreSeen && match.State != MatchState.Start)
            _cheersUntil = Time.Elapsed + CheerSeconds;
        _scoreSeen = match.Score;

        var mood = MoodIn(match);
        if (mood != _mood)
            Node.Get<ClipPlayer>().Play(mood.Clip, loop: true);
        _mood = mood;

        var blinks = mood != Cheering && Time.Elapsed % 3.7 < 0.12;
        Node["figure/face/eyes"].Get<Image>().Sprite = ResRef.LoadSprite(blinks ? "mascot_eyes_closed" : mood.Eyes);
        Node["figure/face/mouth"].Get<Image>().Sprite = ResRef.LoadSprite(mood.Mouth);
    }

    // Every frame of every clip is posed once, so that his widest moment is known before he first makes it.
    private Rect MeasureReach()
    {
        var player = Node.Get<ClipPlayer>();
        var reach = Drawn();
        foreach (var clip in player.Clips)
        {
            for (var time = 0f; time <= clip.Length; time += Time.FixedStep)
            {
                player.Pose(clip.Name, time);
                reach = reach.Union(Drawn());
            }
        }
        player.Reset();
        _mood = null;
        return reach;
    }

    private Rect Drawn()
    {
        Matrix3x2.Invert(Node.LocalToWorld, out var toOwn);
        return Node.GetComponentsInChildren<Visual>().Where(visual => visual.Node.Active)
            .Select(visual => visual.WorldBounds.Transformed(toOwn)).Aggregate((all, one) => all.Union(one));
    }

    private Mood MoodIn(MatchLogic match) => match switch
    {
        { State: MatchState.End } => match.HasWin ? Cheering : Sad,
        _ when Time.Elapsed < _cheersUntil => Cheering,
        { State: MatchState.Run } => Watching,
        { State: MatchState.Play } when Input.IsHeld() => Watching,
        { Moves: >= 0 and <= WorryingMoves } => Worried,
        _ => Calm,
    };

    private sealed record Mood(string Clip, string Eyes, string Mouth);
}
