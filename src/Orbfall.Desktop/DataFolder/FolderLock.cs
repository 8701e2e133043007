using System.Runtime.InteropServices;

namespace Orbfall.Desktop;

/// <summary>Keeps a second copy of the game away from a data folder. The system lets go of it however the program ends.</summary>
internal sealed partial class FolderLock(FileStream file, string folder) : IDisposable
{
    public const string FileName = "running.lock";

    /// <summary>Room for the system's record of a file on any system, which is 144 bytes on the largest.</summary>
    private const int FileRecordSize = 256;

    private FileStream _file = file;

    /// <summary>
    /// Null when another copy holds the folder. Any other failure to open the lock is thrown as a file failure: a folder
    /// that can't hold its lock can't be trusted with a save either.
    /// </summary>
    public static FolderLock? Take(string folder)
    {
        var path = Path.Join(folder, FileName);
        try
        {
            // Making the file anew follows no link, so a link left under the name makes nothing where it points.
            return Open(folder, path, FileMode.CreateNew);
        }
        catch (IOException) when (Path.Exists(path))
        {
        }

        var found = new FileInfo(path);
        if (found.LinkTarget is not null || found.Attributes.HasFlag(FileAttributes.Directory))
            throw NoLock(path);
        try
        {
            return Open(folder, path, FileMode.Open);
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return Replace(folder, path);
        }
        catch (IOException failure) when (failure is not NoLockException)
        {
            // A socket, say, can't be opened at all, and the system's words don't say which name is in the way.
            throw new IOException($"{path} can't be opened as the game's lock: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Makes sure that the file at the lock's path is still the one held, as a save must before it writes: a lock or a
    /// whole folder removed or moved away while the game runs would let a second copy in, and the two would overwrite each
    /// other's progress. Where the lock is gone it is taken again, and the folder made again with it.
    /// </summary>
    /// <returns>False when another copy holds the folder now.</returns>
    public bool Keep()
    {
        if (IsAtItsPath())
            return true;
        Directory.CreateDirectory(folder);
        if (Take(folder) is not { } again)
            return false;
        _file.Dispose();
        _file = again._file;
        return true;
    }

    public void Dispose() => _file.Dispose();

    /// <summary>
    /// Whether the path names the very file held open, told by the system's record of each: the two are alike, field for
    /// field, only for one file. A file held open on Windows can be neither removed nor moved, nor its folder.
    /// </summary>
    private bool IsAtItsPath()
    {
        if (OperatingSystem.IsWindows())
            return true;
        Span<byte> held = stackalloc byte[FileRecordSize], named = stackalloc byte[FileRecordSize];
        held.Clear();
        named.Clear();
        var path = Path.Join(folder, FileName);
        try
        {
            return fstat((int)_file.SafeFileHandle.DangerousGetHandle(), held) == 0 && stat(path, named) == 0
                && held.SequenceEqual(named);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than 2021 names these calls otherwise: there only a lock removed is told, not one replaced.
            return File.Exists(path);
        }
    }

    /// <summary>
    /// Opened for writing too, though nothing is written: a pipe opened so is ready at once, where one opened only to read
    /// would wait for a writer that never comes. Only a plain file can be moved about in, and so only it can hold the lock.
    /// </summary>
    private static FolderLock Open(string folder, string path, FileMode mode)
    {
        var stream = new FileStream(path, mode, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        if (stream.CanSeek)
            return new FolderLock(stream, folder);
        stream.Dispose();
        throw NoLock(path);
    }

    /// <summary>
    /// A lock that the player may not write, left by a run of the game as another user, gives way to one of the player's
    /// own: renaming a new file over it takes only the right to change the folder.
    /// </summary>
    private static FolderLock Replace(string folder, string path)
    {
        var fresh = Path.Join(folder, $"{FileName}.{Guid.NewGuid():N}");
        var held = Open(folder, fresh, FileMode.CreateNew);
        try
        {
            File.Move(fresh, path, overwrite: true);
            return held;
        }
        catch
        {
            held.Dispose();
            File.Delete(fresh);
            throw;
        }
    }

    private static NoLockException NoLock(string path) =>
        new($"{path} is no plain file, and so it can't be the lock that keeps a second copy of the game out.");

    private sealed class NoLockException(string message) : IOException(message);

    /// <summary>The system's code for a lock that another process holds: Linux's, macOS's, and Windows's.</summary>
    private static bool IsHeldElsewhere(IOException failure) => failure.HResult is 11 or 35 or unchecked((int)0x80070020);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat(string path, Span<byte> record);

    [LibraryImport("libc")]
    private static partial int fstat(int descriptor, Span<byte> record);
}
