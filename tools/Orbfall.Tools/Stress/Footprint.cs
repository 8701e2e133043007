using System.Globalization;
using System.Runtime.InteropServices;

namespace Orbfall.Tools;

/// <summary>What a stretch of work costs: processor time, and the memory by which the process grew at its peak.</summary>
internal readonly partial record struct Footprint(TimeSpan Cpu, long PeakGrowth)
{
    private const int ThreadClock = 3;
    private const int ProcessClock = 2;

    /// <summary>The processor time of the calling thread alone, whatever the others do.</summary>
    public static TimeSpan ThreadCpu() => Clock(ThreadClock);

    /// <summary>
    /// How long the calling thread has stood ready to run while others ran in its place, as the kernel's scheduler counts
    /// it: time that a busy machine takes from it, not time that it spent on anything of its own.
    /// </summary>
    public static TimeSpan ThreadQueued()
    {
        var figures = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
        return TimeSpan.FromTicks(long.Parse(figures[1], CultureInfo.InvariantCulture) / 100);
    }

    /// <summary>The processor time of every thread of the process.</summary>
    public static TimeSpan ProcessCpu() => Clock(ProcessClock);

    /// <summary>
    /// Measures work on the whole process, which only says something of the work while nothing else runs in it: its
    /// processor time on every thread, and its peak resident memory above what it held when the work began.
    /// </summary>
    public static Footprint OfProcess(Action work)
    {
        // Writing 5 sets the peak back to what the process holds now.
        File.WriteAllText("/proc/self/clear_refs", "5");
        var (resident, cpu) = (Status("VmRSS"), ProcessCpu());
        work();
        return new Footprint(ProcessCpu() - cpu, Math.Max(0, Status("VmHWM") - resident));
    }

    private static TimeSpan Clock(int clock)
    {
        if (clock_gettime(clock, out var time) != 0)
            throw new InvalidOperationException($"Footprint.Clock failed, error {Marshal.GetLastPInvokeError()}");
        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }

    /// <summary>A measure of /proc/self/status, in bytes.</summary>
    private static long Status(string key)
    {
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith(key + ":", StringComparison.Ordinal));
        return 1024 * long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
