using Orbfall.Game;

namespace Orbfall.Tools;

// Making up what the level dialog knows of a level.
internal sealed partial class TestGame
{
    /// <summary>Replaces the index by one that ends with this level; all its levels have this difficulty and tutorial.</summary>
    public void IndexLevel(int level, GameDifficulty difficulty, GuideType guide)
    {
        var rows = Enumerable.Range(1, level).Select(id => $"{id},{(int)difficulty},{(int)CollectType.Bubble},{(int)guide}");
        Run.Assets.ReplaceText("Levels/baseinfo", string.Join('\n', rows));
        DataMgr.Instance.ReloadBaseData();
    }

    /// <summary>Makes a sketch the first gold level or the first drill game, and gives the map level beside which it stands.</summary>
    public int AddSideLevel(int level, string sketch = "R R B")
    {
        var data = DataMgr.Instance;
        AddLevel(level, sketch);
        data.ResetLevelReference();
        return Enumerable.Range(1, DataMgr.LastMapLevel).First(map => data.GetGoldLevel(map) == level || data.GetGameLevel(map) == level);
    }
}
