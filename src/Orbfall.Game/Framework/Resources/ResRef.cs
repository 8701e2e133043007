using System.Globalization;

namespace Orbfall.Game;

/// <summary>Finds templates, sounds, pictures, levels and settings by name. What is missing is null, and is noted for the tests.</summary>
internal static partial class ResRef
{
    private static Assets Assets => Run.Current.Assets;

    /// <summary>A template: each call of it builds a new tree, which comes alive when it is attached to the stage.</summary>
    public static Func<Node>? LoadPrefab(string name)
    {
        var template = Run.Shared<State>().Prefabs.GetValueOrDefault(name) ?? TemplateAttribute.All.GetValueOrDefault(name);
        if (template is null)
            Assets.NoteMissing("template", name);
        return template;
    }

    /// <summary>Puts another template under a name for the rest of this run.</summary>
    public static void ReplacePrefab(string name, Func<Node> template) => Run.Shared<State>().Prefabs[name] = template;

    public static AudioClip? LoadAudio(string name) => Assets.Sound(name);

    public static Sprite? LoadSprite(string name) => Assets.Sprite(name);

    public static Sprite? LoadTexture(string name) => Assets.Sprite(name);

    /// <summary>A value of the configuration file, or null.</summary>
    public static string? LoadConfigString(string key) => (Run.Shared<State>().GlobalConfig ??= _readConfig()).GetValueOrDefault(key);

    /// <summary>A value of the configuration file; 0 when it is missing or no whole number.</summary>
    public static int LoadConfigInt(string key) =>
        int.TryParse(LoadConfigString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A value of the configuration file; 0 when it is missing or no number.</summary>
    public static float LoadConfigFloat(string key) =>
        float.TryParse(LoadConfigString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private sealed class State
    {
        public Dictionary<string, Func<Node>> Prefabs { get; } = [];
        public HashSet<string> MadeFolders { get; } = [];
        public Dictionary<string, string>? GlobalConfig { get; set; }
    }
}
