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

        // One after another into one buffer: the files are small, and a worker for each costs more than it saves.
        var buffer = new byte[1 << 16];
        foreach (var entry in entries)
        {
            var path = Path.Join(root, entry.Name);
            if (Problem(path, entry, ref buffer) is { } problem)
                return DamagedFileException.Say(path, problem);
        }
        return null;
    }

    private static List<Entry>? Read(string manifest)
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
            return isWhole ? [.. entries.OfType<Entry>()] : null;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return null;
        }
    }

    private static string? Problem(string path, Entry entry, ref byte[] buffer)
    {
        try
        {
            // The size first, so that a pipe or a device in a file's place is never opened and waited on.
            var file = Target(path);
            if (!file.Exists || file.Length != entry.Size)
                return Misfit(file, entry);
            if (buffer.Length < entry.Size)
                buffer = new byte[entry.Size];
            using var handle = File.OpenHandle(path);
            var content = buffer.AsSpan(0, (int)entry.Size);
            var read = 0;
            for (var got = 1; read < content.Length && got > 0; read += got)
                got = RandomAccess.Read(handle, content[read..], read);
            return read == content.Length && SHA256.HashData(content).AsSpan().SequenceEqual(entry.Hash) ? null : "is damaged";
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
