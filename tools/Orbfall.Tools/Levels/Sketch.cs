/*
 * Turns the text of a sketch into a `LevelData`. `Parse` feeds each line to `Read`, which skips
 * it, applies it as a setting, adds it to the legend or keeps it as a board row. Marks on the
 * board, in `colours` and in `loads` stay plain words until the last line is read, so a legend
 * entry may come after the rows that use it. Then the grid is built, and after it the shooter's
 * sets.
 */
using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>A level written as text: a comment with its idea, settings, a legend and a drawing of the board. See docs/levels.md.</summary>
internal sealed class Sketch
{
    private const int DefaultWeight = 10;

    /// <summary>
    /// Each setting acts when its line is read, so a repeated key overwrites the earlier value.
    /// `moves` and `seconds` share one field, told apart by sign: "seconds: 60" stores -60.
    /// </summary>
    private static readonly Dictionary<string, Action<Sketch, string>> Settings = new()
    {
        ["moves"] = (sketch, value) => sketch._level.Move = Number(value),
        ["seconds"] = (sketch, value) => sketch._level.Move = -Number(value),
        ["goal"] = (sketch, value) => sketch._level.CollectType = Member<CollectType>(value),
        ["score"] = (sketch, value) => sketch._level.MaxScore = Number(value),
        ["difficulty"] = (sketch, value) => sketch._level.Difficulty = Member<GameDifficulty>(value),
        ["guide"] = (sketch, value) => sketch._level.Guide = (int)Member<GuideType>(value),
        ["pocket"] = (sketch, value) => sketch._level.PocketConfig = [.. Words(value).Select(Number)],
        ["colours"] = (sketch, value) => sketch._colours = Words(value),
        ["loads"] = (sketch, value) => sketch._loads = Words(value),
    };

    private readonly LevelData _level = new() { Move = 30, CollectType = CollectType.Bubble, MaxScore = 1000 };
    private readonly Legend _legend = new();
    private readonly List<string[]> _rows = [];
    /// <summary>
    /// Null means that the sketch doesn't name its colours, and `DefaultSet` takes them from the
    /// board.
    /// </summary>
    private string[]? _colours;
    private string[] _loads = [];

    private Sketch()
    {
    }

    /// <exception cref="FormatException">The text is not a sketch; the message says why.</exception>
    public static LevelData Parse(string text)
    {
        var sketch = new Sketch();
        foreach (var line in text.Split('\n').Select(line => line.TrimEnd()))
            sketch.Read(line);
        // The grid has to be in place first, because `DefaultSet` looks through its cells.
        sketch._level.Grid = sketch.BuildGrid();
        sketch._level.Config = [sketch.DefaultSet(), .. sketch.ScriptedSets()];
        return sketch._level;
    }

    internal static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// `Enum.TryParse` also accepts digits, even for a value that has no member; `IsDefined` turns
    /// those down.
    /// </summary>
    internal static T Member<T>(string name) where T : struct, Enum =>
        Enum.TryParse<T>(name, out var member) && Enum.IsDefined(member) ? member : throw new FormatException($"\"{name}\" is no {typeof(T).Name}.");

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private void Read(string line)
    {
        if (line.TrimStart() is "" or ['#', ..])
            return;
        // The colon is tried first, so a line with both ":" and "=" counts as a setting.
        if (line.Split(':', 2, StringSplitOptions.TrimEntries) is [var key, var value])
            (Settings.GetValueOrDefault(key) ?? throw new FormatException($"\"{key}\" is no setting."))(this, value);
        else if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var mark, var meaning])
            _legend.Define(mark, meaning);
        else
            _rows.Add(Words(line));
    }

    private GridData BuildGrid()
    {
        if (_rows.Count == 0)
            throw new FormatException("There is no board.");
        var width = _rows.Max(row => row.Length);
        var startsFull = _rows[0].Length == width;
        foreach (var (y, row) in _rows.Index())
        {
            // Rows alternate between the full width and one cell less, and the first row decides
            // which comes first. Lengths 10, 11, 10 give width 11 and `Parity` false.
            var expected = (y % 2 == 0) == startsFull ? width : width - 1;
            if (row.Length != expected)
                throw new FormatException($"Row {y} has {row.Length} cells instead of {expected}.");
        }

        var cells = _rows.SelectMany(row => row).Select(mark => new CellData { I = _legend.KindsOf(mark) });
        return new GridData { W = width, H = _rows.Count, Parity = startsFull, Cells = [.. cells] };
    }

    private ShootWeightConfig DefaultSet()
    {
        // Only plain colours count. A board without one still gives the shooter red, so the
        // derived set isn't empty.
        var onBoard = _level.Grid.Cells.SelectMany(cell => cell.I).Where(kind => kind is >= ItemType.BubbleRed and <= ItemType.BubbleCyan);
        var weights = _colours?.Select(Weight)
            ?? onBoard.DefaultIfEmpty(ItemType.BubbleRed).Distinct().Order().Select(kind => new ShootWeight { T = kind, W = DefaultWeight });
        return new ShootWeightConfig { Weights = [.. weights] };
    }

    /// <summary>
    /// The serial is the word's position counted from 1, and an empty mark uses up its position: "R
    /// . B" gives sets 1 and 3.
    /// </summary>
    private IEnumerable<ShootWeightConfig> ScriptedSets() => _loads.Index()
        .Where(load => load.Item != Legend.Empty)
        .Select(load => new ShootWeightConfig { Serial = load.Index + 1, Weights = [Weight(load.Item)] });

    /// <summary>Reads "R", or "R*20" for a weight of its own.</summary>
    private ShootWeight Weight(string word)
    {
        var parts = word.Split('*');
        // A mark for an empty cell or for a stack fails here, since a load must be exactly one
        // kind.
        return _legend.KindsOf(parts[0]) is [var kind]
            ? new ShootWeight { T = kind, W = parts.Length > 1 ? Number(parts[1]) : DefaultWeight }
            : throw new FormatException($"The shooter can't load \"{word}\".");
    }
}
