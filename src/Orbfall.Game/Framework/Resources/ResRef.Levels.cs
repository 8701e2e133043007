using System.Security.Cryptography;
using System.Text.Json;

namespace Orbfall.Game;

// Levels, their index and their seeds. On a desktop a file in the player's level folder comes before the built-in text.
internal static partial class ResRef
{
    public const string LevelFolder = "./Levels/";

    /// <summary>
    /// The widest board that still shows each bubble's emblem: twice the field's eleven columns, where a bubble is drawn
    /// at half its size.
    /// </summary>
    public const int MaxBoardWidth = 22;

    /// <summary>
    /// The tallest board whose opening, which glides down the whole board, ends no later than that of the tallest level
    /// the game ships with.
    /// </summary>
    public const int MaxBoardHeight = 22;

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
            var file = $"{name}.{extension}";
            if ((_readText(LevelFolder + file) ?? (_levelFileInAnyCase(file) is { } path ? _readText(path) : null)) is { } text)
                return text;
        }
        return Assets.Text($"Levels/{name}") ?? "";
    }

    /// <summary>
    /// A file of the level folder whose extension is written in another case, such as "1.JSON": the systems whose names
    /// ignore case read it as the level's file, and so does every other. The folder is listed once a run.
    /// </summary>
    private static string? _levelFileInAnyCase(string file)
    {
        var state = Run.Shared<State>();
        if (state.LevelFiles is null)
        {
            state.LevelFiles = [];
            _tolerate(LevelFolder, () =>
            {
                foreach (var path in Files.List(LevelFolder, "").Where(path => path.Count(step => step == '/') == 1))
                    state.LevelFiles.TryAdd(Path.GetFileNameWithoutExtension(path) + Path.GetExtension(path).ToLowerInvariant(), path);
            });
        }
        return state.LevelFiles.GetValueOrDefault(file);
    }

    /// <summary>A board of an absurd size is refused before anything of that size is built.</summary>
    private static LevelData _parseLevelData(string text)
    {
        LevelData level;
        try
        {
            level = LevelJson.Parse(text.TrimStart().StartsWith('{') ? text : DesUtil.Decrypt(text.Trim()));
        }
        catch (Exception failure)
            when (failure is JsonException or FormatException or CryptographicException or ArgumentException)
        {
            throw new InvalidDataException($"The text is not a level: {failure.Message}", failure);
        }
        if (level.Grid.W > MaxBoardWidth || level.Grid.H > MaxBoardHeight)
            throw new InvalidDataException($"The text is not a level: its board is {level.Grid.W} by {level.Grid.H}.");
        // The shooter draws from the sum of a set's weights, which has to be a number it can count to.
        if (level.Config.FirstOrDefault(config => config.Weights.Sum(weight => (long)Math.Max(0, weight.W)) > int.MaxValue)
            is { } heavy)
            throw new InvalidDataException($"The text is not a level: the weights of shooter set {heavy.Serial} add up past counting.");
        return level;
    }

    private static LevelData _postHandleLevelData(LevelData level)
    {
        foreach (var config in level.Config)
            config.Weights = Array.FindAll(config.Weights, weight => weight.W > 0);
        return level;
    }
}
