namespace Orbfall.Game;

/// <summary>The one match that can run at a time: its level, grid, counters and round state.</summary>
internal sealed partial class MatchLogic : Singleton<MatchLogic>, IUpdate
{
    private const int FewMoves = 5;

    private int _moves = -1;
    private int _score = -1;
    private MatchState _state;

    /// <summary>Stays, emptied, after the match is cleared.</summary>
    public BubbleGrid? CurGrid { get; private set; }

    public LevelData? CurLevelData { get; private set; }
    public int CurLevel { get; set; }

    /// <summary>The map level against which a gold or mini-game level is recorded.</summary>
    public int RealLevel { get; set; }

    public GameMode Mode { get; private set; }
    public GameDifficulty Difficulty { get; private set; }
    public MatchState State { get => _state; set => _state = value; }
    public bool IsEditorMode { get; private set; }
    public bool ComeFromMain { get; set; }
    public bool EnableReplayMode { get; set; }

    /// <summary>The level that the editor handed over to be tried, until a level is entered from the map.</summary>
    public int TriedLevel { get; set; }
    public bool HasWin { get; private set; }

    public int Moves
    {
        get => _moves;
        set
        {
            if (_moves == value)
                return;
            _moves = value;
            _showMoves();
        }
    }

    public int Score
    {
        get => _score;
        set
        {
            if (_score == value)
                return;
            _score = value;
            if (Mode != GameMode.Drill)
                ZEventSystem.Dispatch(EventConst.OnScoreChange, value);
        }
    }

    /// <summary>The score that fills the score bar.</summary>
    public int MaxScore { get; private set; }

    public CollectType CollectItem { get; private set; }

    /// <summary>The goal items still to collect; in a gold level, the gold collected so far.</summary>
    public int CollectCount { get; set; }

    public int CollectMax { get; private set; }

    /// <summary>When a drill's clock started, or -1 before that.</summary>
    public double LevelStartTime { get; private set; } = -1;

    /// <summary>A drill's time budget in seconds.</summary>
    public int TimeMax { get; private set; }

    public AlienItem? Alien { get; private set; }

    /// <summary>The hub of a rotating grid; it announces itself here when it is shown.</summary>
    public AntennaItem? Antenna { get; set; }

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    private bool IsGoldLevel => CollectItem == CollectType.Gold;

    /// <summary>Spends moves or, with a negative number, grants them.</summary>
    public void UseMove(int n)
    {
        Moves = Math.Max(0, Moves - n);
        if (n < 0)
            _run(ShootManager.Instance.CheckRefill(skipAnim: true));
    }

    public void AddScore(int scoreAdd) => Score += scoreAdd;

    /// <summary>Counts items toward the goal and the collect activity; a negative number raises the goal's count.</summary>
    public void Collect(BubbleCell? cell, CollectType type, int n, int ext)
    {
        if (type == CollectType.None)
            return;
        if (type == CollectItem)
        {
            CollectCount = Math.Max(0, CollectCount - n);
            ZEventSystem.Dispatch(EventConst.OnChangeCollectCount, cell, type, n, ext);
        }
        if (type == ActivityCollectItem)
            ActivityCollectCount += n;
    }
}
