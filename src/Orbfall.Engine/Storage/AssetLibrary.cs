namespace Orbfall.Engine;

/// <summary>
/// The art, sound and text that ship with the program. It never changes, so all runs share it; files load on demand.
/// </summary>
public sealed class AssetLibrary
{
    private readonly ContentCheck? _check;
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, AudioClip> _sounds = [];
    private readonly Dictionary<string, Lazy<string>> _texts = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="check">Judges each file as it is read, where the program knows how it was built; by default none.</param>
    public AssetLibrary(string root, ContentCheck? check = null)
    {
        _check = check;

        // Unchecked, a palette that can't be read leaves its drawings out; checked, it is named at once.
        var palettes = FilesIn("art", "*.palette").Select(file => (Name: NameOf(file), Palette: ReadPalette(file)))
            .Where(palette => palette.Palette is not null).ToDictionary(palette => palette.Name, palette => palette.Palette!);
        foreach (var file in FilesIn("art", "*.svg"))
            AddDrawing(file, palettes);
        foreach (var file in FilesIn("audio", "*.wav"))
            _sounds.Add(NameOf(file), new AudioClip(NameOf(file), () => Open(file)));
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

    /// <summary>Reads a shipped file whole, through the check; one that is gone or can't be read is damage to the copy.</summary>
    private byte[] Bytes(string file)
    {
        byte[] content;
        try
        {
            content = File.ReadAllBytes(file);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            throw new DamagedFileException(file, $"can't be read ({failure.Message})", failure);
        }
        _check?.Invoke(file, content);
        return content;
    }

    /// <summary>A text file, in whichever encoding its byte-order mark names, UTF-8 without one.</summary>
    private string Read(string file)
    {
        using var reader = new StreamReader(new MemoryStream(Bytes(file)), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A checked sound is read whole, as the speaker reads it anyway, so that it is judged before it is heard.</summary>
    private Stream Open(string file) => _check is null ? File.OpenRead(file) : new MemoryStream(Bytes(file), writable: false);

    private ArtPalette? ReadPalette(string file)
    {
        try
        {
            return ArtPalette.Parse(file, Read(file).Split('\n'));
        }
        catch (DamagedFileException) when (_check is null)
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
