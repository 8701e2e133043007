namespace Orbfall.Engine;

/// <summary>Resumes a run's sequences, oldest first, each at most once a frame.</summary>
public sealed class Scheduler
{
    private readonly Roster<Routine> _routines = new();

    public int Count => _routines.Count;

    /// <summary>Starts a sequence. It runs up to its first wait inside this call.</summary>
    public Routine Start(IEnumerator<Wait> sequence)
    {
        var routine = new Routine(this, sequence);
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    /// <summary>Stops every sequence that is running now, the caller's included.</summary>
    public void StopAll()
    {
        foreach (var routine in _routines.ToArray())
            routine.Stop();
    }

    internal void Resume() => _routines.Walk(static routine => routine.Resume());

    internal void Forget(Routine routine) => _routines.Remove(routine);
}
