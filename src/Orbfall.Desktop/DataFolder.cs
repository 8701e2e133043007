using Orbfall.Engine;

namespace Orbfall.Desktop;

/// <summary>
/// Readies the data folder before any window opens: made if need be, locked against a second copy, and shown to take a
/// save. A game that starts on a folder it can't save in would lose every bit of progress without a word.
/// </summary>
internal static class DataFolder
{
    private const string ProbeName = "running.probe", PreviousProbeName = "running.probe.previous";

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
                return new Claim(null, $"Orbfall is already running with the data folder {folder}.");
            Probe(files ?? new DiskFiles(folder));
            return new Claim(held, null);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            held?.Dispose();
            return new Claim(null, $"Orbfall can't keep its save in {folder}: {Reason(folder, failure)}");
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

/// <summary>The data folder's lock, or why the game can't start on it.</summary>
internal sealed record Claim(FolderLock? Lock, string? Refusal);
