using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// Watches the resident memory of the whole process, every few milliseconds on a thread of its own, for the runs that
/// share it: each learns the most that the process held while it ran, above what it held when the run began. Memory that
/// another thread of the run or native code takes counts as much as the run's own allocations.
/// </summary>
internal sealed class ResidentWatch : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(10);
    private static readonly HashSet<ResidentWatch> Watching = [];
    private static readonly Lazy<Thread> Sampler = new(StartSampler, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly long _began;
    private long _most;
    private long _least;

    public ResidentWatch()
    {
        _ = Sampler.Value;
        _began = _most = _least = Resident();
        lock (Watching)
            Watching.Add(this);
    }

    /// <summary>How much more the process held at its most than when the watch began.</summary>
    public long Growth => Math.Max(0, Interlocked.Read(ref _most) - _began);

    /// <summary>
    /// How much more the process held at its most than at its least while the watch ran. With nothing else in the process,
    /// that is what the watched work took, even where the process let go of memory from before while it ran.
    /// </summary>
    public long Swing => Math.Max(0, Interlocked.Read(ref _most) - Interlocked.Read(ref _least));

    public void Dispose()
    {
        lock (Watching)
            Watching.Remove(this);
    }

    /// <summary>The process's resident memory now, in bytes.</summary>
    public static long Resident()
    {
        // The second figure of statm is the resident size, in pages.
        var pages = File.ReadAllText("/proc/self/statm").Split(' ')[1];
        return long.Parse(pages, CultureInfo.InvariantCulture) * Environment.SystemPageSize;
    }

    private static Thread StartSampler()
    {
        var sampler = new Thread(() =>
        {
            while (true)
            {
                Thread.Sleep(Period);
                var resident = Resident();
                lock (Watching)
                {
                    foreach (var watch in Watching)
                    {
                        if (resident > watch._most)
                            Interlocked.Exchange(ref watch._most, resident);
                        if (resident < watch._least)
                            Interlocked.Exchange(ref watch._least, resident);
                    }
                }
            }
        })
        {
            IsBackground = true,
            Name = "resident watch",
        };
        sampler.Start();
        return sampler;
    }
}
