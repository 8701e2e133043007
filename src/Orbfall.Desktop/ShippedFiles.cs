using System.Globalization;
using System.Security.Cryptography;

namespace Orbfall.Desktop;

/// <summary>
/// Finds a damaged copy of the game before it opens a window: every file under "assets" against the sizes and SHA-256
/// hashes that the build listed. Files that the list doesn't name are no damage.
/// </summary>
internal static class ShippedFiles
{
    public const string ManifestName = "manifest.tsv";

    private const string Total = "files";

    /// <summary>The "assets" folder beside the program, as the game reads it.</summary>
    public static string Root { get; } = Path.Join(AppContext.BaseDirectory, "assets");

    /// <summary>The one line that names the first file that is missing or damaged, or null when all are as built.</summary>
    public static string? Damage(string root)
    {
        var manifest = Path.Join(root, ManifestName);
        if (Read(manifest) is not { } entries)
            return DamagedFileException.Say(manifest, "is missing or damaged");
        // One after another: the files are small, and a worker for each costs more than it saves on a busy machine.
        foreach (var entry in entries)
        {
            if (Problem(root, entry) is { } problem)
                return DamagedFileException.Say(Path.Join(root, entry.Name), problem);
        }
        return null;
    }

    private static List<Entry>? Read(string manifest)
    {
        try
        {
            // The last line gives the count of the others, so that a list cut between two lines is found as well.
            var lines = File.ReadAllLines(manifest);
            var entries = lines.SkipLast(1).Select(Entry.Parse).ToList();
            var isWhole = lines is [.., var last] && last == $"{Total}\t{entries.Count}" && !entries.Contains(null);
            return isWhole ? [.. entries.OfType<Entry>()] : null;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return null;
        }
    }

    private static string? Problem(string root, Entry entry)
    {
        var path = Path.Join(root, entry.Name);
        try
        {
            // Sizes first, so that a pipe or a device in a file's place is never opened and waited on.
            if (Directory.Exists(path))
                return "is a folder";
            if (!File.Exists(path))
                return "is missing";
            var file = new FileInfo(File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path);
            if (file.Length != entry.Size)
                return file.Length < entry.Size ? "is cut short" : "is longer than it should be";
            using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            return SHA256.HashData(stream).AsSpan().SequenceEqual(entry.Hash) ? null : "is damaged";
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

    private sealed record Entry(byte[] Hash, long Size, string Name)
    {
        /// <summary>"hash, size, name" between tabs; a name that leaves the folder makes the list itself damaged.</summary>
        public static Entry? Parse(string line)
        {
            if (line.Split('\t') is not [var hash, var size, var name] || hash.Length != 64
                || !long.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var length)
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
