namespace Orbfall.Desktop;

/// <summary>Shows that the folder takes a save by making one of its own, as a save is made, and taking it away again.</summary>
internal static class FolderProbe
{
    private const string Name = "running.probe", PreviousName = "running.probe.previous";

    /// <summary>Every name that the probe writes, with the file that each write fills first.</summary>
    public static readonly string[] Names = [Name, Name + DiskFiles.TemporarySuffix, PreviousName];

    /// <summary>
    /// Writes a file, then replaces it twice, keeping the one before as the previous copy, and takes them away again. The
    /// third write is the first to need room beside both a save and its previous copy, as every save from then on does.
    /// </summary>
    public static void Write(IFiles files)
    {
        try
        {
            files.Write(Name, "probe"u8);
            files.Write(Name, "probe"u8, PreviousName);
            files.Write(Name, "probe"u8, PreviousName);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            RemoveWhatIsLeft(files);
            throw;
        }
        files.Delete(Name);
        files.Delete(PreviousName);
    }

    /// <summary>Leaves nothing of a probe that failed halfway behind, so that a refused folder is as it was.</summary>
    private static void RemoveWhatIsLeft(IFiles files)
    {
        foreach (var name in Names)
        {
            try
            {
                files.Delete(name);
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
            }
        }
    }
}
