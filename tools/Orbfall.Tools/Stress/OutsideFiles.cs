using System.Globalization;
using System.Security.Cryptography;

namespace Orbfall.Tools;

/// <summary>
/// Files kept beside a data folder, for links in it to point at: whatever the game does in its folder, none of them may be
/// made, written, cut, or given another mode or time, and no new one may appear among them.
/// </summary>
internal sealed class OutsideFiles
{
    /// <summary>A name among them that is never made, for a dangling link to point at.</summary>
    public const string Missing = "missing";

    private readonly Dictionary<string, Look> _before;

    /// <summary>Makes the folder beside <paramref name="root"/> with a read-only file of the given content, from long ago.</summary>
    public OutsideFiles(string folder, byte[] content)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        Target = Path.Join(folder, "kept.json");
        File.WriteAllBytes(Target, content);
        File.SetLastWriteTimeUtc(Target, new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Target, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        _before = Looks();
    }

    public string Folder { get; }

    /// <summary>The file that a link leads to.</summary>
    public string Target { get; }

    public string MissingPath => Path.Join(Folder, Missing);

    /// <summary>What changed among them since they were made, in words, or null when nothing did.</summary>
    public string? Changes()
    {
        var after = Looks();
        List<string> changes = [];
        foreach (var (name, look) in after)
        {
            if (!_before.TryGetValue(name, out var was))
                changes.Add($"{name} was made outside the data folder");
            else if (look != was)
                changes.Add($"{name} outside the data folder was changed: {was} became {look}");
        }
        changes.AddRange(_before.Keys.Where(name => !after.ContainsKey(name)).Select(name => $"{name} outside the data folder was removed"));
        return changes.Count == 0 ? null : string.Join("; ", changes);
    }

    private Dictionary<string, Look> Looks() => Directory.EnumerateFileSystemEntries(Folder).ToDictionary(
        path => Path.GetFileName(path),
        path =>
        {
            var info = new FileInfo(path);
            var hash = info.Attributes.HasFlag(FileAttributes.Directory) ? "" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
            return new Look(info.Length, OperatingSystem.IsWindows() ? default : File.GetUnixFileMode(path), info.LastWriteTimeUtc, hash);
        });

    private sealed record Look(long Length, UnixFileMode Mode, DateTime Written, string Hash)
    {
        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{Length} bytes, mode {Convert.ToString((int)Mode, 8)}, written {Written:O}");
    }
}
