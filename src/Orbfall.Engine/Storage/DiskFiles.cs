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
        var file = Resolve(path);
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

    /// <summary>As <see cref="Read"/>, the file left on the disk until its bytes are asked for.</summary>
    public Stream Open(string path, int limit = int.MaxValue)
    {
        var file = Resolve(path);
        if (file.Length > limit)
            throw TooLong(path, limit);
        return file.Length == 0
            ? new MemoryStream([], writable: false)
            : new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1 << 16);
    }

    /// <summary>
    /// Fills a file of its own, made for this write, and renames it into place. Whatever stood under the temporary name
    /// loses only its name, and a link under the real one is replaced, never written through: so no file outside the
    /// folder, linked in by someone else, is ever changed.
    /// </summary>
    public void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        var target = Locate(path);
        var temporary = target + TemporarySuffix;
        MakeFolders(Path.GetDirectoryName(target)!, isWrittenInto: true);
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        // A replacement links the old file under the backup's name and renames the new one over it; neither follows a link.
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

    /// <summary>A folder that is a link already exists, and is read through, but nothing is made or written in it.</summary>
    public void CreateFolder(string path) => MakeFolders(Locate(path), isWrittenInto: false);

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

    /// <summary>The file that a name leads to; a loop of links leads to none.</summary>
    private FileInfo Resolve(string path)
    {
        var named = new FileInfo(Locate(path));
        try
        {
            return named.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? named;
        }
        catch (IOException loop)
        {
            throw new FileNotFoundException($"{path} leads round a loop of links to no file. {loop.Message}", path, loop);
        }
    }

    /// <summary>
    /// What stands where a folder belongs, in the player's words, or null where nothing or a folder does. The system would
    /// say only that a file "already exists", and of a link to nothing, that it is a file.
    /// </summary>
    public static string? NoFolderAt(string path)
    {
        if (Directory.Exists(path) || !File.Exists(path))
            return null;
        return new FileInfo(path).LinkTarget is { } target && !IsReached(path)
            ? $"{path} is a link to {target}, which is missing."
            : $"{path} is a file, not a folder.";
    }

    /// <summary>Whether a link leads to something, rather than to nothing or round a loop.</summary>
    private static bool IsReached(string link)
    {
        try
        {
            return new FileInfo(link).ResolveLinkTarget(returnFinalTarget: true) is { Exists: true };
        }
        catch (IOException)
        {
            return false;
        }
    }

    internal static FileTooLongException TooLong(string path, int limit) =>
        new($"The file {path} is larger than the {limit} bytes that it may take.");

    private string Locate(string path) => Path.GetFullPath(Path.Join(root, path));

    /// <summary>
    /// Makes the folders from the data folder down to this one. The data folder itself may be a link, but one below it may
    /// lead anywhere on the disk, and what the game makes must stay inside.
    /// </summary>
    private void MakeFolders(string folder, bool isWrittenInto)
    {
        var top = Path.GetFullPath(root);
        if (NoFolderAt(top) is { } standing)
            throw new IOException(standing);
        Directory.CreateDirectory(top);
        var relative = Path.GetRelativePath(top, folder);
        if (relative == ".")
            return;
        if (relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new IOException($"{folder} lies outside the data folder {top}.");
        var steps = relative.Split(Path.DirectorySeparatorChar);
        var step = top;
        for (var index = 0; index < steps.Length; index++)
        {
            step = Path.Join(step, steps[index]);
            var found = new DirectoryInfo(step);
            if (found.LinkTarget is null)
                found.Create();
            else if (isWrittenInto || index < steps.Length - 1 || !found.Exists)
                throw new IOException($"{step} is a link, and the game makes and writes nothing through one.");
        }
    }
}
