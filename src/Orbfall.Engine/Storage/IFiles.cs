namespace Orbfall.Engine;

/// <summary>
/// The player's data folder. Paths are relative to it, with forward slashes.
/// Failures are <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFiles
{
    bool Exists(string path);

    /// <summary>The whole file; one longer than the limit throws <see cref="IOException"/>.</summary>
    byte[] Read(string path, int limit = int.MaxValue);

    /// <summary>Replaces a file wholly or not at all, optionally keeping its old content under another path.</summary>
    /// <summary>
    /// The file to be read as it is needed, for one too large to hold whole; one longer than the limit throws
    /// <see cref="IOException"/>.
    /// </summary>
    Stream Open(string path, int limit = int.MaxValue) => new MemoryStream(Read(path, limit), writable: false);

    void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null);

    void Move(string path, string newPath);

    void Delete(string path);

    void CreateFolder(string path);

    /// <summary>The paths of the files with an extension, in any case, in a folder and its subfolders, in order.</summary>
    IReadOnlyList<string> List(string folder, string extension);
}
