using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbfall.Game;

/// <summary>The text form of a level.</summary>
internal static partial class LevelJson
{
    public static string Write(LevelData level) => JsonSerializer.Serialize(level, Context.Default.LevelData);

    /// <summary>Reads a level in which nothing is null: whatever the text leaves out is empty.</summary>
    /// <exception cref="JsonException">The text is not a level.</exception>
    public static LevelData Parse(string text)
    {
        var level = JsonSerializer.Deserialize(text, Context.Default.LevelData) ?? throw new JsonException("The level is null.");
        level.Name ??= "";
        level.PocketConfig ??= [];
        level.Grid ??= new GridData();
        level.Grid.Cells = _filled(level.Grid.Cells);
        level.Config = _filled(level.Config);
        foreach (var cell in level.Grid.Cells)
            cell.I ??= [];
        foreach (var config in level.Config)
            config.Weights = _filled(config.Weights);
        return level;
    }

    private static T[] _filled<T>(T?[]? records) where T : class, new() => [.. (records ?? []).Select(each => each ?? new T())];

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(LevelData))]
    private sealed partial class Context : JsonSerializerContext;
}
