namespace Orbfall.Engine;

/// <summary>Plays keyframe clips on its node's subtree. A clip that doesn't loop holds its last pose.</summary>
public sealed class ClipPlayer(params Clip[] clips) : Component, IAnimated
{
    private readonly Queue<(string Name, bool Loop)> _queue = new();
    private Dictionary<Clip, BoundTrack[]>? _bound;
    private Clip? _clip;
    private bool _loops;
    private float _time;
    private float _pixel;

    /// <summary>The clip that starts whenever the node is enabled with nothing playing, and after a reset.</summary>
    public string? Default { get; init; }

    public bool DefaultLoops { get; init; } = true;
    public float Speed { get; set; } = 1;

    public IReadOnlyList<Clip> Clips => clips;

    public string? Current => _clip?.Name;
    public bool IsPlaying => _clip is not null && (_loops || _time < _clip.Length - Time.Slack);

    // Bound all at once, before any clip has moved a node, so that every track sees the true rest pose.
    private Dictionary<Clip, BoundTrack[]> Bound =>
        _bound ??= clips.ToDictionary(clip => clip, clip => clip.Tracks.Select(track => new BoundTrack(track, Node)).ToArray());

    /// <summary>Starts a clip now, in place of the current and the queued ones.</summary>
    public void Play(string name, bool loop = false)
    {
        _queue.Clear();
        Begin(name, loop);
    }

    /// <summary>Starts a clip when the current one next reaches its end.</summary>
    public void Queue(string name, bool loop = false)
    {
        if (IsPlaying)
            _queue.Enqueue((name, loop));
        else
            Begin(name, loop);
    }

    /// <summary>Shows a clip's pose at a moment, from which it plays on once.</summary>
    public void Pose(string name, float time)
    {
        Begin(name, loop: false);
        if (_clip is null)
            return;
        _time = Math.Clamp(time, 0, _clip.Length);
        Show(_clip);
    }

    /// <summary>Returns to the rest pose and starts over with the default clip, if there is one.</summary>
    public void Reset()
    {
        _queue.Clear();
        Rest();
        if (Default is not null)
            Begin(Default, DefaultLoops);
    }

    public void Animate()
    {
        if (_clip is null || !IsPlaying)
            return;
        _time += Time.Delta * Speed;
        if (_time >= _clip.Length - Time.Slack && _queue.TryDequeue(out var next))
        {
            Begin(next.Name, next.Loop);
            return;
        }
        if (_time >= _clip.Length - Time.Slack)
            _time = _loops && _clip.Length > 0 ? Math.Max(0, _time - _clip.Length) % _clip.Length : _clip.Length;
        Show(_clip);
    }

    protected override void OnEnable()
    {
        _pixel = DrawState.PixelSizeAt(Node);
        if (Default is not null && (!IsPlaying || Current == Default && !_loops))
            Reset();
    }

    private void Begin(string name, bool loop)
    {
        Rest();
        _clip = Array.Find(clips, clip => clip.Name == name);
        (_loops, _time, _pixel) = (loop, 0, DrawState.PixelSizeAt(Node));
        if (_clip is null)
            Run.Current.Assets.NoteMissing("clip", $"{name} of {Node.Name}");
        else
            Show(_clip);
    }

    private void Show(Clip clip)
    {
        foreach (var track in Bound[clip])
            track.Show(_time, _pixel);
    }

    private void Rest()
    {
        foreach (var track in _clip is null ? [] : Bound[_clip])
            track.Rest();
        _clip = null;
    }
}
