using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// The levels that ship, read from their sketches: files named like "012-lighthouse.txt", "20001-gold-rush.txt" for a
/// gold level and "30001-quick-hands.txt" for a drill.
/// </summary>
internal sealed class Campaign
{
    private readonly SortedDictionary<int, LevelData> _levels = [];
    private readonly Dictionary<int, string> _sketches = [];

    /// <exception cref="FormatException">A sketch can't be read; the message names it.</exception>
    public Campaign(string sketchFolder)
    {
        foreach (var file in Directory.EnumerateFiles(sketchFolder, "*.txt").Order(StringComparer.Ordinal))
        {
            try
            {
                Add(Path.GetFileName(file), File.ReadAllText(file));
            }
            catch (FormatException failure)
            {
                throw new FormatException($"{Path.GetFileName(file)}: {failure.Message}", failure);
            }
        }
    }

    public IReadOnlyDictionary<int, LevelData> Levels => _levels;

    /// <summary>The file name of each level's sketch.</summary>
    public IReadOnlyDictionary<int, string> Sketches => _sketches;

    /// <summary>The name that a level file made from a sketch gives its level, by which the tool knows its own files.</summary>
    public static string NameOf(int number) => $"{number:D4}_v01_orbfall";

    /// <summary>The file that lists the map levels; one in a player's folder stands for the game's whole map.</summary>
    public const string IndexName = "baseinfo.txt";

    /// <summary>The level files and the index of the map levels, by file name.</summary>
    public IEnumerable<(string Name, string Text)> Files() =>
        _levels.Select(level => ($"{level.Key}.json", LevelJson.Write(level.Value) + "\n")).Append((IndexName, Index()));

    private void Add(string fileName, string sketch)
    {
        if (!int.TryParse(fileName.Split('-', '.')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            throw new FormatException("The name doesn't start with the level's number.");
        var level = Sketch.Parse(sketch);
        level.Name = NameOf(number);
        if (!_levels.TryAdd(number, level))
            throw new FormatException($"Level {number} has another sketch, {_sketches[number]}.");
        _sketches[number] = fileName;
    }

    // A row stands for the level of its position, so the index ends at the first map level that is missing.
    private string Index() => string.Concat(
        from number in Enumerable.Range(1, DataMgr.LastMapLevel).TakeWhile(_levels.ContainsKey)
        let level = _levels[number]
        select $"{number},{(int)level.Difficulty},{(int)level.CollectType},{level.Guide}\n");
}
