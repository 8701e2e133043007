using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The levels that ship, read from their sketches: files named like "012-lighthouse.txt".</summary>
internal sealed class Campaign
{
    private readonly SortedDictionary<int, LevelData> _levels = [];

    /// <exception cref="FormatException">A sketch can't be read; the message names it.</exception>
    public Campaign(string sketchFolder)
    {
        foreach (var file in Directory.EnumerateFiles(sketchFolder, "*.txt"))
        {
            try
            {
                Add(int.Parse(Path.GetFileNameWithoutExtension(file).Split('-')[0], CultureInfo.InvariantCulture), File.ReadAllText(file));
            }
            catch (FormatException failure)
            {
                throw new FormatException($"{Path.GetFileName(file)}: {failure.Message}", failure);
            }
        }
    }

    public IReadOnlyDictionary<int, LevelData> Levels => _levels;

    /// <summary>The level files and the index, by file name.</summary>
    public IEnumerable<(string Name, string Text)> Files() =>
        _levels.Select(level => ($"{level.Key}.json", LevelJson.Write(level.Value) + "\n")).Append(("baseinfo.txt", Index()));

    private void Add(int number, string sketch)
    {
        var level = Sketch.Parse(sketch);
        level.Name = $"{number:D4}_v01_orbfall";
        if (!_levels.TryAdd(number, level))
            throw new FormatException($"Level {number} has two sketches.");
    }

    private string Index() => string.Concat(
        from number in Enumerable.Range(1, _levels.Count).TakeWhile(_levels.ContainsKey)
        let level = _levels[number]
        select $"{number},{(int)level.Difficulty},{(int)level.CollectType},{level.Guide}\n");
}
