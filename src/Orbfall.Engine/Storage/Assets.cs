namespace Orbfall.Engine;

/// <summary>
/// One run's view of the library: resources by name, the run's own replacements, and a record of what was missing.
/// </summary>
public sealed class Assets(AssetLibrary library)
{
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, AudioClip> _sounds = [];
    private readonly Dictionary<string, string?> _texts = new(StringComparer.OrdinalIgnoreCase);
    private readonly SortedSet<string> _missing = new(StringComparer.Ordinal);

    public AssetLibrary Library => library;

    /// <summary>Everything that was asked for in vain. The game carries on without it, so tests look here.</summary>
    public IReadOnlyCollection<string> Missing => _missing;

    public Sprite? Sprite(string name) =>
        _sprites.GetValueOrDefault(name) ?? library.Sprites.GetValueOrDefault(name) ?? Lack<Sprite>("sprite", name);

    public AudioClip? Sound(string name) =>
        _sounds.GetValueOrDefault(name) ?? library.Sounds.GetValueOrDefault(name) ?? Lack<AudioClip>("sound", name);

    /// <summary>A text resource, or null. Asking is how the game learns what exists, so a miss is not recorded.</summary>
    public string? Text(string name) => _texts.TryGetValue(name, out var text) ? text : library.Text(name);

    public void Replace(Sprite sprite) => _sprites[sprite.Name] = sprite;

    public void Replace(AudioClip sound) => _sounds[sound.Name] = sound;

    /// <summary>Replaces a text resource; null hides it.</summary>
    public void ReplaceText(string name, string? text) => _texts[name] = text;

    public void NoteMissing(string kind, string name) => _missing.Add($"{kind} {name}");

    private T? Lack<T>(string kind, string name) where T : class
    {
        NoteMissing(kind, name);
        return null;
    }
}
