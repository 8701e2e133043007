using System.Globalization;

namespace Orbfall.Game;

/// <summary>What the map and the level dialog know of a level without loading it.</summary>
internal sealed record LevelBase(int LevelId, GameDifficulty Hard, CollectType Goal, int GuideId);

/// <summary>The level index, read on first use: one line of four numbers per level, in level order.</summary>
internal sealed class LevelBaseData
{
    private List<LevelBase>? _data;

    public int Count => _checkLoadData().Count;

    public LevelBase? GetLevelBase(int level) => level > 0 && level <= Count ? _checkLoadData()[level - 1] : null;

    public void Reload() => _data = null;

    private List<LevelBase> _checkLoadData()
    {
        if (_data is not null)
            return _data;

        _data = [];
        var text = ResRef.LoadLevelBaseData(fromExternal: true).TrimStart('\uFEFF');
        try
        {
            foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                _data.Add(_parseRow(line));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // A row's position is its level, so nothing after a damaged line can be trusted.
            ZLog.e("LevelBaseData._checkLoadData exceptioin {0}", error.Message);
        }

        return _data;
    }

    private static LevelBase _parseRow(string line) =>
        line.Split(',').Take(4).Select(field => int.Parse(field, CultureInfo.InvariantCulture)).ToArray()
            is [var id, var hard, var goal, var guide]
            ? new LevelBase(id, (GameDifficulty)hard, (CollectType)goal, guide)
            : throw new FormatException($"The line '{line}' has fewer than four fields.");
}
