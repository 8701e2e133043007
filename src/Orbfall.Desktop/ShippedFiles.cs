using System.Security.Cryptography;
using Orbfall.Game;

namespace Orbfall.Desktop;

/// <summary>
/// Finds a damaged copy of the game against the sizes and SHA-256 hashes that the build listed of every file under
/// "assets": before the window opens, each file's size and kind, which costs a look at each; each file's hash as the game
/// reads it, which it does whole anyway. Files that the list doesn't name are no damage.
/// </summary>
internal static class ShippedFiles
{
    /// <summary>The "assets" folder beside the program, as the game reads it.</summary>
    public static string Root { get; } = Path.Join(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Looks at every listed file of a copy. Gives the one line that names the first that is missing, of the wrong size, in
    /// a folder's place or unreadable, or null when all are there; and the check that the library's reads go through.
    /// </summary>
    public static (string? Damage, ContentCheck Check) Inspect(string root)
    {
        var manifest = Path.Join(root, Manifest.FileName);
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

    private static void Judge(Dictionary<string, ManifestEntry> entries, string file, ReadOnlySpan<byte> content)
    {
        if (!entries.TryGetValue(file, out var entry))
            return;
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(content, hash);
        if (content.Length != entry.Size || !Convert.ToHexStringLower(hash).Equals(entry.Hash, StringComparison.OrdinalIgnoreCase))
            throw new DamagedFileException(file, "is damaged");
    }

    /// <summary>The listed files by their paths, or null when the list itself is missing or damaged.</summary>
    private static Dictionary<string, ManifestEntry>? Read(string root, string manifest)
    {
        try
        {
            // Only a file with something in it is read, so that a pipe in the list's place is never waited on; and only one
            // no longer than the build's list may be, so that a list grown past it costs no time and memory of its size.
            var file = Target(manifest);
            if (!file.Exists || file.Length == 0 || file.Length > Manifest.MostBytes(Manifest.BuiltFiles))
                return null;
            using var list = File.OpenRead(manifest);
            return Manifest.Read(list, Manifest.BuiltFiles)?
                .ToDictionary(entry => PathOf(root, entry.Name, Path.DirectorySeparatorChar), StringComparer.Ordinal);
        }
        catch (Exception failure) when (failure.IsFileFailure() || failure is ArgumentException)
        {
            // Two names that are one path on this system make as damaged a list as one name listed twice.
            return null;
        }
    }

    private static string? Problem(string path, ManifestEntry entry)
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
    private static string Misfit(FileInfo file, ManifestEntry entry)
    {
        if (Directory.Exists(file.FullName))
            return "is a folder";
        if (!file.Exists || file.Attributes.HasFlag(FileAttributes.ReparsePoint))
            return "is missing";
        return file.Length < entry.Size ? "is cut short" : "is longer than it should be";
    }
}
