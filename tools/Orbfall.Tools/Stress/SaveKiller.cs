using System.Diagnostics;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// Kills a real process again and again while it saves, and reads the save after each kill as the next launch would.
/// The saver is this tool itself, started as a child that saves the game's store on disk as fast as it can, a whole
/// save's worth of keys each time, and tells on its output which generation has just reached the disk.
/// </summary>
internal static class SaveKiller
{
    /// <summary>The key that counts the saves; every other key changes with it, so a torn save would show.</summary>
    private const string GenerationKey = "generation";

    private const int KeysInASave = 1500;

    public const string SaverOption = "--saver";

    /// <summary>
    /// What the kills found: the generation of the last save, how many kills caught the saver halfway through writing
    /// a save (it left its temporary file behind), and the first fault, if any.
    /// </summary>
    internal sealed record Outcome(int Kills, int Generation, int MidWrite, string? Fault);

    /// <summary>Kills the saver this many times, each at a moment drawn from the seed.</summary>
    public static Outcome Run(string folder, int kills, int seed)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var (loaded, midWrite) = (0, 0);
        for (var kill = 1; kill <= kills; kill++)
        {
            var acknowledged = SaveUntilKilled(folder, TimeSpan.FromMilliseconds(random.Next(0, 250)));
            if (acknowledged < 0)
                return new(kill, loaded, midWrite, "The saver never saved.");
            midWrite += File.Exists(Path.Join(folder, Preferences.FileName + ".tmp")) ? 1 : 0;

            var alerts = new List<string>();
            var store = new Preferences(new DiskFiles(folder), alerts.Add);
            var generation = store.GetInt(GenerationKey);
            if (alerts is [var alert, ..])
                return new(kill, generation, midWrite, $"After kill {kill} the save didn't load: {alert}");
            if (Directory.EnumerateFiles(folder, "*damaged*").FirstOrDefault() is { } damaged)
                return new(kill, generation, midWrite, $"After kill {kill} a save was set aside as {Path.GetFileName(damaged)}.");
            if (generation < acknowledged || generation < loaded)
            {
                return new(kill, generation, midWrite, $"After kill {kill} the save holds generation {generation}, older than "
                    + $"{Math.Max(acknowledged, loaded)}, which had reached the disk.");
            }
            if (TornKey(store, generation) is { } torn)
                return new(kill, generation, midWrite, $"After kill {kill} the save of generation {generation} has {torn} from another.");

            loaded = generation;
        }
        return new(kills, loaded, midWrite, null);
    }

    /// <summary>The child's side: loads the save, then saves ever newer generations until it is killed.</summary>
    public static int Save(string folder, TextWriter output)
    {
        var store = new Preferences(new DiskFiles(folder), message => output.WriteLine($"alert {message}"));
        for (var generation = store.GetInt(GenerationKey) + 1; ; generation++)
        {
            store.SetInt(GenerationKey, generation);
            for (var key = 0; key < KeysInASave; key++)
                store.SetString(KeyOf(key), ValueOf(key, generation));
            store.Flush();
            output.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }

    /// <summary>Starts a saver, lets it save for a while after its first save, kills it, and gives the last save it told of.</summary>
    private static int SaveUntilKilled(string folder, TimeSpan grace)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { typeof(SaveKiller).Assembly.Location, "stress", SaverOption, folder })
            start.ArgumentList.Add(argument);
        using var saver = Process.Start(start) ?? throw new InvalidOperationException("The saver didn't start.");
        var acknowledged = -1;
        var firstSave = new ManualResetEventSlim();
        saver.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, CultureInfo.InvariantCulture, out var generation))
            {
                Volatile.Write(ref acknowledged, generation);
                firstSave.Set();
            }
        };
        saver.BeginOutputReadLine();
        if (firstSave.Wait(TimeSpan.FromSeconds(30)))
            Thread.Sleep(grace);
        saver.Kill(entireProcessTree: true);
        saver.WaitForExit();
        return Volatile.Read(ref acknowledged);
    }

    private static string? TornKey(Preferences store, int generation) => Enumerable.Range(0, KeysInASave)
        .Select(key => store.GetString(KeyOf(key)) == ValueOf(key, generation) ? null : KeyOf(key))
        .FirstOrDefault(key => key is not null);

    private static string KeyOf(int key) => string.Create(CultureInfo.InvariantCulture, $"key{key}");

    private static string ValueOf(int key, int generation) =>
        string.Create(CultureInfo.InvariantCulture, $"{generation}:{key * 7919 % 10007}:{new string('x', key % 40)}");
}
