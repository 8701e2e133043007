namespace Orbfall.Desktop;

/// <summary>Keeps a second copy of the game away from a data folder. The system lets go of it however the program ends.</summary>
internal sealed class FolderLock(FileStream file) : IDisposable
{
    private const string FileName = "running.lock";

    /// <summary>
    /// Null when another copy holds the folder. Any other failure to open the lock is thrown as a file failure: a folder
    /// that can't hold its lock can't be trusted with a save either.
    /// </summary>
    public static FolderLock? Take(string folder)
    {
        var path = Path.Join(folder, FileName);
        try
        {
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
