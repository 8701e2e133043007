using System.Collections.Concurrent;
using System.CommandLine;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// The <c>mutate</c> verb: starts the game on many damaged inputs, and reports the runs, by name, that throw, hang, lose or set aside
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
        var seeds = PlaytestCommand.Positive("--seeds", "How many runs to try: spread over the kinds, or of the one kind given.", 10_000);
        var first = new Option<int>("--first")
        {
            Description = "Where to begin: with --input the number of the first run of that kind, else the index of the first run.",
            DefaultValueFactory = _ => 0,
        };
        first.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 0)
                result.AddError("--first must be 0 or more.");
        });
        var input = new Option<MutatedInput?>("--input")
        {
            Description = "Damage only this kind: its runs KIND/0, KIND/1 and so on.",
        };
        var named = new Option<string[]>("--run")
        {
            Description = "Try only these runs, as a fault line names them, such as ClockMove/17.",
            AllowMultipleArgumentsPerToken = true,
        };
        named.Validators.Add(result =>
        {
            foreach (var text in result.GetValueOrDefault<string[]>() ?? [])
            {
                try
                {
                    RunName.Parse(text);
                }
                catch (FormatException failure)
                {
                    result.AddError(failure.Message);
                }
            }
        });
        var command = new Command("mutate",
            "Start the game on damaged level files, tables, settings, records, saves, sounds and pictures, on link loops, on links and odd files in a real data folder, as a damaged copy of itself, without fonts, on levels that can't be played, and on a clock that moves.")
        {
            seeds, first, input, named,
        };
        command.SetAction(result =>
        {
            var runs = Runs(MutationKinds.Names, result.GetValue(named), result.GetValue(input), result.GetValue(first), result.GetValue(seeds));
            var code = Report([.. runs], result.InvocationConfiguration.Output);
            // A run left behind may still be busy on a thread of its own; its fault is told, and the command ends anyway.
            result.InvocationConfiguration.Output.Flush();
            Environment.Exit(code);
            return code;
        });
        return command;
    }

    /// <summary>The runs that the command line asks for: those named, those of one kind, or so many spread over the kinds.</summary>
    internal static IEnumerable<RunName> Runs(IReadOnlyList<MutatedInput> kinds, string[]? named, MutatedInput? only, int first, int count) =>
        named is { Length: > 0 } ? named.Select(RunName.Parse)
        : only is { } kind ? RunName.Of(kind, first, count)
        : RunName.Spread(kinds, first, count);

    private static int Report(IReadOnlyList<RunName> names, TextWriter output)
    {
        var rules = CostRules.Measure();
        var (runs, faults) = (0, 0);
        var plays = Partitioner.Create(names, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(MutatedRun.Of);
        foreach (var play in plays)
        {
            runs++;
            if (play.Took.TotalSeconds > 5)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{play.Name}: {play.Input} ({play.Story}) took {play.Took.TotalSeconds:F1} s"));
            if ((play.Fault ?? rules.Judge(play)) is { } fault)
            {
                faults++;
                output.WriteLine($"{play.Name}: {fault}\n");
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
