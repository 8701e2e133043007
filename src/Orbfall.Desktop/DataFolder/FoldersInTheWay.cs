namespace Orbfall.Desktop;

/// <summary>
/// Moves a folder found under one of the game's names out of the way, under a name of its own: no save, but maybe dear.
/// A file can't be put where a folder stands, so left there it would make every save, or the start, fail.
/// </summary>
internal static class FoldersInTheWay
{
    /// <summary>Every name that the game writes at the top of the data folder, the lock aside.</summary>
    private static readonly string[] Names =
        [.. DataFolder.SaveNames, .. ReplaceableSaves.AsideNames, InterruptedSave.Name, .. FolderProbe.Names];

    /// <summary>What was set aside, in a line for each folder.</summary>
    public static List<string> SetAside(string folder)
    {
        List<string> notes = [];
        foreach (var name in Names.Where(name => Directory.Exists(Path.Join(folder, name))))
            DataFolder.Clear(folder, name, () => notes.Add(SetAside(folder, name)));
        return notes;
    }

    /// <summary>Moves a folder, or a link to one, to the first free name of its own.</summary>
    private static string SetAside(string folder, string name)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{name}.moved-{n}")
            .First(free => !Path.Exists(Path.Join(folder, free)));
        Directory.Move(Path.Join(folder, name), Path.Join(folder, aside));
        return $"{name} was a folder in the way of the save, and was set aside as {aside}.";
    }
}
