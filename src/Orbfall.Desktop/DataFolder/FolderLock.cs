namespace Orbfall.Desktop;

/// <summary>Keeps a second copy of the game away from a data folder. The system lets go of it however the program ends.</summary>
internal sealed class FolderLock(FileStream file) : IDisposable
{
    public const string FileName = "running.lock";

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
            return Open(path, FileMode.CreateNew);
        }
        catch (IOException) when (Path.Exists(path))
        {
        }

        var found = new FileInfo(path);
        if (found.LinkTarget is not null || found.Attributes.HasFlag(FileAttributes.Directory))
            throw NoLock(path);
        try
        {
            return Open(path, FileMode.Open);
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

    public void Dispose() => file.Dispose();

    /// <summary>
    /// Opened for writing too, though nothing is written: a pipe opened so is ready at once, where one opened only to read
    /// would wait for a writer that never comes. Only a plain file can be moved about in, and so only it can hold the lock.
    /// </summary>
    private static FolderLock Open(string path, FileMode mode)
    {
        var stream = new FileStream(path, mode, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        if (stream.CanSeek)
            return new FolderLock(stream);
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
        var held = Open(fresh, FileMode.CreateNew);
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
}
