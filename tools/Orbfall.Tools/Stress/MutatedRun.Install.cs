using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security;
using System.Text;
using Orbfall.Game;
using SkiaSharp;

namespace Orbfall.Tools;

// What a player's copy of the game and their system may lack: one of the game's own files, removed, cut or garbled in a
// copy of the game, or fonts, none at all or none with the letters of the game's texts. The real program is started on a
// fresh data folder and must refuse in one line that says what to install: before it opens a window where the file's
// size tells, or once it reads the file where only its content does.
internal sealed partial class MutatedRun
{
    private static readonly string[] FileDamages = ["removed", "cut", "garbled"];

    /// <summary>What only the list of the files may suffer besides, which the game must find without reading it all.</summary>
    private static readonly string[] ListDamages = ["grown past its bound", "listing more files than were built", "changed in one line"];

    /// <summary>
    /// How long a run that has read its garbled file is given to end with its line; a busy machine may take seconds. One that
    /// plays on saying nothing meanwhile meets the limit of silence.
    /// </summary>
    private static readonly TimeSpan EndAfterReading = TimeSpan.FromSeconds(20);

    /// <summary>Whether this system notes when a file is read, which tells a garbled file that was read from one that wasn't.</summary>
    private static readonly Lazy<bool> SeesReads = new(FindSeesReads, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The file garbled in place, whose damage shows only when the game reads it; null for other runs.</summary>
    private string? _garbled;

    /// <summary>A font of this system without the letters A to Z, if it has one; found once.</summary>
    private static readonly Lazy<string?> Letterless = new(FindLetterless, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Prepares the copy or the fonts, starts the program on a fresh folder, and judges how it ended.</summary>
    private void PlayInstall(Random random)
    {
        var root = Directory.CreateTempSubdirectory("orbfall-install-").FullName;
        try
        {
            var data = Path.Join(root, "data");
            Directory.CreateDirectory(data);
            var save = Path.Join(data, Preferences.FileName);
            var start = new ProcessStartInfo(GameProcess.Program);
            var damaged = Input == MutatedInput.ShippedFile ? DamageCopy(random, root, start) : null;
            if (Input == MutatedInput.NoFonts)
                HideFonts(random, root, start);
            var reading = new ReadWatch(_garbled);
            var outcome = GameProcess.Start(data, () => File.Exists(save) && reading.MayEnd(), start);
            var fault = IsClean ? JudgeCleanStart(outcome)
                : damaged is not null ? JudgeDamagedCopy(outcome, damaged, reading.WasRead)
                : JudgeWithoutFonts(outcome);
            if (!reading.WasRead)
                Story += ", never read in the run";
            if (fault is not null)
                throw new InvalidOperationException(fault);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Links the program's folder file by file into the run's own, so that a run costs no copy of it, and puts one shipped
    /// file there removed, cut or garbled. Returns the file's name within "assets"; null for a clean run.
    /// </summary>
    private string? DamageCopy(Random random, string root, ProcessStartInfo start)
    {
        var installed = Path.GetDirectoryName(GameProcess.Program)!;
        var copy = Path.Join(root, "game");
        var shipped = Path.Join(installed, "assets");
        var names = Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(shipped, path).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        // The list, one file among hundreds, is picked as often as a quarter of the runs, since it holds all the others.
        var name = random.Next(4) == 0 ? Manifest.FileName : names[random.Next(names.Count)];
        var original = File.ReadAllBytes(Path.Join(shipped, name));
        string[] damages = [.. SeesReads.Value ? FileDamages : FileDamages[..^1], .. name == Manifest.FileName ? ListDamages : []];
        var damage = original.Length == 0 ? "removed" : damages[random.Next(damages.Length)];
        var target = Path.Join(copy, "assets", name);
        LinkTree(installed, copy, skip: IsClean ? null : target);
        start.FileName = Path.Join(copy, Path.GetFileName(GameProcess.Program));
        if (IsClean)
        {
            Story = "clean";
            return null;
        }
        switch (damage)
        {
            case "cut":
                File.WriteAllBytes(target, original[..random.Next(original.Length)]);
                break;
            case "garbled":
                File.WriteAllBytes(target, Garbled(random, original));
                File.SetLastAccessTimeUtc(target, File.GetLastWriteTimeUtc(target) - TimeSpan.FromDays(2));
                _garbled = target;
                break;
            case "grown past its bound":
                File.WriteAllText(target, Unbuilt(random, original, (int)(Manifest.MostBytes(Manifest.BuiltFiles) / 64) + 1 + random.Next(64)));
                break;
            case "listing more files than were built":
                File.WriteAllText(target, Unbuilt(random, original, 1 + random.Next(16)));
                break;
            case "changed in one line":
                (var changed, damage) = ChangedInOneLine(random, original);
                File.WriteAllBytes(target, changed);
                break;
        }
        Story = $"assets/{name} {damage}";
        return name;
    }

    /// <summary>
    /// The list with as many files more that the build never made, each named after a listed one and at least 64 bytes long,
    /// written whole and counted as the build would.
    /// </summary>
    private static string Unbuilt(Random random, byte[] list, int count)
    {
        using var content = new MemoryStream(list);
        var entries = Manifest.Read(content, Manifest.BuiltFiles) ?? throw new InvalidOperationException("The game's list is damaged.");
        var unbuilt = Enumerable.Range(0, count).Select(index =>
            new ManifestEntry(new string('0', 64), 1 + random.Next(4096), $"{entries[random.Next(entries.Count)].Name}.{index}"));
        return Manifest.Text(entries.Concat(unbuilt));
    }

    /// <summary>
    /// The list with one file's line changed in place into one that another file could have, its name, its size or the case
    /// of its hash, so that every line still reads as a file's; and what was changed.
    /// </summary>
    private static (byte[] List, string Change) ChangedInOneLine(Random random, byte[] list)
    {
        var lines = Encoding.UTF8.GetString(list).Split('\n');
        var index = random.Next(lines.Length - 2);
        var fields = lines[index].Split('\t');
        var named = fields[2];
        var change = random.Next(3) switch
        {
            0 => "renamed",
            1 => "resized",
            _ => "with its hash in capitals",
        };
        if (change == "renamed")
            fields[2] += ".old";
        else if (change == "resized")
            fields[1] = (long.Parse(fields[1], CultureInfo.InvariantCulture) + 1 + random.Next(9)).ToString(CultureInfo.InvariantCulture);
        else
            fields[0] = fields[0].ToUpperInvariant();
        lines[index] = string.Join('\t', fields);
        return (Encoding.UTF8.GetBytes(string.Join('\n', lines)), $"with the line of {named} {change}");
    }

    /// <summary>A few bytes changed in place, each to another value, and the size kept.</summary>
    private static byte[] Garbled(Random random, byte[] original)
    {
        var bytes = (byte[])original.Clone();
        for (var count = 1 + random.Next(4); count > 0; count--)
            bytes[random.Next(bytes.Length)] ^= (byte)(1 + random.Next(255));
        return bytes.SequenceEqual(original) ? Garbled(random, original) : bytes;
    }

    /// <summary>Hard-links every file of a folder into another, or copies it where no link can be made, but the one skipped.</summary>
    private static void LinkTree(string from, string to, string? skip)
    {
        Directory.CreateDirectory(to);
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Join(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var made = Path.Join(to, Path.GetRelativePath(from, file));
            if (made != skip)
                Share(file, made);
        }
    }

    /// <summary>A hard link to a file, or a copy of it where none can be made; a file gone meanwhile is left out.</summary>
    private static void Share(string file, string made)
    {
        if ((OperatingSystem.IsWindows() || link(file, made) != 0) && File.Exists(file))
            File.Copy(file, made);
    }

    /// <summary>
    /// Points the program's fonts at a configuration of none, or of one font without letters; a clean run keeps the
    /// system's fonts.
    /// </summary>
    private void HideFonts(Random random, string root, ProcessStartInfo start)
    {
        if (IsClean)
        {
            Story = "clean";
            return;
        }
        var fonts = Path.Join(root, "fonts");
        Directory.CreateDirectory(fonts);
        var font = random.Next(2) == 0 ? Letterless.Value : null;
        if (font is not null)
            Share(font, Path.Join(fonts, Path.GetFileName(font)));
        var configuration = Path.Join(root, "fonts.conf");
        var cache = Path.Join(root, "cache");
        File.WriteAllText(configuration, "<?xml version=\"1.0\"?>\n<fontconfig>"
            + $"<dir>{SecurityElement.Escape(fonts)}</dir><cachedir>{SecurityElement.Escape(cache)}</cachedir></fontconfig>\n");
        start.Environment["FONTCONFIG_FILE"] = configuration;
        Story = font is null ? "no fonts" : $"only {Path.GetFileName(font)}, which lacks the letters A to Z";
    }

    /// <summary>The first font file of this system, by name, that holds none of the letters A to Z.</summary>
    private static string? FindLetterless()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts", Path.Join(home, ".local", "share", "fonts")];
        var files = folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Where(file => Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf")
            .Order(StringComparer.Ordinal);
        return files.FirstOrDefault(file =>
        {
            using var typeface = SKTypeface.FromFile(file);
            using var font = typeface is null ? null : new SKFont(typeface);
            return font is not null && !Enumerable.Range('A', 26).Any(font.ContainsGlyph);
        });
    }

    /// <summary>A clean start must reach its first save, saying nothing of trouble.</summary>
    internal static string? JudgeCleanStart(GameProcess.Outcome outcome) =>
        StackTraceIn(outcome) ?? (outcome.Fault is { } fault ? $"{fault}: {outcome}."
            : outcome.ExitCode is not null ? $"The program did not start: {outcome}." : null);

    /// <summary>A copy with a shipped file damaged must end with exit code 2 and one line that names the file.</summary>
    /// <param name="name">The file's name within the copy's "assets".</param>
    /// <param name="wasRead">Whether the game read the file; one garbled in place that it never read may go unseen.</param>
    internal static string? JudgeDamagedCopy(GameProcess.Outcome outcome, string name, bool wasRead = true)
    {
        var named = $"assets/{name}";
        if (StackTraceIn(outcome) is { } trace)
            return trace;
        if (outcome.Fault is { } fault)
            return $"With {named} damaged, {fault}: {outcome}.";
        if (outcome.ExitCode is null && !wasRead)
            return null;
        if (outcome.ExitCode is null)
            return $"The copy with {named} damaged started and played without saying so: {outcome}.";
        if (outcome.ExitCode != 2)
            return $"The copy with {named} damaged ended with another code than 2: {outcome}.";
        return outcome.Lines is [var line] && line.Contains(named, StringComparison.Ordinal) ? null
            : $"The copy with {named} damaged did not say so in one line that names it: {outcome}.";
    }

    /// <summary>Without fonts that can write the game's texts, the program must end with a line about fonts.</summary>
    internal static string? JudgeWithoutFonts(GameProcess.Outcome outcome)
    {
        if (StackTraceIn(outcome) is { } trace)
            return trace;
        if (outcome.Fault is { } fault)
            return $"Without fonts, {fault}: {outcome}.";
        if (outcome.ExitCode is null)
            return $"The program started and played without fonts, saying nothing of them: {outcome}.";
        if (outcome.ExitCode == 0)
            return $"The program ended as if all were well without fonts: {outcome}.";
        return outcome.Lines.Any(line => line.Contains("font", StringComparison.OrdinalIgnoreCase)) ? null
            : $"The program ended without fonts saying nothing of them: {outcome}.";
    }

    /// <summary>The fault of a program that told of an exception that nothing caught, if it told of one.</summary>
    private static string? StackTraceIn(GameProcess.Outcome outcome) => outcome.Lines.Any(line =>
        line.StartsWith("   at ", StringComparison.Ordinal) || line.StartsWith("Unhandled exception", StringComparison.Ordinal))
        ? $"The program ended with a stack trace, {outcome}." : null;

    /// <summary>Sets a new file's last reading back, reads it, and looks whether the system noted the reading.</summary>
    private static bool FindSeesReads()
    {
        var probe = Path.Join(Directory.CreateTempSubdirectory("orbfall-reads-").FullName, "probe");
        try
        {
            File.WriteAllBytes(probe, [1, 2, 3]);
            var before = File.GetLastWriteTimeUtc(probe) - TimeSpan.FromDays(2);
            File.SetLastAccessTimeUtc(probe, before);
            _ = File.ReadAllBytes(probe);
            return File.GetLastAccessTimeUtc(probe) != before;
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(probe)!, recursive: true);
        }
    }

    /// <summary>
    /// Watches from outside whether the game has read a file, by the time of its last reading. After the first save the run
    /// goes on a while, so that the game's reading ahead of what it shows may reach the file, but ends before the limit of
    /// silence, which a clean start that says nothing would meet; once the file is read, the game has time to end with its line.
    /// </summary>
    private sealed class ReadWatch(string? file)
    {
        /// <summary>How long after the first save the run goes on for the file to be read.</summary>
        private static readonly TimeSpan ReadingAhead = TimeSpan.FromSeconds(5);

        private static readonly TimeSpan SilenceMargin = TimeSpan.FromSeconds(2);

        private readonly DateTime _before = file is null ? default : File.GetLastAccessTimeUtc(file);
        private readonly long _started = Stopwatch.GetTimestamp();
        private long? _saved, _seen;

        /// <summary>Whether the game has read the file; a damage that its size shows counts as read at the start.</summary>
        public bool WasRead => file is null || File.GetLastAccessTimeUtc(file) != _before;

        /// <summary>Whether a run that has saved may end now.</summary>
        public bool MayEnd()
        {
            if (file is null)
                return true;
            if (!WasRead)
            {
                _saved ??= Stopwatch.GetTimestamp();
                return Stopwatch.GetElapsedTime(_saved.Value) > ReadingAhead
                    || Stopwatch.GetElapsedTime(_started) > GameProcess.SilenceLimit - SilenceMargin;
            }
            _seen ??= Stopwatch.GetTimestamp();
            return Stopwatch.GetElapsedTime(_seen.Value) > EndAfterReading;
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int link(string existing, string made);
}
