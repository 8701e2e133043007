using System.Diagnostics;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// The built game, started as a player starts it on a prepared data folder and watched from outside: what it says, how it
/// ends, and whether its start reaches the disk. A start that says nothing for 10 s waits on something it should not.
/// </summary>
internal static class GameProcess
{
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(10);

    /// <summary>Far longer than a start takes to save, even with fifteen others beside it.</summary>
    public static readonly TimeSpan SaveLimit = TimeSpan.FromSeconds(60);

    /// <summary>How the program ended, or null where it was ended once it had saved; its lines; and what went wrong.</summary>
    public sealed record Outcome(int? ExitCode, IReadOnlyList<string> Lines, string? Fault)
    {
        public override string ToString() =>
            $"exit code {ExitCode?.ToString(CultureInfo.InvariantCulture) ?? "none"}, said: {string.Join(" | ", Lines.Take(3))}";
    }

    /// <summary>A user of this machine that the program runs as, with a home of its own.</summary>
    public sealed record User(int Id, string Home);

    /// <summary>
    /// The program, as the tools' build compiles it ahead of time, as players get it; where the tools are a test's copy,
    /// which holds none, the program built beside them.
    /// </summary>
    public static string Program
    {
        get
        {
            var found = new[] { Path.Join("ahead", "Orbfall.Desktop"), "Orbfall.Desktop" }
                .Select(path => Path.Join(AppContext.BaseDirectory, path)).FirstOrDefault(File.Exists);
            return found ?? throw new InvalidOperationException(
                $"No Orbfall.Desktop is built in {AppContext.BaseDirectory}; build the tools in Release.");
        }
    }

    /// <summary>Starts the game on the folder and waits until it ends, or its start has saved, within the limits.</summary>
    public static Outcome Start(string folder, Func<bool> hasSaved, User? user = null) => Start(folder, hasSaved,
        user is null ? new ProcessStartInfo(Program)
            : new ProcessStartInfo("setpriv", [$"--reuid={user.Id}", $"--regid={user.Id}", "--clear-groups", Program]), user);

    /// <summary>Starts a program so prepared, such as a copy of the game or one with other fonts, in the same way.</summary>
    public static Outcome Start(string folder, Func<bool> hasSaved, ProcessStartInfo start, User? user = null)
    {
        foreach (var argument in new[] { "--data-dir", folder, "--size", "270x480" })
            start.ArgumentList.Add(argument);
        VirtualDisplay.Lend(start, user);
        if (user is not null)
        {
            start.Environment["HOME"] = user.Home;
            Surroundings.GiveCache(start, Path.Join(user.Home, ".cache"));
        }
        return Watch(start, hasSaved, SilenceLimit, SaveLimit);
    }

    /// <summary>Runs a program until it ends or has saved; one that says nothing within the silence, or never saves, is a fault.</summary>
    public static Outcome Watch(ProcessStartInfo start, Func<bool> hasSaved, TimeSpan silence, TimeSpan patience)
    {
        (start.UseShellExecute, start.RedirectStandardOutput, start.RedirectStandardError) = (false, true, true);

        // Only what the program tells the player counts as a line: its log would speak even while the folder hangs it.
        List<string> lines = [];
        using var process = new Process { StartInfo = start };
        var began = Stopwatch.GetTimestamp();
        process.Start();
        // Read on threads of their own, which a busy pool of the runs beside can't hold up, as it would its callbacks.
        var readers = new[]
        {
            Drain(process.StandardError, line =>
            {
                if (!string.IsNullOrWhiteSpace(line) && !Surroundings.IsLibraryLine(line))
                    lock (lines)
                        lines.Add(line);
            }),
            Drain(process.StandardOutput, _ => { }),
        };
        (int? ExitCode, string? Fault) ending;
        try
        {
            ending = Wait(process, began, lines, hasSaved, silence, patience);
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            // A child left holding the pipes could keep them open for good; what it says by then is lost, not waited on.
            Array.ForEach(readers, reader => reader.Join(TimeSpan.FromSeconds(10)));
        }
        return new Outcome(ending.ExitCode, Said(lines), ending.Fault);
    }

    private static Thread Drain(StreamReader stream, Action<string> heard)
    {
        var reader = new Thread(() =>
        {
            for (var line = stream.ReadLine(); line is not null; line = stream.ReadLine())
                heard(line);
        })
        { IsBackground = true };
        reader.Start();
        return reader;
    }

    /// <summary>How the program ended, or null where it was left running; and what went wrong.</summary>
    private static (int? ExitCode, string? Fault) Wait(
        Process process, long began, List<string> lines, Func<bool> hasSaved, TimeSpan silence, TimeSpan patience)
    {
        while (true)
        {
            if (process.WaitForExit(50))
                return (process.ExitCode, null);
            if (hasSaved())
                return (null, null);
            var waited = Stopwatch.GetElapsedTime(began);
            if (waited > silence && Said(lines).Count == 0 && !hasSaved())
                return (null, string.Create(CultureInfo.InvariantCulture, $"the start was still waiting after {silence.TotalSeconds} s and had said nothing"));
            if (waited > patience)
                return (null, string.Create(CultureInfo.InvariantCulture, $"the start had not saved after {patience.TotalSeconds} s"));
        }
    }

    private static List<string> Said(List<string> lines)
    {
        lock (lines)
            return [.. lines];
    }
}
