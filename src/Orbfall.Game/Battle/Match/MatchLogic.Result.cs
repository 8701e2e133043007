namespace Orbfall.Game;

// When a match is won or lost, and the offers that stand between the last move and a loss.
internal sealed partial class MatchLogic
{
    private const int MaxRevives = 2;
    private const int LastLevelWithPlayData = 30;

    private int _reviveTimes;

    public void WinGame()
    {
        HasWin = true;
        State = MatchState.End;
        RemainMoves = Moves;
        _run(Mode == GameMode.Drill ? _coroutineWinDrill() : IsGoldLevel ? _coroutineWinGoldLevel() : _coroutineWinGame());
    }

    public void LoseGame()
    {
        HasWin = false;
        State = MatchState.End;
        if (Mode == GameMode.Drill)
        {
            ZEventSystem.Dispatch(EventConst.OnDrillGameOver, false);
            ShootManager.Instance.CancelInput();
            UIMgr.Instance.Open(UIID.GameFailed);
            return;
        }

        UIMgr.Instance.Open(UIID.Fail, Difficulty);
        Player.FailLevel(CurLevel, HasAdRevive);
        SdkInterface.TrackEvent("dungeon_fail", _getAnalyticsFailLevelData());
        if (Player.GetCurLevel() <= LastLevelWithPlayData)
            SdkInterface.TrackEvent("player_play_data", _getAnalyticsOperateData());
    }

    /// <param name="cost">The coins or tickets spent.</param>
    /// <param name="costType">-1 a video, 0 a purchase, 1 coins, 2 a ticket, 3 free.</param>
    public void OnRevive(int cost, int costType) =>
        SdkInterface.TrackEvent("dungeon_revive", _getAnalyticsReviveLevelData(cost, costType));

    // A gold level can't be lost: it ends with whatever gold was gathered.
    private void _checkWinOrLose()
    {
        if (IsGoldLevel ? Moves <= 0 || !_hasGoldLeft() : CollectCount <= 0)
        {
            _cancelGuide();
            WinGame();
        }
        else if (Moves <= 0)
        {
            _runOutOfMoves();
        }
    }

    private void _checkWinOrLoseForDrill()
    {
        var hasWon = CollectCount <= 0;
        if (!hasWon && (float)(Time.Elapsed - LevelStartTime) < TimeMax)
            return;
        _cancelGuide();
        if (hasWon)
            WinGame();
        else
            LoseGame();
    }

    private bool _hasGoldLeft() =>
        CurGrid!.Cells.Exists(static row => row.Exists(static cell => cell.CurItem?.GetCollectType() == CollectType.Gold));

    private void _runOutOfMoves()
    {
        _cancelGuide();
        SoundMgr.Instance.PlaySound("sound_no_move");
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.OutOfMoves);
        if (++_reviveTimes > MaxRevives)
            LoseGame();
        else
            UIMgr.Instance.Open(UIID.AddMoves, Difficulty, _reviveTimes);
    }
}
