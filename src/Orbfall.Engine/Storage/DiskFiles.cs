namespace Orbfall.Engine;

/// <summary>A data folder on disk.</summary>
public sealed class DiskFiles(string root) : IFiles
{
    public bool Exists(string path) => File.Exists(Locate(path));

    public byte[] Read(string path) => File.ReadAllBytes(Locate(path));

    public void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        var target = Locate(path);
        var temporary = target + ".tmp";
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

    public IReadOnlyList<string> List(string folder, string extension) => !Directory.Exists(Locate(folder))
        ? []
        : [.. Directory.EnumerateFiles(Locate(folder), "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];

    private string Locate(string path) => Path.GetFullPath(Path.Join(root, path));
}
