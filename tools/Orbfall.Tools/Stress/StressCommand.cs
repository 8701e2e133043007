using System.Collections.Concurrent;
using System.CommandLine;

namespace Orbfall.Tools;

/// <summary>The <c>stress</c> verb: plays many random boards at random, and reports the seeds that hang or break the field.</summary>
internal static class StressCommand
{
    public static Command Create()
    {
        var seeds = PlaytestCommand.Positive("--seeds", "How many boards to play.", 1000);
        var firstSeed = PlaytestCommand.Positive("--first-seed", "The seed of the first board; the others count up from it.", 1);
        var command = new Command("stress", "Play random boards at random, in search of hangs and leftovers.") { seeds, firstSeed };
        command.SetAction(result =>
            Report(Enumerable.Range(result.GetValue(firstSeed), result.GetValue(seeds)), result.InvocationConfiguration.Output));
        return command;
    }

    private static int Report(IEnumerable<int> seeds, TextWriter output)
    {
        var (boards, shots, faults) = (0, 0, 0);
        var plays = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(RandomPlay.Of);
        foreach (var play in plays)
        {
            (boards, shots) = (boards + 1, shots + play.Shots);
            if (play.Fault is null)
                continue;

            faults++;
            output.WriteLine($"Seed {play.Seed}: {play.Fault}\n");
        }

        output.WriteLine($"{boards} boards, {shots} shots, {faults} faults");
        return faults == 0 ? 0 : 1;
    }
}
