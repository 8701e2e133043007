using System.Globalization;
using System.Security.Cryptography;

namespace Orbfall.Desktop;

/// <summary>
/// Finds a damaged copy of the game against the sizes and SHA-256 hashes that the build listed of every file under
/// "assets": before the window opens, each file's size and kind, which costs a look at each; each file's hash as the game
/// reads it, which it does whole anyway. Files that the list doesn't name are no damage.
/// </summary>
internal static class ShippedFiles
{
    public const string ManifestName = "manifest.tsv";

    private const string Total = "files";

    /// <summary>The "assets" folder beside the program, as the game reads it.</summary>
    public static string Root { get; } = Path.Join(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Looks at every listed file of a copy. Gives the one line that names the first that is missing, of the wrong size, in
    /// a folder's place or unreadable, or null when all are there; and the check that the library's reads go through.
    /// </summary>
    public static (string? Damage, ContentCheck Check) Inspect(string root)
    {
        var manifest = Path.Join(root, ManifestName);
        if (Read(root, manifest) is not { } entries)
            return (DamagedCopy.Say(manifest, "is missing or damaged"), Unlisted);
        foreach (var (path, entry) in entries)
        {
            if (Problem(path, entry) is { } problem)
                return (DamagedCopy.Say(path, problem), Unlisted);
        }
        return (null, (file, content) => Judge(entries, file, content));
    }

    /// <summary>A listed name as a path of this system, whose separators a manifest always writes as "/".</summary>
    public static string PathOf(string root, string name, char separator) =>
        string.Join(separator, [root.TrimEnd(separator), .. name.Split('/')]);

    private static void Unlisted(string file, ReadOnlySpan<byte> content)
    {
    }

    private static void Judge(Dictionary<string, Entry> entries, string file, ReadOnlySpan<byte> content)
    {
        if (!entries.TryGetValue(file, out var entry))
            return;
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(content, hash);
        if (content.Length != entry.Size || !hash.SequenceEqual(entry.Hash))
            throw new DamagedFileException(file, "is damaged");
    }

    /// <summary>The listed files by their paths, or null when the list itself is missing or damaged.</summary>
    private static Dictionary<string, Entry>? Read(string root, string manifest)
    {
        try
        {
            // Only a file with something in it is read, so that a pipe in the list's place is never waited on.
            if (Target(manifest) is not { Exists: true, Length: > 0 })
                return null;

            // The last line gives the count of the others, so that a list cut between two lines is found as well.
            var lines = File.ReadAllLines(manifest);
            var entries = lines.SkipLast(1).Select(Entry.Parse).ToList();
            var isWhole = lines is [.., var last] && last == $"{Total}\t{entries.Count}" && !entries.Contains(null);
            return isWhole
                ? entries.OfType<Entry>().ToDictionary(entry => PathOf(root, entry.Name, Path.DirectorySeparatorChar), StringComparer.Ordinal)
                : null;
        }
        catch (Exception failure) when (failure.IsFileFailure() || failure is ArgumentException)
        {
            // A name listed twice is as damaged a list as one cut short.
            return null;
        }
    }

    private static string? Problem(string path, Entry entry)
    {
        try
        {
            // The size first, so that a pipe or a device in a file's place is never opened and waited on.
            var file = Target(path);
            if (!file.Exists || file.Length != entry.Size)
                return Misfit(file, entry);

            // Opened and let go, so that a file that can't be read is named now rather than after the window opens.
            File.OpenHandle(path).Dispose();
            return null;
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return "is missing";
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return $"can't be read ({failure.Message})";
        }
    }

    /// <summary>The file that a path leads to, through any links.</summary>
    private static FileInfo Target(string path)
    {
        var file = new FileInfo(path);
        return file.Attributes.HasFlag(FileAttributes.ReparsePoint)
            ? file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file
            : file;
    }

    /// <summary>What is in the place of a file of the wrong size.</summary>
    private static string Misfit(FileInfo file, Entry entry)
    {
        if (Directory.Exists(file.FullName))
            return "is a folder";
        if (!file.Exists || file.Attributes.HasFlag(FileAttributes.ReparsePoint))
            return "is missing";
        return file.Length < entry.Size ? "is cut short" : "is longer than it should be";
    }

    private sealed record Entry(byte[] Hash, long Size, string Name)
    {
        /// <summary>"hash, size, name" between tabs; a name that leaves the folder makes the list itself damaged.</summary>
        public static Entry? Parse(string line)
        {
            if (line.Split('\t') is not [var hash, var size, var name] || hash.Length != 64
                || !long.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var length) || length > Array.MaxLength
                || name.Length == 0 || Path.IsPathRooted(name) || name.Split('/').Contains(".."))
                return null;
            try
            {
                return new Entry(Convert.FromHexString(hash), length, name);
            }
            catch (FormatException)
            {
                return null;
            }
        }
    }
}
