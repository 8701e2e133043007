using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// Progress through the levels, and the tutorials seen on the way. Each list is parsed on its first use.
internal sealed partial class PlayerDataMgr
{
    /// <summary>Stars count toward the star chest once the player is past this level.</summary>
    private const int LastLevelWithoutStarChest = 5;

    private List<int>? _levelEnterData;
    private List<int>? _levelStars;
    private List<int>? _goldLevels;
    private List<int>? _gameLevels;
    private List<int>? _guideData;
    private List<int>? _failData;
    private List<int>? _seedData;

    /// <summary>The first level that the player has not won yet.</summary>
    public int GetCurLevel() => _readLevelData().Count + 1;

    public int GetLevelStar(int level) => _entryOf(_readLevelData(), level);

    public int GetLevelEnterCount(int level) => _entryOf(_readLevelEnterData(), level);

    public int GetLevelFailTimes(int level) => _entryOf(_readFailData(), level);

    public void EnterLevel(int levelid)
    {
        if (levelid > 0)
            _countLevel(_readLevelEnterData(), Key.LevelEnter, levelid);
    }

    /// <summary>Records the win of a map level. Any other id is ignored: it would count every level below it as won.</summary>
    public void WinLevel(int levelid, int star)
    {
        if (levelid is <= 0 or > DataMgr.LastMapLevel)
            return;

        AdSDK.ReportLevelResult(levelid, AdSDK.LevelWon);
        var stars = _readLevelData();
        TodayLevelPass += Math.Max(0, levelid - stars.Count);
        _growTo(stars, levelid);

        var gained = Math.Max(0, star - stars[levelid - 1]);
        stars[levelid - 1] += gained;
        if (GetCurLevel() > LastLevelWithoutStarChest)
            StarCollect += gained;

        _writeIntDataArray(stars, Key.LevelStars);
        ClearSeed();
        AdSDK.SetLevel(GetCurLevel());
        SdkInterface.SetUserProperties(new() { ["current_dungeon"] = GetCurLevel() });
    }

    /// <summary>Records a loss. A player who watched a video to revive in that match is spared the advert.</summary>
    public void FailLevel(int levelid, bool hasAdRevive)
    {
        if (levelid <= 0)
            return;

        AdSDK.ReportLevelResult(levelid, AdSDK.LevelFailed);
        if (!hasAdRevive)
            AdSDK.ShowFailDialogAd();
        _countLevel(_readFailData(), Key.LevelFailedTimes, levelid);
    }

    /// <summary>Whether the gold level beside this map level has been won.</summary>
    public bool GetGoldLevel(int level) => _readGoldLevelData().Contains(level);

    public void RecordGoldLevel(int level) => _record(_readGoldLevelData(), Key.GoldLevel, level);

    public void WinGoldLevel(int realLevel, int gold)
    {
        if (realLevel <= 0)
            return;

        if (gold > 0)
            GoldLevelGold = gold;
        RecordGoldLevel(realLevel);
    }

    /// <summary>Whether the mini-game beside this map level has been won.</summary>
    public bool GetGameLevel(int level) => _readGameLevelData().Contains(level);

    public void RecordGameLevel(int level) => _record(_readGameLevelData(), Key.GameLevel, level);

    public void WinGameLevel(int realLevel)
    {
        if (realLevel > 0)
            RecordGameLevel(realLevel);
    }

    /// <summary>Whether the seed has been played since the last win.</summary>
    public bool IsSeedUsed(int seed) => _readSeedData().Contains(seed);

    public void UseSeed(int seed) => _record(_readSeedData(), Key.UsedSeed, seed);

    public void ClearSeed() => _writeIntDataArray(_seedData = [], Key.UsedSeed);

    public bool HasGuide(int guideId) => _readGuideData().Contains(guideId);

    public void RecoredGuide(int guideId)
    {
        if (HasGuide(guideId))
            return;

        _record(_readGuideData(), Key.GuideData, guideId);
        SdkInterface.TrackEvent("guide_complete", new() { ["guide_step"] = guideId });
    }

    private List<int> _readLevelData() => _levelStars ??= _readIntDataArray(Key.LevelStars);

    private List<int> _readLevelEnterData() => _levelEnterData ??= _readIntDataArray(Key.LevelEnter);

    private List<int> _readFailData() => _failData ??= _readIntDataArray(Key.LevelFailedTimes);

    private List<int> _readGoldLevelData() => _goldLevels ??= _readIntDataArray(Key.GoldLevel);

    private List<int> _readGameLevelData() => _gameLevels ??= _readIntDataArray(Key.GameLevel);

    private List<int> _readGuideData() => _guideData ??= _readIntDataArray(Key.GuideData);

    private List<int> _readSeedData() => _seedData ??= _readIntDataArray(Key.UsedSeed);

    private static int _entryOf(List<int> perLevel, int level) => level > 0 && level <= perLevel.Count ? perLevel[level - 1] : 0;

    private static void _countLevel(List<int> perLevel, Key key, int level)
    {
        _growTo(perLevel, level);
        perLevel[level - 1]++;
        _writeIntDataArray(perLevel, key);
    }

    private static void _record(List<int> set, Key key, int entry)
    {
        if (_addNew(set, entry))
            _writeIntDataArray(set, key);
    }
}
