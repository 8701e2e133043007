using Manifest = Orbfall.Game.Manifest;
using ManifestEntry = Orbfall.Game.ManifestEntry;

namespace Orbfall.Desktop.Tests;

/// <summary>Lists a copy's files as the build does, for the tests that make or change a copy of the game of their own.</summary>
internal static class ShippedList
{
    /// <summary>The entry of a file under the assets folder as it now is.</summary>
    public static ManifestEntry EntryOf(string assets, string name)
    {
        using var content = File.OpenRead(Path.Join(assets, name));
        return ManifestEntry.Of(content, name);
    }

    /// <summary>Lists every file under the assets folder.</summary>
    public static void Write(string assets)
    {
        var names = Directory.GetFiles(assets, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(assets, path));
        File.WriteAllText(Path.Join(assets, Manifest.FileName), Manifest.Text([.. names.Select(name => EntryOf(assets, name))]));
    }

    /// <summary>Writes a list anew, with its entries changed.</summary>
    public static void Rewrite(string manifest, Func<List<ManifestEntry>, IEnumerable<ManifestEntry>> change)
    {
        using (var list = File.OpenRead(manifest))
            File.WriteAllText(manifest + ".new", Manifest.Text(change(Manifest.Read(list, Manifest.BuiltFiles)!)));
        File.Move(manifest + ".new", manifest, overwrite: true);
    }
}
