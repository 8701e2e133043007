using System.Globalization;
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

    /// <summary>
    /// The level that a match plays: the player's file when it holds a level that can be played, and otherwise the game's
    /// own, with a line in the log that says why the player's is left aside. Null when there is neither.
    /// </summary>
    /// <exception cref="InvalidDataException">The only text of the level is no level, or none that can be played.</exception>
    public static LevelData? LoadLevelData(int level, bool fromExternal = true) => LoadLevelData(level, fromExternal, out _);

    /// <param name="isPlayers">Whether the level is the player's file rather than the game's own.</param>
    public static LevelData? LoadLevelData(int level, bool fromExternal, out bool isPlayers)
    {
        isPlayers = false;
        var own = LoadLevelDataStr(level, fromExternal: false);
        if (fromExternal && _playersLevelText($"{level}", "json") is { Length: > 0 } text)
        {
            try
            {
                var players = _playable(_parseLevelData(text));
                isPlayers = true;
                return players;
            }
            catch (InvalidDataException failure) when (own.Length > 0)
            {
                LeaveAside(level, failure.Message);
            }
        }
        return own.Length == 0 ? null : _playable(_parseLevelData(own));
    }

    /// <summary>
    /// A level as it stands, for the editor, which opens levels that are still being made: the player's file, or the game's
    /// own when there is none. Null when there is neither.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is neither a level nor an enciphered one.</exception>
    public static LevelData? LoadLevelForEditing(int level)
    {
        var text = LoadLevelDataStr(level);
        return text.Length == 0 ? null : _postHandleLevelData(_parseLevelData(text));
    }

    /// <summary>Logs why the player's file of a level is left aside for the game's own level, if there is one.</summary>
    public static void LeaveAside(int level, string reason) =>
        ZLog.e("ResRef.LoadLevelData failed, {0}{1}.json is left aside: {2}", LevelFolder, level, reason);

    private static string _loadLevelText(string name, string extension, bool fromExternal) =>
        (fromExternal ? _playersLevelText(name, extension) : null) ?? Assets.Text($"Levels/{name}") ?? "";

    /// <summary>The text of a file of the player's level folder, or null when there is none; on a phone there never is.</summary>
    private static string? _playersLevelText(string name, string extension)
    {
        if (AppMgr.IsMobile())
            return null;
        _makeFolder(LevelFolder);
        var file = $"{name}.{extension}";
        return _readText(LevelFolder + file) ?? (_levelFileInAnyCase(file) is { } path ? _readText(path) : null);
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

    /// <summary>A board of an absurd size is refused before anything of that size is built, even for the editor.</summary>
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
            throw new InvalidDataException(
                string.Create(CultureInfo.InvariantCulture, $"The text is not a level: its board is {level.Grid.W} by {level.Grid.H}."));
        // The shooter draws from the sum of a set's weights, which has to be a number it can count to.
        if (level.Config.FirstOrDefault(config => config.Weights.Sum(weight => (long)Math.Max(0, weight.W)) > int.MaxValue)
            is { } heavy)
            throw new InvalidDataException($"The text is not a level: the weights of shooter set {heavy.Serial} add up past counting.");
        return level;
    }

    private static LevelData _playable(LevelData level) => PlayableLevel.Faults(level).FirstOrDefault() is { } fault
        ? throw new InvalidDataException($"The level can't be played: {fault}.")
        : _postHandleLevelData(level);

    private static LevelData _postHandleLevelData(LevelData level)
    {
        foreach (var config in level.Config)
            config.Weights = Array.FindAll(config.Weights, weight => weight.W > 0);
        return level;
    }
}
