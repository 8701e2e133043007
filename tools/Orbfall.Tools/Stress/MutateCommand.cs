using System.Collections.Concurrent;
using System.CommandLine;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// The <c>mutate</c> verb: starts the game on many damaged inputs, and reports the seeds that throw, hang, lose or set aside
/// what a save held, touch a file outside the data folder, start a damaged copy of the game or start without fonts other
/// than by refusing in a line, open a level that can't be played, take more than 1 GB at their peak, or keep the player
/// waiting longer than a clean run by a stall that anyone notices (see <see cref="CostRules"/>); and, on a clock moved by
/// the player or across a change of summer time, those that give a day's reward twice or show a timer out (see
/// <see cref="ClockJudge"/>).
/// </summary>
internal static class MutateCommand
{
    public static Command Create()
    {
        var seeds = PlaytestCommand.Positive("--seeds", "How many damaged inputs to try.", 10_000);
        var firstSeed = PlaytestCommand.Positive("--first-seed", "The seed of the first; the others count up from it.", 1);
        var input = new Option<MutatedInput?>("--input")
        {
            Description = "Damage only this input: the seeds are then those, from the first on, that damage it.",
        };
        var command = new Command("mutate",
            "Start the game on damaged level files, tables, settings, records, saves, sounds and pictures, on link loops, on links and odd files in a real data folder, as a damaged copy of itself, without fonts, on levels that can't be played, and on a clock that moves.")
        {
            seeds, firstSeed, input,
        };
        command.SetAction(result => Report(
            Seeds(result.GetValue(firstSeed), result.GetValue(seeds), result.GetValue(input)),
            result.InvocationConfiguration.Output));
        return command;
    }

    /// <summary>A seed decides its input in turn, so the seeds of one input are every so many.</summary>
    private static IEnumerable<int> Seeds(int first, int count, MutatedInput? only)
    {
        if (only is not { } input)
            return Enumerable.Range(first, count);
        var kinds = Enum.GetValues<MutatedInput>().Length;
        var start = first + (((int)input - first % kinds) % kinds + kinds) % kinds;
        return Enumerable.Range(0, count).Select(step => start + step * kinds);
    }

    private static int Report(IEnumerable<int> seeds, TextWriter output)
    {
        var rules = CostRules.Measure();
        var (runs, faults) = (0, 0);
        var plays = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(MutatedRun.Of);
        foreach (var play in plays)
        {
            runs++;
            if (play.Took.TotalSeconds > 5)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Seed {play.Seed}: {play.Input} ({play.Story}) took {play.Took.TotalSeconds:F1} s"));
            if ((play.Fault ?? rules.Judge(play)) is { } fault)
            {
                faults++;
                output.WriteLine($"Seed {play.Seed}: {fault}\n");
            }
            if (runs % 500 == 0)
                output.WriteLine($"{runs} runs, {faults} faults");
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"A clean start took {rules.CleanStart.TotalSeconds:F2} s, "
            + $"{rules.CleanStartCpu.TotalMilliseconds:F0} ms of it processor time; {rules.Remeasured} runs were measured again alone."));
        output.WriteLine($"{runs} runs, {faults} faults");
        return faults == 0 ? 0 : 1;
    }
}
