namespace Orbfall.Tools;

// What a run costs: how long its start takes, and the memory that it takes at its peak. Fifteen runs share the process,
// so a run measures what it can tell apart from the others: its own thread's time and allocations, and, with the process
// alone, the work that native code and other threads do for it. A run that looks too costly by that measure is run again
// with the process alone from start to end, which measures it exactly.
internal sealed partial class MutatedRun
{
    /// <summary>Its share of the process; none when it holds the process alone.</summary>
    private ProcessGate.Share? _share;

    private TimeSpan _startBegan;
    private long _allocatedBefore;
    private long _nativePeak;

    /// <summary>Whether the input is left as it is, to measure what a run costs without damage.</summary>
    public bool IsClean { get; private init; }

    /// <summary>Whether the run held the process alone, so that its costs are exact.</summary>
    public bool IsAlone => _share is null;

    /// <summary>
    /// From making the game to its first scene, drawn as the desktop would draw it, as a player waits for it: the game
    /// time that it plays, which a window shows at sixty frames a second, and the processor time of its work on top.
    /// Most of a start is the loading screen's own time, so that a few milliseconds of work more or less, or a collection
    /// of the garbage of the other runs, change it by next to nothing; work that stalls the window for seconds doubles it.
    /// </summary>
    public TimeSpan Start { get; private set; }

    /// <summary>The processor time of the start's work alone.</summary>
    public TimeSpan StartCpu { get; private set; }

    /// <summary>
    /// Held alone, the growth of the process's peak resident memory over the run. Shared, a bound on the run's peak: all
    /// that its thread allocated, and the peak of what it did alone.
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
            Go(run, () => whole = Footprint.OfProcess(run.Play));
            run.Memory = whole.PeakGrowth;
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
        _startBegan = Cpu();
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    }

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
        (StartCpu, _nativePeak) = (Cpu() - _startBegan + reading.Cpu, reading.PeakGrowth);
        Start = StartCpu + TimeSpan.FromSeconds(frames * Time.FixedStep);
    }

    private void EndRun()
    {
        if (!IsAlone)
            Memory = GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore + _nativePeak;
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
