using System.Globalization;

namespace Orbfall.Game;

/// <summary>
/// The level editor of desktop builds: it holds the level being edited as a live grid of real items, lets the pointer
/// paint on it with the chosen tool, resizes it, and saves and tries it.
/// </summary>
internal sealed partial class EditorMgr : Manager<EditorMgr>
{
    public const float ScrollSpeed = 50;

    private const string DefaultCountry = "cn";
    private const int PocketKinds = 7;

    private LevelData? _levelData;
    private int _version;
    private EditorTouchReceiverView? _receiver;

    /// <summary>The name stored in the level's record, which carries its version and author.</summary>
    public string Name { get; set; } = "";

    /// <summary>The level being edited; 0 when none is.</summary>
    public int Level { get; private set; }

    public BubbleGrid? CurGrid { get; private set; }
    public int MaxScore { get; set; }

    /// <summary>The move budget; a negative one is a time limit in seconds.</summary>
    public int Moves { get; set; }

    public int Guide { get; set; }
    public CollectType Collect { get; set; }

    /// <summary>The country whose seeds the seed panel lists.</summary>
    public string CurCountry { get; set; } = "";

    public GameDifficulty Difficulty { get; set; }
    public List<EditorShootWeightConfig> ShootConfig { get; } = [];
    public OrderedDictionary<string, List<EditorSeedConfig>> SeedConfig { get; } = [];
    public List<int> PocketConfig { get; } = [];

    // Where columns and rows go when the grid grows, and come from when it shrinks.
    public bool PreferLeft { get; set; } = true;
    public bool PreferRight { get; set; } = true;
    public bool PreferUp { get; set; } = true;
    public bool PreferDown { get; set; } = true;

    public EditorToolType Tool { get; set; }
    public bool ShowBg { get; private set; } = true;
    public bool ShowSub { get; private set; } = true;

    /// <summary>The record that was loaded, and that a save fills.</summary>
    internal LevelData? LevelDataRecord => _levelData;

    internal int Version => _version;

    public override void StartManager()
    {
        base.StartManager();
        _receiver = GameRef.Instance.EditorTouchReceiver;
        _receiver?.Node.Active = true;
    }

    public override void StopManager()
    {
        base.StopManager();
        _receiver?.Node.Active = false;
        _receiver = null;
    }

    protected override void UpdateManager()
    {
        _checkMoveCamera();
        _checkUseTool();
    }

    /// <summary>
    /// Opens a level. One that can't be read is refused with a notice and the open level stays; when none is open yet,
    /// the first readable level opens in its place.
    /// </summary>
    public void EnterLevel(int level)
    {
        if (!_tryLoadLevelData(level, out var record))
        {
            UIViewRoot.Instance.AddNotice("editor_unreadable_level", true);
            if (CurGrid is not null && Level > 0)
                return;
            level = _firstReadableLevel(out record);
        }

        Clear(false);
        Init(level, record);
        AdjustCameraSize();
        ZEventSystem.Dispatch(EventConst.OnEnterEditor);
        if (_cameraBottom < _cameraTop)
            CameraY = _cameraBottom;
        PlayerDataMgr.Instance.EditorLastLevel = Level;
    }

    public void Clear(bool clearCache)
    {
        Level = 0;
        _levelData = null;
        CurGrid?.Clear(clearCache);
        ShootConfig.Clear();
        SeedConfig.Clear();
        PocketConfig.Clear();
        (Guide, MaxScore, Moves) = (0, 0, 0);
        CurCountry = "";
    }

    /// <summary>Fills the editor from a level's record, or from a fresh one when the level has none.</summary>
    public void Init(int level)
    {
        if (!_tryLoadLevelData(level, out var record))
            record = null;
        Init(level, record);
    }

    private void Init(int level, LevelData? record)
    {
        Level = level;
        ShowBg = ShowSub = true;
        _levelData = record ?? _defaultLevelData();
        Name = _levelData.Name;
        _version = _versionOf(Name);

        ItemPool.RecycleAll();
        CurGrid = new BubbleGrid();
        CurGrid.Init(_levelData.Grid);
        CurGrid.CheckChainLink();
        CurGrid.ShowsCellBackgrounds = ShowBg;
        MatchLogic.Instance.UseEditorGrid(CurGrid);

        (MaxScore, Moves, Difficulty, Collect, Guide) =
            (_levelData.MaxScore, _levelData.Move, _levelData.Difficulty, _levelData.CollectType, _levelData.Guide);
        foreach (var config in _levelData.Config)
        {
            var set = new EditorShootWeightConfig();
            set.Init(config);
            ShootConfig.Add(set);
        }

        CurCountry = DefaultCountry;
        _initSeeds();
        PocketConfig.AddRange(_levelData.PocketConfig is { Length: > 0 } pockets ? pockets : Enumerable.Repeat(1, PocketKinds));
        PreferLeft = PreferRight = PreferUp = PreferDown = true;
    }

    public void ChangeShowBg()
    {
        ShowBg = !ShowBg;
        CurGrid?.ShowsCellBackgrounds = ShowBg;
    }

    public void ChangeShowSub()
    {
        ShowSub = !ShowSub;
        CurGrid?.ActForEachItem(sub => sub.HideItem(!ShowSub), BubbleGrid.ActForEachItemOption.JustSubItem);
    }

    public void ClearGrid()
    {
        CurGrid?.ActForEachItem(ItemPool.Recycle, BubbleGrid.ActForEachItemOption.JustCurItem);
        ZEventSystem.Dispatch(EventConst.OnCalculateCollect);
    }

    /// <summary>The version in a name such as 0012_v03_ann; 0 when the name has none or it is not a number.</summary>
    private static int _versionOf(string name)
    {
        if (name.Split('_') is not [_, var middle, _])
            return 0;
        return int.TryParse(middle.Replace("v", ""), NumberStyles.None, CultureInfo.InvariantCulture, out var version)
            ? version
            : 0;
    }

    /// <summary>False when the level's file is damaged; a level with no file at all loads as none.</summary>
    private static bool _tryLoadLevelData(int level, out LevelData? record)
    {
        try
        {
            record = ResRef.LoadLevelForEditing(level);
            return true;
        }
        catch (InvalidDataException failure)
        {
            ZLog.w("EditorMgr._loadLevelData failed, level {0}: {1}", level, failure.Message);
            record = null;
            return false;
        }
    }

    private static int _firstReadableLevel(out LevelData? record)
    {
        for (var level = 1; ; level++)
        {
            if (_tryLoadLevelData(level, out record))
                return level;
        }
    }

    private void _initSeeds()
    {
        if (SdkInterface.GetRandomSeedData() is not { } policy)
            return;
        foreach (var land in policy.country)
        {
            if (!SeedConfig.TryGetValue(land.country, out var seeds))
                SeedConfig[land.country] = seeds = [];
            if (land.Find(Level) is not { } entry)
                continue;
            foreach (var bracket in entry.data)
                seeds.AddRange(bracket.seeds.Select(seed => new EditorSeedConfig(bracket.times, seed)));
        }
    }

    private static LevelData _defaultLevelData() => new()
    {
        CollectType = CollectType.Bubble,
        MaxScore = 3500,
        Move = 5,
        Grid = new GridData { W = 11, H = 11, Parity = true, Cells = [.. Enumerable.Range(0, 116).Select(_ => new CellData())] },
        Config =
        [
            new ShootWeightConfig
            {
                Weights = [.. new[] { ItemType.BubbleRed, ItemType.BubbleYellow, ItemType.BubbleBlue }.Select(kind => new ShootWeight { T = kind, W = 1 })],
            },
        ],
    };
}
