/*
 * Runs a match's opening as one coroutine, _showOpen, which CreateMatch starts once the field,
 * moves, rules and goal are set. It hides the shooter, lays out the view, then goes through the
 * windows and booster steps one at a time, and ends by switching the state to Play. The comeback,
 * video award and pre-prop steps share a handshake: each raises its flag, dispatches an event and
 * waits until the matching OnHandle method lowers the flag or the battle screen is gone.
 */
namespace Orbfall.Game;

// Everything between building a match and the first shot.
internal sealed partial class MatchLogic
{
    private const int FirstLevelWithGameAd = 20;

    private static readonly ItemPropType[] GameAdBoosters =
        [ItemPropType.MatchPropBomb, ItemPropType.MatchPropSame, ItemPropType.MatchPropHorizon, ItemPropType.MatchPropRocket];

    private bool _isHandlingComeback;
    private bool _isHandlingGameAdAward;
    private bool _isHandlingPreProp;

    /// <summary>The booster won by watching the opening's video; a coin stands for none.</summary>
    public ItemPropType GameAdAward { get; set; }

    public void OnHandleComebackOver() => _isHandlingComeback = false;

    public void OnHandleGameAdOver() => _isHandlingGameAdAward = false;

    public void OnHandlePrePropOver() => _isHandlingPreProp = false;

    /// <summary>
    /// Opens the window at the call, not when the wait is yielded, so call it only where the
    /// sequence is ready to stop.
    /// </summary>
    private static Wait _showWindow(UIID window, params object?[] args)
    {
        UIMgr.Instance.Open(window, args);
        return Wait.For(Utils.WaitForUIClose(window));
    }

    // Without the battle screen no answer would ever come.
    private static Wait _waitForScreen(Func<bool> isHandling) => Wait.While(() => BattleScreen is not null && isHandling());

    private IEnumerator<Wait> _showOpen()
    {
        _recordEntry();
        _showShooter(false);
        if (Mode == GameMode.Ghost)
            _createAlien();
        _initGameView();

        // The layout needs the battle screen to have placed its bars.
        yield return Wait.Frame;
        yield return Wait.Frame;
        UIViewRoot.Instance.OnLoadingOver();
        // A camera less than 0.1 from its goal starts no animation.
        _layOutFromScratch(skipAnim: false);
        yield return Wait.While(() => isAdjustingGameView);
        _showShooter(true);

        yield return _showGoal();
        yield return Wait.For(_showDifficultGift());
        yield return Wait.For(_showGameAd());
        yield return Wait.For(_showGuide());
        if (Mode != GameMode.Drill)
            yield return Wait.For(_showComeback());
        yield return Wait.For(_showPreProp());
        _startPlay();
    }

    private void _recordEntry()
    {
        Player.EnterLevel(CurLevel);
        AttributionEventMgr.Instance.LogEnterLevel(CurLevel);
        SdkInterface.TrackEvent("enter_dungeon", _getAnalyticsEnterLevelData());
        GameStartTime = Time.Elapsed;
    }

    private Wait _showGoal() => _showWindow(UIID.Goal, Difficulty);

    private IEnumerator<Wait> _showDifficultGift()
    {
        // Replaying a level other than the player's current one brings no gift.
        if (Player.GetCurLevel() == CurLevel && Difficulty != GameDifficulty.Normal)
            yield return _showWindow(UIID.DifficultGift);
    }

    /// <summary>Offers a booster for a video to a player who has failed this level before.</summary>
    private IEnumerator<Wait> _showGameAd()
    {
        // The player's progress is compared, not the level being played: at level 25, a replay of
        // level 5 that was failed before still qualifies.
        if (Player.GetCurLevel() < FirstLevelWithGameAd || Player.GetLevelFailTimes(CurLevel) == 0)
            yield break;
        if (HasAdGoal || !SdkInterface.HasAd(VideoAdType.GamingAward))
            yield break;

        SdkInterface.TrackEvent("ad_show_button", new() { ["view_reason"] = nameof(VideoAdType.GamingAward) });
        // Reset first, so that an award still being a coin after the window closes means nothing
        // was won.
        GameAdAward = ItemPropType.Coin;
        yield return _showWindow(UIID.GameAd, GameAdBoosters[Chance.Range(0, GameAdBoosters.Length)]);
        if (GameAdAward == ItemPropType.Coin)
            yield break;

        // Raised before the dispatch: a listener that answers at once would otherwise have its
        // answer overwritten, and the wait would not end.
        _isHandlingGameAdAward = true;
        ZEventSystem.Dispatch(EventConst.OnHandleGameAd, GameAdAward);
        yield return _waitForScreen(() => _isHandlingGameAdAward);
    }

    private IEnumerator<Wait> _showComeback()
    {
        if (Player.ComebackBubble <= 0)
            yield break;
        _isHandlingComeback = true;
        ZEventSystem.Dispatch(EventConst.OnHandleComeback);
        yield return _waitForScreen(() => _isHandlingComeback);
    }

    private IEnumerator<Wait> _showPreProp()
    {
        _isHandlingPreProp = true;
        ZEventSystem.Dispatch(EventConst.OnHandlePreProp);
        yield return _waitForScreen(() => _isHandlingPreProp);
    }

    private void _startPlay()
    {
        Alien?.MoveToTop();
        ZProfiler.Instance.StartRecordFPS();
        State = MatchState.Play;
        ShootManager.Instance.OnChangeShootItem();
        // The drill's start time is taken only here, so the opening's windows don't use up its
        // time.
        if (Mode == GameMode.Drill)
            LevelStartTime = Time.Elapsed;
        // Both end rows count: rows 4 to 14 give 11.
        _shootRecorder.ShowLines = LastLineNotEmpty - TopLineInViewIndex + 1;
        if (EnableReplayMode)
            _run(_coroutineReplay());
    }
}
