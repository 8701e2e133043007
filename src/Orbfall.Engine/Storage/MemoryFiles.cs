/*
 * Keeps each file as a byte array in one sorted table, keyed by the path that Tidy makes of its
 * name. Folders exist only as the beginnings of those paths. Writes, deletes and folder requests
 * pass RequireWritable before the table is touched, while reads and listings work regardless.
 */
namespace Orbfall.Engine;

/// <summary>A data folder in memory, for runs that must leave no trace.</summary>
public sealed class MemoryFiles : IFiles
{
    /// <summary>
    /// List hands the keys out in this order and does no sorting of its own.
    /// </summary>
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <summary>Makes every change fail, as on a full or write-protected disk.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>The folder as it stands now, which later changes don't reach.</summary>
    public MemoryFiles Snapshot()
    {
        var copy = new MemoryFiles();
        // The arrays are shared, not copied, which holds because Write stores a new array instead
        // of filling the old one. IsReadOnly isn't carried over.
        foreach (var (path, content) in _files)
            copy._files[path] = content;
        return copy;
    }

    public bool Exists(string path) => _files.ContainsKey(Tidy(path));

    public byte[] Read(string path, int limit = int.MaxValue)
    {
        var content = _files.GetValueOrDefault(Tidy(path)) ?? throw new FileNotFoundException(null, path);
        return content.Length <= limit ? content : throw DiskFiles.TooLong(path, limit);
    }

    public void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        RequireWritable();
        // Must come before the entry is replaced; a first write leaves no backup.
        if (backupPath is not null && Exists(path))
            _files[Tidy(backupPath)] = Read(path);
        _files[Tidy(path)] = content.ToArray();
    }

    public void Move(string path, string newPath)
    {
        // Read runs first, so a missing source throws with nothing changed.
        Write(newPath, Read(path));
        Delete(path);
    }

    public void Delete(string path)
    {
        RequireWritable();
        _files.Remove(Tidy(path));
    }

    public void CreateFolder(string path) => RequireWritable();

    /// <summary>
    /// The added slash keeps folder "a" from matching "ab/x.json".
    /// </summary>
    public IReadOnlyList<string> List(string folder, string extension) =>
    [
        .. _files.Keys.Where(path => path.StartsWith(Tidy(folder) + "/", StringComparison.Ordinal)
            && path.EndsWith(extension, StringComparison.OrdinalIgnoreCase)),
    ];

    /// <summary>
    /// Drops empty and "." steps, so "./a//b/" becomes "a/b"; ".." stays as it is.
    /// </summary>
    private static string Tidy(string path) => string.Join('/', path.Split('/').Where(step => step is not ("" or ".")));

    private void RequireWritable()
    {
        if (IsReadOnly)
            throw new IOException("The folder is read-only.");
    }
}
