/*
 * Measures the game and prints each figure as a line of name and value. The hidden part option
 * decides what a process does: without it Report runs the whole bench, with it the process
 * measures one part and hands the figures over through Answer. Report starts these parts as child
 * processes through Part, which reads their lines up to an end mark. The child then waits for a
 * line on its input, so that Part can read its peak memory while it still lives. FirstFrameMs
 * starts the game's own program instead and times it from outside.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Orbfall.Tools;

/// <summary>
/// The <c>bench</c> verb: measures the game with its real renderer at 720 × 1280 on its busiest level. The figures that a
/// fresh process must give come from processes of their own, watched from outside.
/// </summary>
internal static class BenchCommand
{
    private const string MatchPart = "match";
    private const string HeadlessPart = "headless";
    /// <summary>
    /// Ends a child's figures. Part can't wait for the end of the stream instead, as the child
    /// keeps its output open until it is answered.
    /// </summary>
    private const string Done = "done";

    private static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(60);

    public static Command Create()
    {
        var level = new Option<int?>("--level") { Description = "The level to measure; by default the busiest map level." };
        var part = new Option<string?>("--part") { Description = "Measures one part in this process.", Hidden = true };
        var command = new Command("bench", "Measure frames, steps, memory and start-up on the busiest level.") { level, part };
        command.SetAction(result =>
        {
            var output = result.InvocationConfiguration.Output;
            // Any other part, or none, gives the full report. The two parts need a level, since
            // only Report falls back to the busiest one.
            return result.GetValue(part) switch
            {
                MatchPart => Answer(Match(result.GetRequiredValue(level)!.Value), output),
                HeadlessPart => Answer(Figures.Headless(result.GetRequiredValue(level)!.Value), output),
                _ => Report(result.GetValue(level), output),
            };
        });
        return command;
    }

    private static int Report(int? given, TextWriter output)
    {
        // A level chosen by hand comes with 0 quads, meaning not counted, which leaves the line
        // for them out below.
        var (level, quads) = given is { } chosen ? (chosen, 0) : Figures.Busiest();
        Print(output, "level", level);
        if (quads > 0)
            Print(output, "level_quads_at_rest", quads);

        Darkroom.Shared.OnTarget(BenchStage.Size, (device, target) =>
        {
            using var stage = new BenchStage(device);
            foreach (var (name, value) in Figures.AtRest(stage, level))
                Print(output, name, value);
            Print(output, "update_ms_p99", Figures.UpdateP99(stage, level));
            return 0;
        });
        // The loading is timed on a stage of its own; the one used above is disposed by now.
        Darkroom.Shared.OnTarget(BenchStage.Size, (device, _) =>
        {
            using var stage = new BenchStage(device);
            Print(output, "level_load_ms", Figures.LevelLoad(stage, level));
            return 0;
        });

        // Part returns only after its child has exited, so the parts run one after the other and
        // don't compete for the processor.
        var (match, peak) = Part(MatchPart, level, pinned: false);
        foreach (var (name, value) in match)
            Print(output, name, value);
        Print(output, "peak_rss_mb", peak);
        Print(output, "first_frame_ms", FirstFrameMs());
        // Pinned to one core, and only the figures are kept; the peak printed above is that of the
        // match.
        foreach (var (name, value) in Part(HeadlessPart, level, pinned: true).Figures)
            Print(output, name, value);
        Print(output, "growth_100_rows", Figures.Growth());
        return 0;
    }

    /// <summary>The slowest frame of the bot's match from the first shot on.</summary>
    private static List<(string, double)> Match(int level) => Darkroom.Shared.OnTarget(BenchStage.Size, (device, _) =>
    {
        using var stage = new BenchStage(device);
        using var game = Play.Enter(level, seed: 1);
        var (worst, isShooting) = (TimeSpan.Zero, false);
        // Called with the time that a step took. A frame is that step and its drawing together: 3
        // ms and 5 ms count as 8 ms. The "var frame" pattern matches whatever the sum is, so only
        // the comparison decides.
        game.Stepped = step =>
        {
            var drawn = Stopwatch.GetTimestamp();
            stage.Render(game.Run);
            if (isShooting && step + Stopwatch.GetElapsedTime(drawn) is var frame && frame > worst)
                worst = frame;
        };
        stage.Render(game.Run);
        game.SkipOpening();
        // Set only now, so that whatever was drawn before, the first picture and the opening,
        // stays out of the worst frame.
        isShooting = true;
        new Bot(game).Play();
        return new List<(string, double)> { ("worst_frame_ms", worst.TotalMilliseconds) };
    });

    /// <summary>Prints a part's figures for the process that started this one, and waits for it to read this one's peak.</summary>
    private static int Answer(IEnumerable<(string Name, double Value)> figures, TextWriter output)
    {
        foreach (var (name, value) in figures)
            Print(output, name, value);
        output.WriteLine(Done);
        // Without this the mark could stay in the buffer, and the two processes would wait for
        // each other for ever.
        output.Flush();
        // Keeps this process, and with it its entry under /proc, alive until the parent has read
        // the peak. The end of the input releases it as well, so it doesn't outlive a parent that
        // died.
        Console.In.ReadLine();
        return 0;
    }

    /// <summary>
    /// Runs one part in a child process and returns its figures with its peak memory. The steps
    /// keep a fixed order: read up to the mark, read the peak, release the child, wait for its
    /// exit.
    /// </summary>
    private static (List<(string, double)> Figures, double PeakMb) Part(string part, int level, bool pinned)
    {
        var start = part == MatchPart ? Start(Ahead("Orbfall.Tools"), pinned) : SelfStart(pinned);
        // These follow whatever Start and SelfStart have put in the list. Pinned and run through
        // the host, the whole line reads: taskset --cpu-list 0 dotnet, the tool's assembly, bench
        // --part headless --level 12.
        foreach (var argument in new[] { "bench", "--part", part, "--level", level.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        (start.RedirectStandardOutput, start.RedirectStandardInput) = (true, true);

        // The match in a window is measured as the game's own program runs it: compiled ahead, then again in tiers.
        if (part == MatchPart)
            start.Environment["DOTNET_TieredCompilation"] = "1";
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} didn't start.");
        List<(string, double)> figures = [];
        // Null means that the child closed its output without the mark.
        for (var line = process.StandardOutput.ReadLine(); line is not (null or Done); line = process.StandardOutput.ReadLine())
        {
            // A line that isn't exactly two words is passed over; one of two words must end in a
            // number, or the parse throws.
            if (line.Split(' ') is [var name, var value])
                figures.Add((name, double.Parse(value, CultureInfo.InvariantCulture)));
        }
        // Must come before the line written below, on which the child exits and its memory figures
        // go. The kernel counts in kB, so 204800 there comes out as 200.
        var peak = PeakMb(process.Id);
        process.StandardInput.WriteLine();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The {part} part failed with exit code {process.ExitCode}.");
        return (figures, peak);
    }

    /// <summary>Starts this program again; pinned, on one core only.</summary>
    private static ProcessStartInfo SelfStart(bool pinned)
    {
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("This program's path is unknown.");
        var start = Start(program, pinned);
        // Run through the dotnet host, the process path is the host's, so the tool's assembly has
        // to be its first argument.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        return start;
    }

    private static ProcessStartInfo Start(string program, bool pinned)
    {
        // When pinned, taskset is the program started and the real one becomes its argument; it
        // then turns into that program under the same process id, so the id still fits.
        var start = new ProcessStartInfo(pinned ? "taskset" : program) { UseShellExecute = false };
        if (pinned)
            foreach (var argument in new[] { "--cpu-list", "0", program })
                start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>A program of the copy compiled ahead of time, as players get the game, which a Release build makes.</summary>
    private static string Ahead(string program)
    {
        var path = Path.Join(AppContext.BaseDirectory, "ahead", program);
        return File.Exists(path) ? path : throw new InvalidOperationException($"{path} is missing; build the tools in Release.");
    }

    /// <summary>Starts the game itself as a player would, with a fresh data folder, and watches for its loading screen.</summary>
    private static double FirstFrameMs()
    {
        var folder = Directory.CreateTempSubdirectory("orbfall-bench-");
        try
        {
            var start = new ProcessStartInfo(Ahead("Orbfall.Desktop")) { UseShellExecute = false, RedirectStandardOutput = true };
            foreach (var argument in new[] { "--data-dir", folder.FullName, "--size", $"{BenchStage.Size.Width}x{BenchStage.Size.Height}" })
                start.ArgumentList.Add(argument);
            // Null means that nothing was shown in time; it becomes an error rather than a figure,
            // and the folder is still deleted.
            return FirstFrame.Measure(start, WindowTimeout)
                ?? throw new InvalidOperationException(
                    string.Create(CultureInfo.InvariantCulture, $"The game's window showed nothing in {WindowTimeout.TotalSeconds} s."));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The most memory that a process has held at once, as its kernel counts it.</summary>
    private static double PeakMb(int process) => File.ReadLines($"/proc/{process}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024)
        .Single();

    /// <summary>
    /// Part parses these lines in the invariant culture, so they must be written in it: 16.66667
    /// goes out as 16.667 whatever the system's decimal sign.
    /// </summary>
    private static void Print(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {Math.Round(value, 3)}"));
}
