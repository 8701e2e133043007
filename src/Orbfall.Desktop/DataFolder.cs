using System.Text.Json;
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

    /// <summary>Ends the name that a save is moved to for an instant, to show that its own can be replaced.</summary>
    private const string MovingSuffix = ".moving";

    /// <summary>The save and the copy of the one before it, which each save replaces.</summary>
    private static readonly string[] SaveNames = [Preferences.FileName, Preferences.PreviousFileName];

    /// <summary>Every name that the game writes at the top of the folder, the lock aside, with the file each write fills first.</summary>
    private static readonly string[] WrittenNames =
        [.. SaveNames, .. SaveNames.Select(name => name + MovingSuffix), TemporaryName, ProbeName,
            ProbeName + DiskFiles.TemporarySuffix, PreviousProbeName];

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
            Probe(files ?? new DiskFiles(folder));
            foreach (var name in SaveNames)
                ShowReadable(Path.Join(folder, name));
            return new Claim(held, null, notes);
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
    /// Clears the names that the game writes of what would make each write fail: a folder under one is set aside, a save
    /// cut off before its rename is finished or taken away, and the save and its previous copy are shown to be replaceable.
    /// They are the game's own names, so nothing is lost; what can't be cleared refuses the folder before the first level.
    /// </summary>
    private static List<string> ClearWrittenNames(string folder)
    {
        List<string> notes = [];
        foreach (var name in SaveNames)
            TakeBack(folder, name);
        foreach (var name in WrittenNames)
        {
            var path = Path.Join(folder, name);
            try
            {
                if (Directory.Exists(path))
                    notes.Add(SetAside(folder, name));
                else if (name == TemporaryName)
                    FinishOrRemove(folder);
                else if (SaveNames.Contains(name) && Path.Exists(path))
                    ShowReplaceable(folder, name);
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
    /// A whole save under the temporary name, newer than the save, is the last one, cut off between keeping the old save
    /// as the previous copy and its rename; the rename is done now. Anything else there is a save cut off halfway through
    /// being written, or no file of the game's at all, and only its name is taken away.
    /// </summary>
    private static void FinishOrRemove(string folder)
    {
        var temporary = new FileInfo(Path.Join(folder, TemporaryName));
        var save = new FileInfo(Path.Join(folder, Preferences.FileName));
        // Only a plain file has a length, so neither a link nor a pipe is ever opened here.
        var isNewest = temporary is { LinkTarget: null, Exists: true, Length: > 0 }
            && (!save.Exists || temporary.LastWriteTimeUtc > save.LastWriteTimeUtc);
        if (!isNewest || !IsWhole(File.ReadAllBytes(temporary.FullName)))
            File.Delete(temporary.FullName);
        else if (Path.Exists(save.FullName))
            File.Replace(temporary.FullName, save.FullName, Path.Join(folder, Preferences.PreviousFileName));
        else
            File.Move(temporary.FullName, save.FullName);
    }

    /// <summary>Whether the text is one whole object, as every save that the game writes is; one cut short is not.</summary>
    private static bool IsWhole(byte[] content)
    {
        var reader = new Utf8JsonReader(content, new JsonReaderOptions { MaxDepth = int.MaxValue });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;
            reader.Skip();
            return !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Each save puts a new file in the place of this one, which only the folder can allow or forbid: its rights, a
    /// sticky bit, or the file made immutable. Moving the name aside and back asks just that, and changes nothing of the
    /// file itself, which may be another user's, or lie outside the folder behind a link.
    /// </summary>
    private static void ShowReplaceable(string folder, string name)
    {
        var path = Path.Join(folder, name);
        // Windows alone won't rename a file over one marked read-only; the mark on the game's own file is lifted there.
        if (OperatingSystem.IsWindows() && new FileInfo(path) is { LinkTarget: null, IsReadOnly: true } marked)
            marked.IsReadOnly = false;
        var aside = Path.Join(folder, name + MovingSuffix);
        File.Move(path, aside, overwrite: true);
        File.Move(aside, path, overwrite: true);
    }

    /// <summary>A save that the game was ended with, in the instant it stood aside, is put back under its name.</summary>
    private static void TakeBack(string folder, string name)
    {
        var (path, aside) = (Path.Join(folder, name), new FileInfo(Path.Join(folder, name + MovingSuffix)));
        if (aside is { Exists: true, LinkTarget: null } && !Path.Exists(path) && new FileInfo(path).LinkTarget is null)
            File.Move(aside.FullName, path);
    }

    /// <summary>
    /// A save that is there but that the player may not read is no damaged save, and must not be set aside as one and
    /// then overwritten: the folder is refused by its name instead. A pipe or a device reads as empty, and isn't opened.
    /// </summary>
    private static void ShowReadable(string path)
    {
        var named = new FileInfo(path);
        if (!named.Exists)
            return;
        try
        {
            if (named.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target)
                named = target;
        }
        catch (IOException)
        {
            // A loop of links is no save, and the store sets it aside.
            return;
        }
        if (named is not { Exists: true, Length: > 0 })
            return;
        try
        {
            using var stream = new FileStream(named.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            stream.ReadByte();
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            throw new IOException($"{path} can't be read: {failure.Message}");
        }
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
