namespace Orbfall.Desktop;

/// <summary>Shows that the folder takes a save by making one of its own, as a save is made, and taking it away again.</summary>
internal static class FolderProbe
{
    private const string Name = "running.probe", PreviousName = "running.probe.previous";

    /// <summary>Every name that the probe writes, with the file that each write fills first.</summary>
    public static readonly string[] Names = [Name, Name + DiskFiles.TemporarySuffix, PreviousName];

    /// <summary>Writes a file, then replaces it, keeping the first as the previous copy, and takes both away again.</summary>
    public static void Write(IFiles files)
    {
        files.Write(Name, "probe"u8);
        files.Write(Name, "probe"u8, PreviousName);
        files.Delete(Name);
        files.Delete(PreviousName);
    }
}
