namespace Orbfall.Desktop;

/// <summary>Ends a save that the game was ended in the middle of: finished where it was whole, taken away where not.</summary>
internal static class InterruptedSave
{
    /// <summary>The file that a save fills before it takes the save's place.</summary>
    public const string Name = Preferences.FileName + DiskFiles.TemporarySuffix;

    /// <summary>
    /// A whole save under the temporary name, later than the save, is the last one, cut off between keeping the old save
    /// as the previous copy and its rename; the rename is done now. Anything else there is a save cut off halfway through
    /// being written, or no file of the game's at all, and only its name is taken away.
    /// </summary>
    public static void FinishOrRemove(string folder) => DataFolder.Clear(folder, Name, () =>
    {
        var temporary = new FileInfo(Path.Join(folder, Name));
        var save = new FileInfo(Path.Join(folder, Preferences.FileName));
        // Only a plain file has a length, so neither a link nor a pipe is ever opened here.
        var left = temporary is { LinkTarget: null, Exists: true, Length: > 0 } ? File.ReadAllBytes(temporary.FullName) : [];
        if (!Preferences.IsWhole(left) || save.Exists && !IsLater(left, folder, temporary, save))
            File.Delete(temporary.FullName);
        else if (Path.Exists(save.FullName))
            File.Replace(temporary.FullName, save.FullName, Path.Join(folder, Preferences.PreviousFileName));
        else
            File.Move(temporary.FullName, save.FullName);
    });

    /// <summary>
    /// Told by the numbers that the game writes into its saves; by the files' times only where a save holds none, or can't
    /// be read, for those are the same on a disk that keeps them to the second, and turned about by a clock set back.
    /// </summary>
    private static bool IsLater(byte[] left, string folder, FileInfo temporary, FileInfo save) =>
        Preferences.IsLater(left, Saved(folder)) ?? temporary.LastWriteTimeUtc > save.LastWriteTimeUtc;

    /// <summary>The save as the store reads it, which may be a link; nothing where it can't be read, which is judged later.</summary>
    private static byte[] Saved(string folder)
    {
        try
        {
            return new DiskFiles(folder).Read(Preferences.FileName);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return [];
        }
    }
}
