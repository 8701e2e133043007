namespace Orbfall.Engine;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It starts by itself on the next tick unless it is put into a <see cref="TweenSequence"/>.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that runs until it is killed or its target is destroyed.</summary>
    public const int Forever = -1;

    private double _clock;
    private int _lap;
    private int _restarts;
    private bool _hasBegun;
    private bool _isKilled;
    private bool _isBeingCompleted;

    private protected Tween(float duration, Ease ease)
    {
        Duration = duration > 0 ? duration : 0;
        Ease = ease;
        Run.Current.Tweens.Add(this);
    }

    /// <summary>The seconds of one lap.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The seconds from start to completion, with the delay and all laps.</summary>
    public float TotalDuration => Delay + Duration * Math.Max(1, Loops);

    /// <summary>Hastens or slows this tween alone; 0 holds it.</summary>
    public float TimeScale { get; set; } = 1;

    public bool IsComplete { get; private set; }

    /// <summary>Whether it has been neither completed nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    internal Tween? Owner { get; set; }
    internal Ease Ease { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    internal abstract bool HasLostTarget { get; }

    private bool IsKilled => _isKilled || Owner is { IsKilled: true };

    /// <summary>Stops it where it is or, with <paramref name="complete"/>, at its end with every callback on the way.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && _isBeingCompleted)
            return;
        if (complete && IsActive && Loops != Forever)
        {
            _isBeingCompleted = true;
            Run.Guard(this, static tween => tween.Seek(double.MaxValue));
            _isBeingCompleted = false;
        }
        _isKilled = true;
        Run.Current.Tweens.Remove(this);
    }

    /// <summary>Plays it again from the start values of its first play, even after it has ended.</summary>
    public void Restart()
    {
        Rewind();
        _restarts++;
        _isKilled = false;
        Run.Current.Tweens.Add(this);
    }

    internal void Advance(float seconds)
    {
        if (Loops == Forever && HasLostTarget)
            Kill();
        else if (!Run.Guard((Tween: this, Time: _clock += seconds * TimeScale), static step => step.Tween.Seek(step.Time)))
            Kill();
    }

    /// <summary>Shows the state at a time since the start, passing through everything that lies before it.</summary>
    internal void Seek(double time)
    {
        time -= Delay;
        if (IsKilled || time < -Time.Slack && !_hasBegun)
            return;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Started?.Invoke();
            Begin();
        }

        var ends = Loops != Forever && time >= (double)Duration * Loops - Time.Slack;
        if (ends && IsComplete)
            return;
        IsComplete = false;
        var restarts = _restarts;
        var lap = Duration == 0 ? 0 : ends ? Loops - 1 : (int)(Math.Max(0, time) / Duration);
        FinishLapsBefore(lap);
        Show(lap, ends || Duration == 0 && time >= -Time.Slack ? 1 : time <= 0 ? 0 : (float)(time / Duration - lap));
        Updated?.Invoke();
        if (!ends || IsKilled || restarts != _restarts)
            return;
        IsComplete = true;
        Run.Current.Tweens.Remove(this);
        Completed?.Invoke();
    }

    internal void Rewind()
    {
        if (_hasBegun)
            ReturnToStart();
        (_clock, _lap, IsComplete) = (0, 0, false);
    }

    /// <summary>Reads the start values.</summary>
    private protected abstract void Begin();

    private protected abstract void Apply(float progress);

    private protected abstract void ReturnToStart();

    private void FinishLapsBefore(int lap)
    {
        for (; _lap < lap && !IsKilled; _lap++)
        {
            Show(_lap, 1);
            if (LoopType == LoopType.Restart)
                ReturnToStart();
        }
    }

    private void Show(int lap, float share)
    {
        if (!IsKilled)
            Apply(Ease.At(LoopType == LoopType.Yoyo && lap % 2 == 1 ? 1 - share : share));
    }
}
