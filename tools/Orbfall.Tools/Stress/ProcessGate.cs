using System.Diagnostics;

namespace Orbfall.Tools;

/// <summary>
/// Lets a run of <c>mutate</c> hold the process alone for a while, so that the memory and the processor time that the
/// process spends in that while are the run's own. Every other run holds a share, which it gives up between two frames
/// while one waits to be alone.
/// </summary>
internal static class ProcessGate
{
    private static readonly object Sync = new();
    private static int _shares;
    private static int _waiting;

    /// <summary>Who holds the process alone, if anyone: so that only the holder lets go, and a holder left behind is let go of.</summary>
    private static object? _holder;

    /// <summary>A run's share, which it can give up for good even from another thread, when the run is left behind.</summary>
    public sealed class Share : IDisposable
    {
        private bool _isTaken;

        /// <summary>Its run was left behind: it holds and takes nothing any more, whatever its thread still does.</summary>
        private bool _isAbandoned;

        public bool IsAbandoned => _isAbandoned;

        private long _waited;

        public Share() => Take();

        /// <summary>How long the run has waited for others to be done alone, or for all to stand aside for its own work alone.</summary>
        public TimeSpan Waited => TimeSpan.FromTicks(Interlocked.Read(ref _waited));

        /// <summary>Steps aside for a run that waits to be alone, and comes back once it is done.</summary>
        public void Pause()
        {
            if (Volatile.Read(ref _waiting) == 0)
                return;
            Dispose();
            Take();
        }

        /// <summary>Does something with the process alone, this share given up meanwhile.</summary>
        public T Alone<T>(Func<T> work)
        {
            Dispose();
            var began = Stopwatch.GetTimestamp();
            try
            {
                return ProcessGate.Alone(() =>
                {
                    Interlocked.Add(ref _waited, Stopwatch.GetElapsedTime(began).Ticks);
                    return work();
                }, holder: this);
            }
            finally
            {
                Take();
            }
        }

        /// <summary>Gives up the share for good, and the process too where the run held it alone when it was left behind.</summary>
        public void Abandon()
        {
            lock (Sync)
            {
                _isAbandoned = true;
                if (_holder == this)
                    _holder = null;
                Monitor.PulseAll(Sync);
            }
            Dispose();
        }

        public void Dispose()
        {
            lock (Sync)
            {
                if (!_isTaken)
                    return;
                (_isTaken, _shares) = (false, _shares - 1);
                Monitor.PulseAll(Sync);
            }
        }

        private void Take()
        {
            var began = Stopwatch.GetTimestamp();
            lock (Sync)
            {
                while (!_isAbandoned && (_holder is not null || _waiting > 0))
                    Monitor.Wait(Sync);
                // The thread of a run left behind stops here, at the latest at its next frame.
                if (_isAbandoned)
                    throw new OperationCanceledException("The run was left behind.");
                (_isTaken, _shares) = (true, _shares + 1);
            }
            Interlocked.Add(ref _waited, Stopwatch.GetElapsedTime(began).Ticks);
        }
    }

    /// <summary>Waits until no run holds a share, and does something while none can take one.</summary>
    public static T Alone<T>(Func<T> work, object? holder = null)
    {
        holder ??= new object();
        lock (Sync)
        {
            _waiting++;
            while (_holder is not null || _shares > 0)
            {
                if (holder is Share { IsAbandoned: true })
                {
                    _waiting--;
                    Monitor.PulseAll(Sync);
                    throw new OperationCanceledException("The run was left behind.");
                }
                Monitor.Wait(Sync);
            }
            (_waiting, _holder) = (_waiting - 1, holder);
        }
        try
        {
            return work();
        }
        finally
        {
            lock (Sync)
            {
                if (_holder == holder)
                    _holder = null;
                Monitor.PulseAll(Sync);
            }
        }
    }
}
