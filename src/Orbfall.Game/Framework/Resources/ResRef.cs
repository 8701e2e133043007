using System.Globalization;

namespace Orbfall.Game;

/// <summary>
/// Finds templates, sounds, pictures, levels and settings by name. What is missing is null, and is noted for the tests.
/// </summary>
internal static partial class ResRef
{
    /// <summary>The textures that are drawn under another name.</summary>
    private static readonly Dictionary<string, string> TextureSprites = new()
    {
        ["GameBg"] = "battle_bg_normal",
        ["GameBgHard"] = "battle_bg_hard",
    };

    private static Assets Assets => Run.Current.Assets;

    /// <summary>A template: each call of it builds a new tree, which comes alive when it is attached to the stage.</summary>
    public static Func<Node>? LoadPrefab(string name)
    {
        var template = Run.Shared<State>().Prefabs.TryGetValue(name, out var own) ? own : TemplateAttribute.All.GetValueOrDefault(name);
        if (template is null)
            Assets.NoteMissing("template", name);
        return template;
    }

    /// <summary>Builds a template, under a parent if one is given. A missing one gives an empty node.</summary>
    public static Node Instantiate(string name, Node? parent = null)
    {
        var node = LoadPrefab(name)?.Invoke() ?? new Node(name);
        return parent?.Attach(node) ?? node;
    }

    /// <summary>Puts another template under a name for the rest of this run; null takes the name away.</summary>
    public static void ReplacePrefab(string name, Func<Node>? template) => Run.Shared<State>().Prefabs[name] = template;

    public static AudioClip? LoadAudio(string name) => Assets.Sound(name);

    public static Sprite? LoadSprite(string name) => Assets.Sprite(name);

    public static Sprite? LoadTexture(string name) => Assets.Sprite(_spriteOf(name));

    /// <summary>A value of the configuration file, or null.</summary>
    public static string? LoadConfigString(string key) =>
        (Run.Shared<State>().GlobalConfig ??= _readConfig()).GetValueOrDefault(key);

    /// <summary>A value of the configuration file; 0 when it is missing or no whole number.</summary>
    public static int LoadConfigInt(string key) =>
        int.TryParse(LoadConfigString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A value of the configuration file; 0 when it is missing or no number.</summary>
    public static float LoadConfigFloat(string key) =>
        float.TryParse(LoadConfigString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static string _spriteOf(string texture) => TextureSprites.GetValueOrDefault(texture, texture);

    private sealed class State
    {
        public Dictionary<string, Func<Node>?> Prefabs { get; } = [];
        public HashSet<string> MadeFolders { get; } = [];
        public Dictionary<string, string>? GlobalConfig { get; set; }

        /// <summary>The files of the level folder by their names with the extension in small letters.</summary>
        public Dictionary<string, string>? LevelFiles { get; set; }
    }
}
