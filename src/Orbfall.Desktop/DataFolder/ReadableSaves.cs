namespace Orbfall.Desktop;

/// <summary>
/// A save that is there but that the player may not read is no damaged save, and must not be set aside as one and then
/// overwritten: the folder is refused by its name instead.
/// </summary>
internal static class ReadableSaves
{
    public static void Show(string folder)
    {
        foreach (var name in DataFolder.SaveNames)
            ShowReadable(Path.Join(folder, name));
    }

    /// <summary>A pipe or a device reads as empty, as the store reads it, and so isn't opened.</summary>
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
}
