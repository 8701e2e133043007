using Orbfall.Game;

namespace Orbfall.Desktop;

/// <summary>
/// Readies the data folder before any window opens: made if need be, locked against a second copy, and shown to take a
/// save. A game that starts on a folder it can't save in would lose every bit of progress without a word.
/// </summary>
internal static class DataFolder
{
    /// <summary>The save and the copy of the one before it, which each save replaces.</summary>
    public static readonly string[] SaveNames = [Preferences.FileName, Preferences.PreviousFileName];

    /// <summary>The lock on the folder, or the one line that tells the player why it can't be played from.</summary>
    /// <param name="files">Where the probe is written; the folder itself unless a test says otherwise.</param>
    public static Claim Claim(string folder, IFiles? files = null)
    {
        FolderLock? held = null;
        try
        {
            Directory.CreateDirectory(folder);
            held = FolderLock.Take(folder);
            if (held is null)
                return new Claim(null, $"Orbfall is already running with the data folder {folder}.", []);
            var notes = ClearWrittenNames(folder);
            files ??= new DiskFiles(folder);
            MakePlayersFolders(files);
            FolderProbe.Write(files);
            ReadableSaves.Show(folder);
            return new Claim(held, null, notes);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            held?.Dispose();
            return new Claim(null, $"Orbfall can't keep its save in {folder}: {Reason(folder, failure)}", []);
        }
    }

    /// <summary>
    /// Clears the game's own names of what would make each write fail, so nothing is lost; what can't be cleared refuses
    /// the folder, by its name, before the first level. Folders go first, for each later step moves a file onto a name.
    /// </summary>
    private static List<string> ClearWrittenNames(string folder)
    {
        var notes = FoldersInTheWay.SetAside(folder);
        ReplaceableSaves.TakeBack(folder);
        ReplaceableSaves.Show(folder);
        InterruptedSave.FinishOrRemove(folder);
        return notes;
    }

    /// <summary>
    /// Made now, as the game would make them anyway, so that the probe shows a save fits beside them. One that can't be
    /// made is left to the game, which tells of it and plays on.
    /// </summary>
    private static void MakePlayersFolders(IFiles files)
    {
        foreach (var name in ResRef.PlayersFolders)
        {
            try
            {
                files.CreateFolder(name);
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
            }
        }
    }

    /// <summary>Does what clears one name, and names what stands there where it fails.</summary>
    public static void Clear(string folder, string name, Action clear)
    {
        try
        {
            clear();
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            var path = Path.Join(folder, name);
            throw new IOException($"{path} stands in the way of every save and can't be cleared: {failure.Message}");
        }
    }

    // The system's words for a file in the way, or for a folder that takes no new files ("could not find a part of the
    // path"), would send the player looking for something missing.
    private static string Reason(string folder, Exception failure)
    {
        for (var step = Path.GetFullPath(folder); step is not null; step = Path.GetDirectoryName(step))
        {
            if (DiskFiles.NoFolderAt(step) is { } standing)
                return standing;
        }
        return failure is FileNotFoundException ? "no file can be made in it." : failure.Message;
    }
}

/// <summary>The data folder's lock, or why the game can't start on it; and what was cleared out of the save's way.</summary>
internal sealed record Claim(FolderLock? Lock, string? Refusal, IReadOnlyList<string> Notes);
