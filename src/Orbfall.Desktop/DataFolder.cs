using Orbfall.Engine;

namespace Orbfall.Desktop;

/// <summary>
/// Readies the data folder before any window opens: made if need be, locked against a second copy, and shown to take a
/// save. A game that starts on a folder it can't save in would lose every bit of progress without a word.
/// </summary>
internal static class DataFolder
{
    private const string ProbeName = "running.probe", PreviousProbeName = "running.probe.previous";

    private const string TemporaryName = Preferences.FileName + DiskFiles.TemporarySuffix;

    /// <summary>The save, the file that each save is written to first, and the copy of the one before it.</summary>
    private static readonly string[] SaveNames = [Preferences.FileName, TemporaryName, Preferences.PreviousFileName];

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
            Probe(files ?? new DiskFiles(folder));
            return new Claim(held, null, ClearSaveNames(folder));
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            held?.Dispose();
            return new Claim(null, $"Orbfall can't keep its save in {folder}: {Reason(folder, failure)}", []);
        }
    }

    /// <summary>Writes a file, then replaces it, the very way a save does, and takes both away again.</summary>
    private static void Probe(IFiles files)
    {
        files.Write(ProbeName, "probe"u8);
        files.Write(ProbeName, "probe"u8, PreviousProbeName);
        files.Delete(ProbeName);
        files.Delete(PreviousProbeName);
    }

    /// <summary>
    /// Clears the names that every save writes of what would make it fail: a folder under one is set aside, an
    /// unfinished write is taken away, and the save and its previous copy are shown to be replaceable. They are the
    /// game's own names, so nothing is lost; what can't be cleared refuses the folder before the first level is played.
    /// </summary>
    private static List<string> ClearSaveNames(string folder)
    {
        List<string> notes = [];
        foreach (var name in SaveNames)
        {
            var path = Path.Join(folder, name);
            try
            {
                if (Directory.Exists(path))
                    notes.Add(SetAside(folder, name));
                else if (name == TemporaryName)
                    File.Delete(path);
                else if (File.Exists(path))
                    ShowReplaceable(path);
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                throw new IOException($"{path} stands in the way of every save and can't be cleared: {failure.Message}");
            }
        }
        return notes;
    }

    /// <summary>Moves a folder, or a link to one, out of the way under a name of its own: no save, but maybe dear.</summary>
    private static string SetAside(string folder, string name)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{name}.moved-{n}")
            .First(free => !Path.Exists(Path.Join(folder, free)));
        Directory.Move(Path.Join(folder, name), Path.Join(folder, aside));
        return $"{name} was a folder in the way of the save, and was set aside as {aside}.";
    }

    /// <summary>
    /// A read-only mark on the game's own file is lifted; a file that still takes no change, not even of its time (one made
    /// immutable), can't be replaced either, and each save would fail on it. The file is not opened, for it may be a pipe.
    /// </summary>
    private static void ShowReplaceable(string path)
    {
        var attributes = File.GetAttributes(path);
        if (attributes.HasFlag(FileAttributes.ReadOnly))
            File.SetAttributes(path, attributes & ~FileAttributes.ReadOnly);
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path));
    }

    // The system's words for a file in the way, or for a folder that takes no new files ("could not find a part of the
    // path"), would send the player looking for something missing.
    private static string Reason(string folder, Exception failure)
    {
        for (var step = Path.GetFullPath(folder); step is not null; step = Path.GetDirectoryName(step))
        {
            if (File.Exists(step))
                return $"{step} is a file, not a folder.";
        }
        return failure is FileNotFoundException ? "no file can be made in it." : failure.Message;
    }
}

/// <summary>The data folder's lock, or why the game can't start on it; and what was cleared out of the save's way.</summary>
internal sealed record Claim(FolderLock? Lock, string? Refusal, IReadOnlyList<string> Notes);
