namespace Orbfall.Game;

/// <summary>The sequences and tweens that end with one owner: a grid, or one life of an item.</summary>
internal sealed class SequenceScope
{
    private readonly List<Routine> _routines = [];
    private readonly List<Tween> _tweens = [];
    private int _stops;

    /// <summary>Starts a sequence, whose first step runs inside this call.</summary>
    public void Start(IEnumerator<Wait> sequence)
    {
        var stopsBefore = _stops;
        var routine = Run.Current.Sequences.Start(sequence);
        if (_stops != stopsBefore)
            routine.Abort();

        _routines.RemoveAll(static routine => !routine.IsRunning);
        if (routine.IsRunning)
            _routines.Add(routine);
    }

    public T Own<T>(T tween) where T : Tween
    {
        _tweens.RemoveAll(static tween => !tween.IsActive);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Ends everything, and with each sequence the tween that it waits for.</summary>
    public void Stop()
    {
        _stops++;
        _tweens.ForEach(static tween => tween.Kill());
        _tweens.Clear();
        while (_routines is [.., var newest])
        {
            _routines.RemoveAt(_routines.Count - 1);
            newest.Abort();
        }
    }
}
