/*
 * Builds the command line for the stress runs and picks one of four modes by which options are
 * given, with random boards as the default. The board and input modes share a shape: seeds are
 * played in parallel, while a single loop tallies the results and prints faults as they arrive.
 * The kill mode instead makes one run in a temporary folder. These three modes return 0 when no
 * fault was found and 1 otherwise, so a script can go by the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>The <c>stress</c> verb: plays many random boards at random, and reports the seeds that hang or break the field.</summary>
internal static class StressCommand
{
    public static Command Create()
    {
        var seeds = PlaytestCommand.Positive("--seeds", "How many boards to play.", 1000);
        var firstSeed = PlaytestCommand.Positive("--first-seed", "The seed of the first board; the others count up from it.", 1);
        var inputs = new Option<int?>("--inputs")
        {
            Description = "Instead of boards, tap, drag and strike keys at random over the whole game: this many inputs in all, shared among the seeds.",
        };
        inputs.Validators.Add(result =>
        {
            // Without a value this is null, and null < 1 is false, so only a number that was given
            // can be refused.
            if (result.GetValueOrDefault<int?>() < 1)
                result.AddError("--inputs must be at least 1.");
        });
        var kills = new Option<int?>("--kills")
        {
            Description = "Instead of boards, kill a process this many times while it saves, and check the save after each kill.",
        };
        kills.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() < 1)
                result.AddError("--kills must be at least 1.");
        });
        var saver = new Option<string?>(SaveKiller.SaverOption) { Hidden = true };
        var command = new Command("stress", "Play random boards at random, in search of hangs and leftovers.")
        {
            seeds, firstSeed, inputs, kills, saver,
        };
        command.SetAction(result =>
        {
            var output = result.InvocationConfiguration.Output;
            // Counts up from the first seed: 5 with three seeds gives 5, 6 and 7. Range throws if
            // the last seed would pass int.MaxValue, and it does so in every mode, as it is built
            // before one is chosen.
            var range = Enumerable.Range(result.GetValue(firstSeed), result.GetValue(seeds));
            // The order of these tests settles which mode wins when several options are given:
            // saver, then kills, then inputs.
            if (result.GetValue(saver) is { } folder)
                return SaveKiller.Save(folder, output);
            // Only the first seed counts here; the number of seeds has no effect.
            if (result.GetValue(kills) is { } count)
                return ReportKills(count, result.GetValue(firstSeed), output);
            return result.GetValue(inputs) is { } total ? ReportMonkeys(range, total, output) : Report(range, output);
        });
        return command;
    }

    private static int ReportKills(int kills, int seed, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("orbfall-kills-").FullName;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            var outcome = SaveKiller.Run(folder, kills, seed);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{outcome.Kills} kills, {outcome.MidWrite} in the middle of a write, last generation "
                + $"{outcome.Generation}, {clock.Elapsed.TotalSeconds:0} s"));
            if (outcome.Fault is not null)
                output.WriteLine(outcome.Fault);
            return outcome.Fault is null ? 0 : 1;
        }
        finally
        {
            // Runs even when the kill run throws, so no temporary folder is left behind by a
            // failure.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int ReportMonkeys(IEnumerable<int> seeds, int total, TextWriter output)
    {
        var list = seeds.ToList();
        // The division rounds down and each seed gets at least one input, so the total is
        // approximate: 1000 inputs over 300 seeds make 3 each, 900 in all, while 10 over 1000
        // seeds make 1000.
        var each = Math.Max(1, total / list.Count);
        var (runs, inputs, faults) = (0, 0L, 0);
        var seen = new SortedSet<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Seeds are handed out singly, so a slow one holds up no others queued behind it, and
        // results come unbuffered, in order of completion rather than of seed. Nothing is played
        // until the loop below asks for results.
        var plays = Partitioner.Create(list, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(seed => Monkey.Of(seed, each));
        foreach (var play in plays)
        {
            (runs, inputs) = (runs + 1, inputs + play.Done);
            // The loop body runs on one thread, so the set and the counters need no lock.
            seen.UnionWith(play.Seen);
            if (play.Fault is null)
                continue;

            faults++;
            output.WriteLine($"Seed {play.Seed}: {play.Fault}\n");
        }

        output.WriteLine($"Seen: {string.Join(' ', seen)}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{runs} runs, {inputs} inputs, {faults} faults, {clock.Elapsed.TotalSeconds:0} s"));
        return faults == 0 ? 0 : 1;
    }

    private static int Report(IEnumerable<int> seeds, TextWriter output)
    {
        var (boards, shots, faults) = (0, 0, 0);
        var plays = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(RandomPlay.Of);
        foreach (var play in plays)
        {
            (boards, shots) = (boards + 1, shots + play.Shots);
            // Shots are added before this test, so boards that end in a fault count in the totals
            // too.
            if (play.Fault is null)
                continue;

            faults++;
            output.WriteLine($"Seed {play.Seed}: {play.Fault}\n");
        }

        output.WriteLine($"{boards} boards, {shots} shots, {faults} faults");
        return faults == 0 ? 0 : 1;
    }
}
