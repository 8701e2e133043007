namespace Orbfall.Tools;

// What a run costs: how long a player waits for its start, and the memory that the process takes at its peak. Fifteen
// runs share the process, so a run's measures only screen it: the start's wall time, which the others may slow, and the
// most that the whole process held while it ran, which the others may swell. A run that looks too costly by them is run
// again with the process alone from start to end, which measures it exactly.
internal sealed partial class MutatedRun
{
    /// <summary>Its share of the process; none when it holds the process alone.</summary>
    private ProcessGate.Share? _share;

    private long _startBegan;
    private TimeSpan _cpuBegan;
    private TimeSpan _waitedBefore;
    private TimeSpan _queuedBefore;
    private TimeSpan _pausedBefore;
    private long _allocatedBefore;
    private long _nativePeak;
    private ResidentWatch? _resident;

    /// <summary>Whether the input is left as it is, to measure what a run costs without damage.</summary>
    public bool IsClean { get; private init; }

    /// <summary>Whether the run held the process alone, so that its costs are exact.</summary>
    public bool IsAlone => _share is null;

    /// <summary>
    /// From making the game to its first playable scene, drawn as the desktop would draw it, as a player waits for it: the
    /// game time that it plays, which a window shows at sixty frames a second, and on top the wall time that its work
    /// took, sleeps and waits on other threads included; not the time that the run stood aside for one held alone, nor
    /// what the machine's other work took from it while it stood ready, nor, shared, the collector's pauses.
    /// </summary>
    public TimeSpan Start { get; private set; }

    /// <summary>The processor time of the start's work alone.</summary>
    public TimeSpan StartCpu { get; private set; }

    /// <summary>How many bytes the damage added to what the start has to get through, on top of a clean one's.</summary>
    public long AddedBytes { get; private set; }

    /// <summary>
    /// Held alone, the growth of the process's peak resident memory over the run, or over the least that it held while the
    /// run went on where it let go of memory from before meanwhile. Shared, a bound on the run's peak: all
    /// that its thread allocated and the peak of what it did alone, or the most that the process grew by while it ran.
    /// </summary>
    public long Memory { get; private set; }

    /// <summary>Runs a seed with the process alone from start to end, as a clean run or as damaged.</summary>
    public static MutatedRun Alone(int seed, bool isClean = false) =>
        ProcessGate.Alone(() =>
        {
            // The garbage of the other runs would otherwise be collected on this run's time.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var run = new MutatedRun(seed) { IsClean = isClean };
            var whole = default(Footprint);
            using var watch = new ResidentWatch();
            Go(run, () => whole = Footprint.OfProcess(run.Play));
            run.Memory = Math.Max(whole.PeakGrowth, watch.Swing);
            return run;
        });

    /// <summary>A clean run of the seed, sharing the process as the damaged runs do.</summary>
    public static MutatedRun Clean(int seed) => Go(new MutatedRun(seed) { IsClean = true, _share = new() }, null);

    /// <summary>Waits for the run within its timeout, not counting the time that it waited for others to be done alone.</summary>
    private bool Finishes(Thread play, long started)
    {
        while (!play.Join(TimeSpan.FromSeconds(1)))
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(started) - (_share?.Waited ?? TimeSpan.Zero) > RunTimeout)
                return false;
        }
        return true;
    }

    private void BeginStart()
    {
        (_startBegan, _cpuBegan, _waitedBefore) = (System.Diagnostics.Stopwatch.GetTimestamp(), Cpu(), Waited);
        (_queuedBefore, _pausedBefore) = (Footprint.ThreadQueued(), GC.GetTotalPauseDuration());
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        if (!IsAlone)
            _resident = new ResidentWatch();
    }

    private TimeSpan Waited => _share?.Waited ?? TimeSpan.Zero;

    /// <summary>
    /// Shared, the pauses of the collector over the start, which the others' garbage mostly causes; alone, none are taken
    /// off, for then they are the start's own.
    /// </summary>
    private TimeSpan OthersCollections() => IsAlone ? TimeSpan.Zero : GC.GetTotalPauseDuration() - _pausedBefore;

    /// <summary>Plays to the first scene and has the desktop read what it shows.</summary>
    private void FinishStart(TestGame game)
    {
        var frames = 0;
        game.Stepped += _ =>
        {
            frames++;
            _share?.Pause();
        };
        game.FinishLoading();
        var reading = ReadAsTheDesktop();
        (StartCpu, _nativePeak) = (Cpu() - _cpuBegan + reading.Cpu, reading.PeakGrowth);
        var wall = System.Diagnostics.Stopwatch.GetElapsedTime(_startBegan) - (Waited - _waitedBefore)
            - (Footprint.ThreadQueued() - _queuedBefore) - OthersCollections();
        Start = wall + TimeSpan.FromSeconds(frames * Time.FixedStep);
    }

    private void EndRun()
    {
        if (IsAlone)
            return;
        Memory = Math.Max(GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore + _nativePeak, _resident?.Growth ?? 0);
        _resident?.Dispose();
    }

    private TimeSpan Cpu() => IsAlone ? Footprint.ProcessCpu() : Footprint.ThreadCpu();

    /// <summary>Work that only the process alone can measure; held alone already, the run measures it whole.</summary>
    private Footprint Measured(Action work)
    {
        if (_share is null)
        {
            work();
            return default;
        }
        return _share.Alone(() => Footprint.OfProcess(work));
    }
}
