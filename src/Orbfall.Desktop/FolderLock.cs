namespace Orbfall.Desktop;

/// <summary>Keeps a second copy of the game away from a data folder. The system lets go of it however the program ends.</summary>
internal sealed class FolderLock(FileStream? file) : IDisposable
{
    private const string FileName = "running.lock";

    /// <summary>
    /// Null when another copy holds the folder. One that can't be written to needs no lock: no save in it can be spoilt.
    /// </summary>
    public static FolderLock? Take(string folder)
    {
        var path = Path.Join(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return failure is IOException && File.Exists(path) ? null : new FolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
