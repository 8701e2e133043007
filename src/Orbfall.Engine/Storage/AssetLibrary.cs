namespace Orbfall.Engine;

/// <summary>
/// The art, sound and text that ship with the program. It never changes, so all runs share it; files load on demand.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, AudioClip> _sounds = [];
    private readonly Dictionary<string, Lazy<string>> _texts = new(StringComparer.OrdinalIgnoreCase);

    public AssetLibrary(string root)
    {
        // A palette that can't be read leaves its drawings out; the program's check of its files names the palette.
        var palettes = FilesIn("art", "*.palette").Select(file => (Name: NameOf(file), Palette: ReadPalette(file)))
            .Where(palette => palette.Palette is not null).ToDictionary(palette => palette.Name, palette => palette.Palette!);
        foreach (var file in FilesIn("art", "*.svg"))
            AddDrawing(file, palettes);
        foreach (var file in FilesIn("audio", "*.wav"))
            _sounds.Add(NameOf(file), new AudioClip(NameOf(file), () => File.OpenRead(file)));
        foreach (var file in FilesIn("levels", "*", SearchOption.TopDirectoryOnly))
            _texts.Add($"Levels/{NameOf(file)}", new(() => Read(file)));

        // A folder of texts reads as one resource, so that a large table can be kept in pieces.
        var textRoot = Path.Join(root, "text");
        var texts = FilesIn("text", "*").GroupBy(file => Path.GetRelativePath(textRoot, file).Split('/', '\\', '.')[0]);
        foreach (var pieces in texts)
            _texts.Add(pieces.Key, new(() => string.Join('\n', pieces.Select(Read))));

        IEnumerable<string> FilesIn(string folder, string pattern, SearchOption depth = SearchOption.AllDirectories) =>
            Directory.Exists(Path.Join(root, folder))
                ? Directory.EnumerateFiles(Path.Join(root, folder), pattern, depth).Order(StringComparer.Ordinal)
                : [];
    }

    /// <summary>The "assets" folder beside the program.</summary>
    public static AssetLibrary Shipped { get; } = new(Path.Join(AppContext.BaseDirectory, "assets"));

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;
    public IReadOnlyDictionary<string, AudioClip> Sounds => _sounds;

    public string? Text(string name) => _texts.GetValueOrDefault(name)?.Value;

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    /// <summary>Reads a shipped file; one that is gone or can't be read is damage to the copy of the game.</summary>
    private static string Read(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            throw new DamagedFileException(file, $"can't be read ({failure.Message})", failure);
        }
    }

    private static ArtPalette? ReadPalette(string file)
    {
        try
        {
            return ArtPalette.Parse(file, File.ReadLines(file));
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return null;
        }
    }

    /// <summary>"star.svg" is one sprite; "gem.hues.svg" is one for each variant of the palette "hues".</summary>
    private void AddDrawing(string file, Dictionary<string, ArtPalette> palettes)
    {
        if (NameOf(file).Split('.') is not [var stem, var name])
        {
            Add(NameOf(file), () => Read(file));
            return;
        }
        if (!palettes.TryGetValue(name, out var palette))
            return;

        var pattern = stem.Contains("{}") ? stem : stem + "_{}";
        foreach (var variant in palette.Variants)
            Add(pattern.Replace("{}", variant), () => palette.Apply(variant, Read(file)));

        void Add(string sprite, Func<string> read) => _sprites.Add(sprite, Sprite.FromSvg(sprite, read, file));
    }
}
