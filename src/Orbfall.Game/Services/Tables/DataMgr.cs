namespace Orbfall.Game;

/// <summary>Holds the built-in tables, and knows which gold level or mini-game stands beside which map level.</summary>
internal sealed class DataMgr : Singleton<DataMgr>
{
    /// <summary>The answers of <see cref="GetLevelType"/>.</summary>
    public const int NoLevelType = 0, MapLevelType = 1, GoldLevelType = 2, GameLevelType = 3;

    public const int LastMapLevel = 20000;
    public const int FirstGoldLevel = 20001;
    public const int FirstGameLevel = 30001;
    public const int LastGameLevel = 40000;

    /// <summary>Past the end of its list, a kind of special level comes once in this many map levels.</summary>
    private const int SpecialLevelSpacing = 50;

    /// <summary>The A/B group that meets a gold level before its first mini-game.</summary>
    private const int GoldFirstGroup = 2;

    private readonly UIData _ui = new();
    private readonly LevelBaseData _levelBaseData = new();
    private readonly ShopData _shopData = new();
    private readonly SignData _signData = new();
    private readonly SpinData _spinData = new();
    private readonly BuyPropData _buyPropData = new();
    private readonly int[] _levelList1 = [4, 11, 16, 26, 41, 61, 91, 121];
    private readonly int[] _levelList2 = [7, 13, 36, 51, 71, 101, 151];
    private readonly CollectActivityData _collectActivityData = new();
    private readonly SeasonData _seasonData = new();
    private Dictionary<int, int>? _goldLevelTable;
    private Dictionary<int, int>? _gameLevelTable;

    private static bool GoldFirst => PlayerDataMgr.Instance.TestType == GoldFirstGroup;

    private int[] GoldLevelList => GoldFirst ? _levelList1 : _levelList2;

    private int[] GameLevelList => GoldFirst ? _levelList2 : _levelList1;

    public UI? LoadUI(UIID uiid) => _ui.GetUIData(uiid);

    public int GetLevelBaseCount() => _levelBaseData.Count;

    public LevelBase? LoadLevelBaseData(int levelId) => _levelBaseData.GetLevelBase(levelId);

    /// <summary>Has the level index read again, after the editor has rewritten it.</summary>
    public void ReloadBaseData() => _levelBaseData.Reload();

    public IReadOnlyList<ProductData> GetProducts() => _shopData.Products;

    public IReadOnlyList<PackageData> GetPackages() => _shopData.Packages;

    public IReadOnlyList<PackageData> GetGifts() => _shopData.Gifts;

    public PropInfo? GetSignData(int index) => _signData.Awards.ElementAtOrDefault(index);

    public IReadOnlyList<SpinPropInfo> GetSpinData() => _spinData.Props;

    public int DrawSpinIndex() => _spinData.DrawIndex();

    public int GetPropPrice(ItemPropType type) => _buyPropData.PropPrice.GetValueOrDefault(type);

    public CollectActivityData GetCollectActivityData() => _collectActivityData;

    public SeasonData GetSeasonData() => _seasonData;

    public SeasonCycle? GetCurrentSeasonCycle(SeasonName season) =>
        _seasonData.Acts.FirstOrDefault(act => act.ActivityName == season)
            ?.GetCycle(PlayerDataMgr.Instance.GetSeasonCycleIndex(season));

    public SeasonTask? GetCurrentSeasonTask(SeasonName season) =>
        GetCurrentSeasonCycle(season)?.Tasks.ElementAtOrDefault(PlayerDataMgr.Instance.GetSeasonTaskIndex(season));

    /// <summary>The number of the gold level beside a map level, or 0.</summary>
    public int GetGoldLevel(int level) =>
        (_goldLevelTable ??= _initLevelReference(GoldLevelList, FirstGoldLevel)).GetValueOrDefault(level);

    /// <summary>The number of the mini-game beside a map level, or 0.</summary>
    public int GetGameLevel(int level) => GetAllGameLevels().GetValueOrDefault(level);

    /// <summary>The position of a map level among those listed for a mini-game, or -1.</summary>
    public int GetGameLevelIndex(int level) => Array.IndexOf(GameLevelList, level);

    /// <summary>The numbers of all mini-games by their map levels.</summary>
    public IReadOnlyDictionary<int, int> GetAllGameLevels() =>
        _gameLevelTable ??= _initLevelReference(GameLevelList, FirstGameLevel);

    public int GetLevelType(int levelid) => levelid switch
    {
        <= 0 or > LastGameLevel => NoLevelType,
        >= FirstGameLevel => GameLevelType,
        >= FirstGoldLevel => GoldLevelType,
        _ => MapLevelType,
    };

    /// <summary>Has the special levels placed again, after the A/B group has changed.</summary>
    public void ResetLevelReference() => _goldLevelTable = _gameLevelTable = null;

    /// <summary>Places the level files numbered from <paramref name="start"/> on the map, for as long as there are any.</summary>
    private static Dictionary<int, int> _initLevelReference(int[] list, int start)
    {
        var table = new Dictionary<int, int>();
        for (var i = 0; ResRef.LoadLevelDataStr(start + i, fromExternal: true).Length > 0; i++)
        {
            var mapLevel = i < list.Length ? list[i] : list[^1] + SpecialLevelSpacing * (i - list.Length + 1);
            table.Add(mapLevel, start + i);
        }

        return table;
    }
}
