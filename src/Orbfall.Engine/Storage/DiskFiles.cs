using System.IO.Enumeration;

namespace Orbfall.Engine;

/// <summary>A data folder on disk.</summary>
public sealed class DiskFiles(string root) : IFiles
{
    /// <summary>Ends the name of the file that a write fills before it takes the place of the real one.</summary>
    public const string TemporarySuffix = ".tmp";

    public bool Exists(string path) => File.Exists(Locate(path));

    /// <summary>
    /// Takes as many bytes as the file says it holds. A device or a pipe holds none by that measure and reads as empty
    /// without being opened, so that one named as a game file can neither stall a read nor fill the memory.
    /// </summary>
    public byte[] Read(string path, int limit = int.MaxValue)
    {
        var named = new FileInfo(Locate(path));
        var file = named.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? named;
        var length = file.Length;
        if (length > limit)
            throw TooLong(path, limit);
        if (length == 0)
            return [];
        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var content = new byte[length];
        stream.ReadExactly(content);
        return content;
    }

    public void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        var target = Locate(path);
        var temporary = target + TemporarySuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(target))
            File.Replace(temporary, target, Locate(backupPath));
        else
            File.Move(temporary, target, overwrite: true);
    }

    public void Move(string path, string newPath) => File.Move(Locate(path), Locate(newPath));

    public void Delete(string path)
    {
        if (Exists(path))
            File.Delete(Locate(path));
    }

    public void CreateFolder(string path) => Directory.CreateDirectory(Locate(path));

    /// <summary>
    /// Goes down into subfolders but not through a link to a folder, which may lead out of this one or round in a loop.
    /// The extension matches in any case, as it does on the systems whose names ignore case.
    /// </summary>
    public IReadOnlyList<string> List(string folder, string extension)
    {
        if (!Directory.Exists(Locate(folder)))
            return [];
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        var files = new FileSystemEnumerable<string>(Locate(folder), (ref entry) => entry.ToFullPath(), options)
        {
            ShouldIncludePredicate = (ref entry) =>
                !entry.IsDirectory && entry.FileName.EndsWith(extension, StringComparison.OrdinalIgnoreCase),
            ShouldRecursePredicate = (ref entry) => !entry.Attributes.HasFlag(FileAttributes.ReparsePoint),
        };
        return [.. files.Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')).Order(StringComparer.Ordinal)];
    }

    internal static IOException TooLong(string path, int limit) =>
        new($"The file {path} is larger than the {limit} bytes that it may take.");

    private string Locate(string path) => Path.GetFullPath(Path.Join(root, path));
}
