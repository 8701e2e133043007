namespace Orbfall.Desktop;

/// <summary>
/// Shows that the save and its previous copy may be replaced, as each save does, and puts back a save that the game was
/// ended with while it stood aside for that.
/// </summary>
internal static class ReplaceableSaves
{
    /// <summary>Ends the name that a save is moved to for an instant, to show that its own can be replaced.</summary>
    private const string AsideSuffix = ".moving";

    public static readonly string[] AsideNames = [.. DataFolder.SaveNames.Select(name => name + AsideSuffix)];

    /// <summary>
    /// Each save puts a new file in the place of these, which only the folder can allow or forbid: its rights, a sticky
    /// bit, or the file made immutable. Moving the name aside and back asks just that, and changes nothing of the file
    /// itself, which may be another user's, or lie outside the folder behind a link.
    /// </summary>
    public static void Show(string folder)
    {
        foreach (var name in DataFolder.SaveNames.Where(name => Path.Exists(Path.Join(folder, name))))
            DataFolder.Clear(folder, name, () => MoveAsideAndBack(folder, name));
    }

    /// <summary>A save that the game was ended with, in the instant it stood aside, is put back under its name.</summary>
    public static void TakeBack(string folder)
    {
        foreach (var name in DataFolder.SaveNames)
        {
            var (path, aside) = (Path.Join(folder, name), new FileInfo(Path.Join(folder, name + AsideSuffix)));
            if (aside is { Exists: true, LinkTarget: null } && !Path.Exists(path) && new FileInfo(path).LinkTarget is null)
                File.Move(aside.FullName, path);
        }
    }

    private static void MoveAsideAndBack(string folder, string name)
    {
        var path = Path.Join(folder, name);
        // Windows alone won't rename a file over one marked read-only; the mark on the game's own file is lifted there.
        if (OperatingSystem.IsWindows() && new FileInfo(path) is { LinkTarget: null, IsReadOnly: true } marked)
            marked.IsReadOnly = false;
        var aside = path + AsideSuffix;
        File.Move(path, aside, overwrite: true);
        File.Move(aside, path, overwrite: true);
    }
}
