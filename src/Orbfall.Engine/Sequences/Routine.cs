namespace Orbfall.Engine;

/// <summary>A running sequence, with the sequences nested in it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _nest = new();
    private readonly Scheduler _scheduler;
    private Wait _wait;
    private int _lastFrame;
    private bool _isStepping;

    internal Routine(Scheduler scheduler, IEnumerator<Wait> sequence)
    {
        _scheduler = scheduler;
        _nest.Push(sequence);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Ends the sequence and runs its <c>finally</c> blocks; one that stops itself first runs on to its next wait.
    /// </summary>
    public void Stop()
    {
        IsRunning = false;
        _scheduler.Forget(this);
        while (!_isStepping && _nest.TryPop(out var sequence))
            Run.Guard(sequence, static sequence => sequence.Dispose());
    }

    /// <summary>Stops it, and kills the tween that it is waiting for.</summary>
    public void Abort()
    {
        _wait.Tween?.Kill();
        Stop();
    }

    internal void Resume()
    {
        if (_lastFrame != Time.Frame && _wait.IsOver)
            Step();
    }

    internal void Step()
    {
        _lastFrame = Time.Frame;
        _isStepping = true;
        var succeeded = Run.Guard(this, static routine => routine.RunToNextWait());
        _isStepping = false;
        if (!succeeded || !IsRunning || _nest.Count == 0)
            Stop();
    }

    private void RunToNextWait()
    {
        while (IsRunning && _nest.TryPeek(out var sequence))
        {
            if (!sequence.MoveNext())
            {
                _nest.Pop().Dispose();
            }
            else if (sequence.Current.Nested is { } nested)
            {
                _nest.Push(nested);
            }
            else
            {
                _wait = sequence.Current;
                return;
            }
        }
    }
}
