namespace Orbfall.Desktop;

/// <summary>Ends a save that the game was ended in the middle of: finished where it was whole, taken away where not.</summary>
internal static class InterruptedSave
{
    /// <summary>The file that a save fills before it takes the save's place.</summary>
    public const string Name = Preferences.FileName + DiskFiles.TemporarySuffix;

    /// <summary>
    /// A whole save under the temporary name, newer than the save, is the last one, cut off between keeping the old save
    /// as the previous copy and its rename; the rename is done now. Anything else there is a save cut off halfway through
    /// being written, or no file of the game's at all, and only its name is taken away.
    /// </summary>
    public static void FinishOrRemove(string folder) => DataFolder.Clear(folder, Name, () =>
    {
        var temporary = new FileInfo(Path.Join(folder, Name));
        var save = new FileInfo(Path.Join(folder, Preferences.FileName));
        // Only a plain file has a length, so neither a link nor a pipe is ever opened here.
        var isNewest = temporary is { LinkTarget: null, Exists: true, Length: > 0 }
            && (!save.Exists || temporary.LastWriteTimeUtc > save.LastWriteTimeUtc);
        if (!isNewest || !Preferences.IsWhole(File.ReadAllBytes(temporary.FullName)))
            File.Delete(temporary.FullName);
        else if (Path.Exists(save.FullName))
            File.Replace(temporary.FullName, save.FullName, Path.Join(folder, Preferences.PreviousFileName));
        else
            File.Move(temporary.FullName, save.FullName);
    });
}
