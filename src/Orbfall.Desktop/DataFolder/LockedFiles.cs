namespace Orbfall.Desktop;

/// <summary>
/// The data folder's files, changed only while this copy's lock is the one at the lock's path. Once another copy holds
/// the folder, nothing of this one's is written there again: it would overwrite what that copy saved.
/// </summary>
internal sealed class LockedFiles(IFiles files, FolderLock held, string dataFolder) : IFiles
{
    private bool _isTaken;

    public bool Exists(string path) => files.Exists(path);

    public byte[] Read(string path, int limit = int.MaxValue) => files.Read(path, limit);

    public IReadOnlyList<string> List(string folder, string extension) => files.List(folder, extension);

    public void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        Hold();
        files.Write(path, content, backupPath);
    }

    public void Move(string path, string newPath)
    {
        Hold();
        files.Move(path, newPath);
    }

    public void Delete(string path)
    {
        Hold();
        files.Delete(path);
    }

    public void CreateFolder(string path)
    {
        Hold();
        files.CreateFolder(path);
    }

    private void Hold()
    {
        _isTaken = _isTaken || !held.Keep();
        if (_isTaken)
            throw new FolderTakenException(
                $"Orbfall saves no more in {dataFolder}: another copy of the game uses that folder now, and this one would overwrite its progress.");
    }
}
