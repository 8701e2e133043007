namespace Orbfall.Game;

/// <summary>
/// The handle of one sequence. Handles are never handed out twice, so one that is kept past the end of its sequence can't stop
/// another.
/// </summary>
internal sealed class Process
{
    private Routine? _coroutineWrapper;
    private bool _isStarted;

    private Process()
    {
    }

    /// <summary>Whether the sequence is still running.</summary>
    public bool Start => _isStarted && (_coroutineWrapper?.IsRunning ?? true);

    /// <summary>An idle handle, for when it must be stored before the first step of its sequence runs.</summary>
    public static Process Get() => new();

    /// <summary>Starts a sequence, which runs up to its first wait inside this call.</summary>
    public static Process Launch(IEnumerator<Wait> sequence) => Get().StartCoroutine(sequence);

    /// <summary>Starts a sequence on this handle. If the handle is in use, its sequence stops and nothing starts.</summary>
    public Process StartCoroutine(IEnumerator<Wait>? sequence)
    {
        if (sequence is null || Start)
        {
            Stop();
            return this;
        }

        (_isStarted, _coroutineWrapper) = (true, null);
        _coroutineWrapper = Run.Current.Sequences.Start(sequence);

        // The first step may have asked to stop before there was anything to stop.
        if (!_isStarted)
            _coroutineWrapper.Stop();
        return this;
    }

    public void Stop()
    {
        _isStarted = false;
        _coroutineWrapper?.Stop();
    }
}
