namespace Orbfall.Game;

/// <summary>
/// Something taken that has to be given back exactly once: a count, a cell's mark. Keep it in a <c>using</c> variable, and it
/// is given back however the sequence ends; disposing it earlier as well is harmless.
/// </summary>
internal sealed class Hold(Action giveBack) : IDisposable
{
    private Action? _giveBack = giveBack;

    public void Dispose() => Interlocked.Exchange(ref _giveBack, null)?.Invoke();
}
