namespace Orbfall.Game;

// Entering, building, restarting and clearing a match.
internal sealed partial class MatchLogic
{
    private const int UpdatePriority = 2;
    /// <summary>The move counter of a drill, which is shown as infinite.</summary>
    public const int UnlimitedMoves = 9999;

    private readonly SequenceScope _sequences = new();

    /// <summary>
    /// Loads a level and starts its match. A level of the player's that would be won before a shot gives way to the game's
    /// own; one that is missing, garbled or can't be played leads back to the main screen.
    /// </summary>
    public void EnterLevel(int level, int realLevel, List<PrePropType>? preProps)
    {
        _dropSpentTrySeed(level);
        TriedLevel = 0;
        (CurLevel, RealLevel) = (level, realLevel);
        var started = _tryStart(level, fromExternal: true, preProps, out var isPlayers, out var trouble);
        if (!started && isPlayers && ResRef.LoadLevelDataStr(level, fromExternal: false).Length > 0)
            started = _tryStart(level, fromExternal: false, preProps, out _, out trouble);
        if (!started)
        {
            ClearMatch(clearCache: true);
            SceneMgr.AbandonLevel(level, trouble);
            return;
        }
        AdSDK.RunGameStart(CurLevel, 0);
    }

    public void CreateMatch(LevelData? levelData, List<PrePropType>? prePropList)
    {
        if (levelData is null)
        {
            ZLog.e("MatchLogic.CreateMatch failed, levelData is null");
            return;
        }

        ZEventSystem.Dispatch(EventConst.OnMatchCheckBanner);
        PopUILogic.Instance.OldCoin = Player.GetBankCoin();
        _foreceSyncDataOnCreateMatch();
        IsEditorMode = false;
        CurLevelData = levelData;
        _playMusic();
        _initProps(prePropList);
        _initMode(levelData);
        _seedRandomStreams();
        _initRecorder();
        _initView();
        _initRandomGroup();
        _buildField(levelData.Grid);
        _initMoves(levelData);
        _initRules(levelData);
        _initGoal(levelData.CollectType);
        _run(_showOpen());
        ShootManager.Instance.StartManager();
        ShootManager.Instance.UseSmartRandomRequireUnEliminateTimes = _getSmartRefillThreshold();
        ProcessCtrl.Instance.AddUpdate(this, UpdatePriority);
        ZEventSystem.Dispatch(EventConst.OnCreateMatch);
    }

    /// <summary>Hands the play field to the level editor, which builds its own grid, and opens the level last edited.</summary>
    public void CreateEditor()
    {
        IsEditorMode = true;
        var editor = EditorMgr.Instance;
        editor.StartManager();
        var level = PlayerDataMgr.Instance.EditorLastLevel;
        editor.EnterLevel(level > 0 ? level : 1);
    }

    /// <summary>The editor's grid stands in for a match's, so that the items find their cells.</summary>
    public void UseEditorGrid(BubbleGrid grid) => CurGrid = grid;

    /// <summary>Plays the same level again as soon as the grid has come to rest.</summary>
    public void ResetMatch(List<PrePropType>? preProps)
    {
        if (CurGrid is not null)
            _run(_resetAtRest(preProps));
    }

    public void ExitMatch(bool openNext)
    {
        ClearMatch(clearCache: true);
        SceneMgr.LoadScene(SceneType.Main, openNext);
    }

    /// <param name="clearCache">Also forgets what a next match in the same scene could reuse.</param>
    public void ClearMatch(bool clearCache)
    {
        _sequences.Stop();
        ShootManager.Instance.StopManager();
        if (IsEditorMode)
        {
            EditorMgr.Instance.StopManager();
            EditorMgr.Instance.Clear(clearCache);
        }
        CurGrid?.Clear(clearCache);
        ItemPool.RecycleAll();
        ParticleMgr.Instance.RecycleAll();
        _resetMatchState();
        _resetLayout();
        _resetStatistics();
        if (!clearCache && Mode != GameMode.Rotate)
            _initGameView();
        ProcessCtrl.Instance.RemoveUpdate(this);
        State = MatchState.Start;
        ZEventSystem.Dispatch(EventConst.OnGameReset);
        Mode = GameMode.None;
        ZProfiler.Instance.EndRecordFPS();
        _destroyMarks();
        FreePropList.Clear();
        (LevelStartTime, TimeMax) = (-1, 0);
        _shootRecorder.Clear();
        if (clearCache)
            _clearCache();
    }

    /// <summary>Starts a sequence that ends with the match at the latest.</summary>
    private void _run(IEnumerator<Wait> sequence) => _sequences.Start(sequence);

    private IEnumerator<Wait> _resetAtRest(List<PrePropType>? preProps)
    {
        yield return Wait.While(() => IsGridUnstable || IsAnythingFalling);
        ClearMatch(clearCache: false);
        CreateMatch(CurLevelData, preProps);
        AdSDK.RunGameStart(CurLevel, 1);
    }

