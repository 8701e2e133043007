using System.Collections.Concurrent;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// Judges what a run of <c>mutate</c> costs: a peak of more than 1 GB, or a start that keeps the player waiting longer than
/// a clean start of the same input by more than a stall that anyone notices and the reading of what the damage added (see
/// <see cref="MutatedRun.Start"/> and <see cref="Allowance"/>), is a fault. A clean start is measured in the same conditions as the run: among fifteen others, once its code is compiled.
/// What a shared run measures only screens; one that fails the screen is run again with the process alone, against clean
/// starts made alone, and only that can make a fault: where the start is still slow, by the median of three starts alone.
/// </summary>
internal sealed class CostRules
{
    public const long MemoryLimit = 1L << 30;

    /// <summary>The longest that a start may stall beyond a clean one, measured alone.</summary>
    public static readonly TimeSpan LongestStall = TimeSpan.FromSeconds(0.25);

    /// <summary>
    /// The bytes a second at which a start may read what the damage added to its input: a save of millions of entries
    /// takes a player's disk and the reader their time, which is no stall of the game's.
    /// </summary>
    public const double ReadingRate = 50 << 20;

    private const int SharedSamples = 5;
    private const int AloneSamples = 3;

    private static readonly IReadOnlyList<MutatedInput> Kinds = MutationKinds.Names;

    private readonly Dictionary<MutatedInput, TimeSpan> _shared;
    private readonly Dictionary<MutatedInput, TimeSpan> _sharedCpu;
    private readonly ConcurrentDictionary<MutatedInput, TimeSpan> _alone = new();

    private CostRules(Dictionary<MutatedInput, TimeSpan> shared, Dictionary<MutatedInput, TimeSpan> sharedCpu) =>
        (_shared, _sharedCpu) = (shared, sharedCpu);

    /// <summary>How many runs were measured again alone.</summary>
    public int Remeasured { get; private set; }

    public TimeSpan CleanStart => Median(_shared.Values);

    public TimeSpan CleanStartCpu { get; private init; }

    /// <summary>Compiles the code of each input's clean run, and then measures clean starts of each, fifteen at once.</summary>
    public static CostRules Measure()
    {
        _ = Kinds.AsParallel().Select(kind => MutatedRun.Clean(kind, 0)).ToList();
        var runs = Kinds.SelectMany(kind => Enumerable.Range(1, SharedSamples).Select(sample => (kind, sample)))
            .AsParallel().Select(clean => MutatedRun.Clean(clean.kind, clean.sample)).ToList();
        var clean = runs.Where(run => run.Fault is null).ToList();
        // A kind whose clean run fails is judged by the clean starts of the others.
        return new CostRules(PerKind(clean, run => run.Start), PerKind(clean, run => run.StartCpu))
        {
            CleanStartCpu = Median(clean.Select(run => run.StartCpu)),
        };
    }

    /// <summary>What the run's costs make of it: a fault, or null.</summary>
    public string? Judge(MutatedRun run)
    {
        // The collector's pauses are left out of a shared start, and with them some of a stall that it paused: the start's
        // own processor time, which no other run changes, screens for that.
        if (run.Memory <= MemoryLimit && run.Start <= _shared[run.Input] + Allowance(run)
            && run.StartCpu <= _sharedCpu[run.Input] + Allowance(run))
            return null;
        Remeasured++;
        var alone = MutatedRun.Alone(run.Name);
        if (alone.Fault is not null)
            return alone.Fault;
        var clean = _alone.GetOrAdd(run.Input, CleanAlone);
        List<string> faults = [];
        if (alone.Memory > MemoryLimit)
            faults.Add($"the process grew by {alone.Memory >> 20} MB at its peak");
        if (alone.Start > clean + Allowance(alone) && MedianStartAlone(alone) is var start && start > clean + Allowance(alone))
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"the start took {start.TotalSeconds:F2} s, {alone.StartCpu.TotalSeconds:F2} s of it "
                + $"processor time, {(start - clean).TotalSeconds:F2} s longer than a clean one ({clean.TotalSeconds:F2} s)"));
        return faults.Count == 0 ? null : $"{run.Input} ({run.Story}): {string.Join("; ", faults)}.";
    }

    /// <summary>
    /// The clean start of a kind measured alone; a clean run that failed, or never reached its start, tells nothing of
    /// it, and where every one of them did so, the clean starts measured shared stand in.
    /// </summary>
    private TimeSpan CleanAlone(MutatedInput kind)
    {
        var starts = Enumerable.Range(1, AloneSamples).Select(sample => MutatedRun.Alone(new RunName(kind, sample, IsClean: true)))
            .Where(clean => clean.Fault is null && clean.Start > TimeSpan.Zero).Select(clean => clean.Start).ToList();
        return starts.Count == 0 ? _shared[kind] : Median(starts);
    }

    /// <summary>
    /// The start of a run that was slow alone, as the median of it and as many more alone as the clean starts it is held to:
    /// a stall of the game's comes back each time, where a moment's hold-up of the machine's doesn't.
    /// </summary>
    private static TimeSpan MedianStartAlone(MutatedRun alone) =>
        Median([alone.Start, .. Enumerable.Range(1, AloneSamples - 1).Select(_ => MutatedRun.Alone(alone.Name).Start)]);

    /// <summary>How much longer than a clean one the run's start may take: a stall's worth, and the reading of what was added.</summary>
    public static TimeSpan Allowance(MutatedRun run) => LongestStall + TimeSpan.FromSeconds(run.AddedBytes / ReadingRate);

    private static Dictionary<MutatedInput, TimeSpan> PerKind(List<MutatedRun> clean, Func<MutatedRun, TimeSpan> measure)
    {
        var medians = clean.GroupBy(run => run.Input).ToDictionary(group => group.Key, group => Median(group.Select(measure)));
        var all = Median(medians.Values);
        return Kinds.ToDictionary(kind => kind, kind => medians.GetValueOrDefault(kind, all));
    }

    private static TimeSpan Median(IEnumerable<TimeSpan> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? TimeSpan.Zero : sorted[sorted.Count / 2];
    }
}
