using System.Security.Cryptography;
using System.Text.Json;

namespace Orbfall.Game;

// Levels, their index and their seeds. On a desktop a file in the player's level folder comes before the built-in text.
internal static partial class ResRef
{
    public const string LevelFolder = "./Levels/";

    /// <summary>The text of a level file; empty when there is none.</summary>
    public static string LoadLevelDataStr(int level, bool fromExternal = true) =>
        _loadLevelText($"{level}", "json", fromExternal);

    /// <summary>The text of the level index; empty when there is none.</summary>
    public static string LoadLevelBaseData(bool fromExternal = true) => _loadLevelText("baseinfo", "txt", fromExternal);

    /// <summary>The text of the seed policy; empty when there is none.</summary>
    public static string LoadLevelSeedData(bool fromExternal = true) => _loadLevelText("seed", "json", fromExternal);

    /// <summary>A level, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">The file is neither a level nor an enciphered one.</exception>
    public static LevelData? LoadLevelData(int level, bool fromExternal = true)
    {
        var text = LoadLevelDataStr(level, fromExternal);
        if (text.Length == 0)
            text = LoadLevelDataStr(level, fromExternal: false);
        return text.Length == 0 ? null : _postHandleLevelData(_parseLevelData(text));
    }

    private static string _loadLevelText(string name, string extension, bool fromExternal)
    {
        if (fromExternal && !AppMgr.IsMobile())
        {
            _makeFolder(LevelFolder);
            if (_readText($"{LevelFolder}{name}.{extension}") is { } text)
                return text;
        }
        return Assets.Text($"Levels/{name}") ?? "";
    }

    private static LevelData _parseLevelData(string text)
    {
        try
        {
            return LevelJson.Parse(text.TrimStart().StartsWith('{') ? text : DesUtil.Decrypt(text.Trim()));
        }
        catch (Exception failure)
            when (failure is JsonException or FormatException or CryptographicException or ArgumentException)
        {
            throw new InvalidDataException($"The text is not a level: {failure.Message}", failure);
        }
    }

    private static LevelData _postHandleLevelData(LevelData level)
    {
        foreach (var config in level.Config)
            config.Weights = Array.FindAll(config.Weights, weight => weight.W > 0);
        return level;
    }
}