    /// <summary>Builds the level's match; false, with nothing built, when the level can't be loaded or played.</summary>
    private bool _tryStart(int level, bool fromExternal, List<PrePropType>? preProps, out bool isPlayers, out string trouble)
    {
        (isPlayers, trouble) = (false, "there is no such level");
        LevelData? levelData;
        try
        {
            levelData = ResRef.LoadLevelData(level, fromExternal, out isPlayers);
        }
        catch (InvalidDataException failure)
        {
            trouble = failure.Message;
            return false;
        }
        if (levelData is null)
            return false;

        CreateMatch(levelData, preProps);
        if (WhyWonBeforeAShot() is not { } won)
            return true;
        ClearMatch(clearCache: false);
        trouble = $"The level can't be played: {won}.";
        if (isPlayers)
            ResRef.LeaveAside(level, won);
        return false;
    }

    /// <summary>Why the match just built would be won by its first shot, whatever it hits; null when it wouldn't.</summary>
    public string? WhyWonBeforeAShot()
    {
        if (CurGrid is null)
            return "it builds no board";
        if (Mode == GameMode.Ghost)
            return _isAlienWayOpen() ? "the alien's way to the top row is open from the start" : null;
        return (IsGoldLevel ? _hasGoldLeft() : CollectCount > 0)
            ? null
            : $"its board holds nothing to collect for its goal {CollectItem}";
    }

    /// <summary>The alien climbs through empty cells from below the board, and wins once it stands in the top row.</summary>
    private bool _isAlienWayOpen()
    {
        var seen = CurGrid!.Cells[^1].Where(static cell => cell.CurItem is null).ToHashSet();
        var way = new Queue<BubbleCell>(seen);
        while (way.TryDequeue(out var cell))
        {
            if (cell.Y == 0)
                return true;
            foreach (var next in cell.Neighbours.Where(next => next.CurItem is null && seen.Add(next)))
                way.Enqueue(next);
        }
        return false;
    }

    private void _playMusic()
    {
        var track = CurLevel is >= DataMgr.FirstGameLevel and < 40000 ? "sound_small_game_bg" : "sound_space_bg";
        if (ResRef.LoadAudio(track) != SoundMgr.Instance.GetCurrentMusic())
            SoundMgr.Instance.PlayMusic(track);
    }

    private void _initMode(LevelData levelData)
    {
        if (Mode == GameMode.None)
            Mode = _getGameMode(levelData);
        if (Mode != GameMode.Drill)
            return;
        AdSDK.HideBanner();
        HasBanner = false;
    }

    private static GameMode _getGameMode(LevelData levelData) => levelData switch
    {
        { Move: < 0 } => GameMode.Drill,
        { CollectType: CollectType.Alien } => GameMode.Ghost,
        _ when levelData.Grid.Cells.Any(cell => cell.I.Contains(ItemType.Antenna)) => GameMode.Rotate,
        _ => GameMode.Scroll,
    };

    private void _initRecorder()
    {
        _shootRecorder.Level = CurLevel;
        _shootRecorder.RealLevel = RealLevel;
        _shootRecorder.Seed = RandomMgr.GetSeed();
        _shootRecorder.HasPreRocket = _hasPreProp(PrePropType.Rocket);
    }

    private void _initMoves(LevelData levelData)
    {
        var budget = EnableReplayMode ? _shootRecorder.Records.Count : levelData.Move;
        MovesTxt?.Node.Active = budget >= 0;
        MovesInfinite?.Active = budget < 0;
        Moves = budget < 0 ? UnlimitedMoves : budget;
        TimeMax = Math.Max(0, -levelData.Move);
    }

    private void _initRules(LevelData levelData)
    {
        Score = 0;
        MaxScore = levelData.MaxScore;
        Difficulty = levelData.Difficulty;
        ZEventSystem.Dispatch(EventConst.OnGameDifficultyChange, Difficulty);
        GuideId = Player.HasGuide(levelData.Guide) ? 0 : levelData.Guide;
        ZEventSystem.Dispatch(EventConst.OnRefreshMatchProp);
        _eliminateCountThisRound = 0;
        BatterTimes = 1;
    }

    private void _initGoal(CollectType goal)
    {
        CollectItem = goal;
        CollectMax = CurGrid!.GetCollectCount(goal);
        ActivityCollectItem = CollectType.Bubble;
        ActivityCollectCount = 0;
        CollectCount = IsGoldLevel ? 0 : CollectMax;
        ZEventSystem.Dispatch(EventConst.OnInitCollect, CollectItem, CollectCount);
    }

    /// <summary>After how many fruitless rounds the shooter starts to help: the further the player has come, the later.</summary>
    private int _getSmartRefillThreshold() => Player.GetCurLevel() switch
    {
        _ when DataMgr.Instance.GetLevelType(CurLevel) >= DataMgr.GoldLevelType => 0,
        <= 20 => 0,
        <= 50 => 1,
        <= 100 => 2,
        _ => 3,
    };

    private void _resetMatchState()
    {
        (_moves, _score, BatterTimes) = (-1, -1, 1);
        (GuideId, AccUnEliminateTimes, _reviveTimes) = (0, 0, 0);
        HasWin = EnableReplayMode = ComeFromMain = _hasReachedMoveLeft = false;
        (Alien, Antenna) = (null, null);
        PrePropList = null;
        GameAdAward = ItemPropType.Coin;
    }

    private void _clearCache()
    {
        (UseTrySeed, TrySeed) = (false, 0);
        CurLevelData = null;
        _forgetField();
        _hints.Clear();
        ParticleMgr.Instance.Clear();
        GameRef.Instance.Clear();
        ItemPool.Clear();
    }
}
