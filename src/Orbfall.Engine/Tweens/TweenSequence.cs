namespace Orbfall.Engine;

/// <summary>Tweens and callbacks laid out on one time line. Set a tween's delay and loops before adding it.</summary>
public sealed class TweenSequence() : Tween(0, Ease.Linear)
{
    private readonly List<(float Start, Tween Tween)> _children = [];
    private float _lastAppendedAt;
    private double _shown;

    internal override bool HasLostTarget => _children.Exists(static child => child.Tween.HasLostTarget);

    /// <summary>Adds a tween after everything added so far.</summary>
    public TweenSequence Append(Tween? tween) => Insert(_lastAppendedAt = Duration, tween);

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public TweenSequence Join(Tween? tween) => Insert(_lastAppendedAt, tween);

    public TweenSequence Insert(float time, Tween? tween)
    {
        if (tween is null)
            return this;
        Run.Current.Tweens.Remove(tween);
        (tween.Owner, tween.Loops) = (this, Math.Max(1, tween.Loops));
        var before = _children.FindLastIndex(child => child.Start + child.Tween.Delay <= time + tween.Delay);
        _children.Insert(before + 1, (time, tween));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public TweenSequence AppendInterval(float seconds) => Append(Tweens.Interval(seconds));

    public TweenSequence AppendCallback(Action callback) => Append(Tweens.After(0, callback));

    public TweenSequence InsertCallback(float time, Action callback) => Insert(time, Tweens.After(0, callback));

    private protected override void Begin()
    {
    }

    private protected override void Apply(float progress)
    {
        // The end lies beyond every child, so that no rounding can leave one unfinished.
        var time = progress >= 1 ? Duration + 1.0 : Math.Max(0, (double)progress * Duration);
        var isBackwards = time < _shown;
        _shown = time;

        // A child's callback may kill or restart the sequence.
        for (var i = 0; i < _children.Count && IsActive && _shown == time; i++)
        {
            var (start, tween) = _children[isBackwards ? ^(i + 1) : i];
            if (isBackwards || time >= start + tween.Delay - Time.Slack)
                tween.Seek(time - start);
        }
    }

    private protected override void ReturnToStart()
    {
        _shown = 0;
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].Tween.Rewind();
    }
}
