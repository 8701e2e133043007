using System.Globalization;
using System.Text;

namespace Orbfall.Game;

// Saving writes the level file, the level index and the seed policy into the desktop level folder; trying plays it.
internal sealed partial class EditorMgr
{
    public const string SavedToast = "保存完成";

    private const string LevelFileFormat = "{0}/{1}.json";
    private const string BaseInfoFormat = "{0}/baseinfo.txt";
    private const string SeedFileFormat = "{0}/seed.json";
    private const string BaseInfoLineFormat = "{0},{1},{2},{3}\n";
    private const string LevelNameFormat = "{0:D4}_v{1:D2}_{2}";

    /// <summary>Checks, fills and writes the level. False when a rule refused it or a file could not be written.</summary>
    public bool Save()
    {
        if (!_checkBeforeSave())
            return false;
        _syncLevelData();
        var (oldName, oldVersion) = (Name, _version);
        if (!_export())
        {
            (Name, _version) = (oldName, oldVersion);
            _levelData?.Name = oldName;
            return false;
        }

        UIViewRoot.Instance.AddNotice(SavedToast, false);
        ZEventSystem.Dispatch(EventConst.OnEditorSave);
        return true;
    }

    /// <summary>Saves the level and plays it as an ordinary match, with the given seed or with the level's own.</summary>
    public void Try(bool useTrySeed, int seed)
    {
        if (!Save() || _levelData is not { } record)
            return;
        var level = Level;
        var match = MatchLogic.Instance;
        match.ClearMatch(clearCache: false);
        UIMgr.Instance.Close(UIID.Editor);
        UIMgr.Instance.Open(UIID.Match, record.Difficulty);
        (match.UseTrySeed, match.TrySeed) = (useTrySeed, seed);
        (match.CurLevel, match.RealLevel, match.TriedLevel) = (level, level, level);
        match.CreateMatch(record, null);
    }

    /// <summary>Whatever a save would refuse, with the toast that says why.</summary>
    private bool _checkBeforeSave()
    {
        if (CurGrid is null || LevelRules.FirstBroken(CurGrid) is not { } toast)
            return CurGrid is not null;
        UIViewRoot.Instance.AddNotice(toast, false);
        return false;
    }

    private void _syncLevelData()
    {
        if (_levelData is not { } record || CurGrid is not { } grid)
            return;
        (record.MaxScore, record.Move, record.CollectType, record.Difficulty, record.Guide) =
            (MaxScore, Moves, Collect, Difficulty, Guide);
        record.Grid = new GridData
        {
            W = grid.W,
            H = grid.H,
            Parity = grid.Parity,
            Cells = [.. grid.CellsFromRow(0).Select(_cellData)],
        };
        record.Config =
        [
            .. ShootConfig.Select(set => new ShootWeightConfig
            {
                Serial = set.Serial,
                Weights = [.. set.Weights.Where(weight => weight.Value > 0).Select(weight => new ShootWeight { T = weight.Key, W = weight.Value })],
            }),
        ];
        record.PocketConfig = [.. PocketConfig];
    }

    private static CellData _cellData(BubbleCell cell) => cell.CurItem is { } item && item.CurrentCell == cell
        ? new CellData { I = [item.GetItemType(), .. item.SubItems.OfType<Item>().Select(sub => sub.GetItemType())] }
        : new CellData();

    /// <summary>
    /// Prepares all three files before writing any, so that a level that can't be read leaves everything as it was;
    /// each file is then replaced whole. A failure shows a notice.
    /// </summary>
    private bool _export()
    {
        if (_levelData is not { } record)
            return false;
        var levelText = _exportJson(record);
        if (_buildLevelBaseData(record) is not { } index)
        {
            UIViewRoot.Instance.AddNotice("editor_index_unreadable", true);
            return false;
        }

        _syncSeedData();
        _checkSeedConfig();
        var policy = SdkInterface.GetRandomSeedData();
        try
        {
            Files.CreateFolder(ResRef.LevelFolder);
            if (levelText is not null)
                Files.WriteText(_path(LevelFileFormat, Level), levelText);
            ExportLevelBaseData(index);
            ExportSeedData(policy);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            ZLog.w("EditorMgr._export failed, {0}", failure.Message);
            UIViewRoot.Instance.AddNotice("editor_write_failed", true);
            return false;
        }

        return true;
    }

    /// <summary>Replaces the level index whole, and has the next reading of it parse the new file.</summary>
    /// <exception cref="IOException">The file could not be written; the old one stands.</exception>
    public static void ExportLevelBaseData(string index)
    {
        Files.WriteText(_path(BaseInfoFormat), index);
        DataMgr.Instance.ReloadBaseData();
    }

    /// <summary>Replaces the seed policy file whole; nothing without a policy.</summary>
    /// <exception cref="IOException">The file could not be written; the old one stands.</exception>
    public static void ExportSeedData(RandomSeedData? policy)
    {
        if (policy is not null)
            Files.WriteText(_path(SeedFileFormat), policy.ToJson());
    }

    /// <summary>The enciphered level with its new name, or null when it equals the stored one and needs no writing.</summary>
    private string? _exportJson(LevelData record)
    {
        var text = DesUtil.Encrypt(LevelJson.Write(record));
        if (text == ResRef.LoadLevelDataStr(Level, fromExternal: true))
            return null;
        _generateLevelName();
        record.Name = Name;
        return DesUtil.Encrypt(LevelJson.Write(record));
    }

    private void _generateLevelName()
    {
        _version++;
        Name = string.Format(CultureInfo.InvariantCulture, LevelNameFormat, Level, _version, PlayerDataMgr.Instance.AuthorName);
    }

    /// <summary>
    /// One line per level from level 1 until the first level without a record, the level being saved from the editor.
    /// Null when a level on the way can't be read.
    /// </summary>
    private string? _buildLevelBaseData(LevelData saved)
    {
        var text = new StringBuilder();
        for (var level = 1; ; level++)
        {
            LevelData? record;
            if (level == Level)
                record = saved;
            else if (!_tryLoadLevelData(level, out record))
                return null;
            if (record is null)
                return text.ToString();
            text.AppendFormat(CultureInfo.InvariantCulture, BaseInfoLineFormat,
                level, (int)record.Difficulty, (int)record.CollectType, record.Guide);
        }
    }

    private void _syncSeedData()
    {
        if (SdkInterface.GetRandomSeedData() is not { } policy)
            return;
        foreach (var (country, seeds) in SeedConfig)
        {
            var brackets = new OrderedDictionary<int, List<int>>();
            foreach (var seed in seeds)
            {
                if (!brackets.TryGetValue(seed.Times, out var group))
                    brackets[seed.Times] = group = [];
                group.Add(seed.Seed);
            }
            policy.GetOrAdd(country).GetOrAdd(Level).data =
                [.. brackets.Select(bracket => new RandomSeedLevelTimesData { times = bracket.Key, seeds = [.. bracket.Value] })];
        }
    }

    private static void _checkSeedConfig()
    {
        if (SdkInterface.GetRandomSeedData() is not { } policy)
            return;
        foreach (var land in policy.country)
            land.data = Array.FindAll(land.data, level => level.data is { Length: > 0 });
    }

    private static IFiles Files => Run.Current.Files;

    private static string _path(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, [ResRef.LevelFolder.TrimEnd('/'), .. args]);
}
