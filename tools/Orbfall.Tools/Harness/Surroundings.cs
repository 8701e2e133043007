using System.Diagnostics;

namespace Orbfall.Tools;

/// <summary>
/// What a program that a tool or a test starts takes from this machine, set deliberately rather than inherited: a cache it
/// may write, the language of its system where the caller assumes one; and which of the lines it prints are its own.
/// </summary>
internal static class Surroundings
{
    /// <summary>The beginnings of lines that the libraries below the game print by themselves, whatever the game says.</summary>
    private static readonly string[] LibraryLines = ["ALSA lib ", "Fontconfig "];

    /// <summary>The settings that choose a program's language and formats, as the C library and the runtime read them.</summary>
    private static readonly string[] LanguageSettings =
    [
        "LANG", "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LC_NUMERIC", "LC_TIME", "LC_MONETARY", "LC_COLLATE", "LC_CTYPE",
        "DOTNET_SYSTEM_GLOBALIZATION_INVARIANT",
    ];

    public static bool IsLibraryLine(string line) =>
        LibraryLines.Any(start => line.StartsWith(start, StringComparison.Ordinal));

    /// <summary>The lines of what a program printed that are its own, without empty ones.</summary>
    public static List<string> OwnLines(string printed) =>
        [.. printed.Split('\n').Where(line => !string.IsNullOrWhiteSpace(line) && !IsLibraryLine(line))];

    /// <summary>
    /// Has the program keep its caches, such as that of the fonts, in the folder, which any user may write: a program run
    /// as another user can't write this one's, and a font library that finds no cache it can write says so on every start.
    /// The folder's parents must let that user through.
    /// </summary>
    public static void GiveCache(ProcessStartInfo start, string folder)
    {
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, (UnixFileMode)0b1_111_111_111);
        start.Environment["XDG_CACHE_HOME"] = folder;
    }

    /// <summary>Starts the program as on a system set to the language, such as "en_US.UTF-8", whatever this one's.</summary>
    public static void SpeakAs(ProcessStartInfo start, string locale)
    {
        foreach (var setting in LanguageSettings)
            start.Environment.Remove(setting);
        start.Environment["LANG"] = locale;
    }
}
