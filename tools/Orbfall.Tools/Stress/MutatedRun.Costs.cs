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

    /// <summary>Runs the named run with the process alone from start to end.</summary>
    public static MutatedRun Alone(RunName name) =>
        ProcessGate.Alone(() =>
        {
            // The garbage of the other runs would otherwise be collected on this run's time.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var run = new MutatedRun(name);
            var whole = default(Footprint);
            using var watch = new ResidentWatch();
            Go(run, alone => whole = Footprint.OfProcess(alone.Play), RunBound.Default);
            run.Memory = Math.Max(whole.PeakGrowth, watch.Swing);
            return run;
        });

    /// <summary>A clean run of a kind, sharing the process as the damaged runs do.</summary>
    public static MutatedRun Clean(MutatedInput kind, int sample) =>
        Go(new MutatedRun(new RunName(kind, sample, IsClean: true)) { _share = new() }, null, RunBound.Default);

    /// <summary>Plays a body as a run of its own within the bound, and tells how it ended; what bounds every run, tried.</summary>
    internal static MutatedRun Bounded(RunName name, Action<MutatedRun> body, RunBound bound) =>
        Go(new MutatedRun(name) { _share = new() }, body, bound);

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
    internal Footprint Measured(Action work)
    {
        if (_share is null)
        {
            work();
            return default;
        }
        return _share.Alone(() => Footprint.OfProcess(work));
    }
}
