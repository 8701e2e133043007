/*
 * Update runs on the match state: once a shot's Run leaves the grid stable, OnRoundOver tells the
 * items and moves to Addition, and the next stable Update starts the coroutine OnAdditionOver.
 * That coroutine waits out the second answers, the drop and the alien's climb, and _endRound then
 * returns to Play and judges the match. AddEliminateCount feeds a tally that _countCombo turns
 * into the combo and clears for the next round.
 */
namespace Orbfall.Game;

// The round: from the shot, through the items' answers and the drop, back to the next aim.
internal sealed partial class MatchLogic
{
    private const float _waitFallOnAdditionOver = 0.1f;

    private int _eliminateCountThisRound;
    private bool _hasReachedMoveLeft;

    /// <summary>The combo: one more than the number of rounds in a row that eliminated something.</summary>
    public int BatterTimes { get; private set; }

    /// <summary>The number of rounds in a row that eliminated nothing.</summary>
    public int AccUnEliminateTimes { get; private set; }

    /// <summary>
    /// Without a grid the comparison with null is false, so a missing grid counts as stable.
    /// </summary>
    private bool IsGridUnstable => CurGrid?.GetUnStableCount() > 0;
    private bool IsAnythingFalling => CurGrid?.GetFallCount() > 0;
    private bool IsGoalItemInFlight => CurGrid?.GetCollectCount() > 0;

    public void Update()
    {
        switch (State)
        {
            case MatchState.Play when Mode == GameMode.Drill:
                _checkWinOrLoseForDrill();
                break;
            case MatchState.Run when !IsGridUnstable:
                OnRoundOver();
                break;
            case MatchState.Addition when !IsGridUnstable:
                // Leaving Addition at once keeps the next Update from starting a second
                // OnAdditionOver while this one still waits.
                State = MatchState.AdditionOver;
                _run(OnAdditionOver());
                break;
        }

        _updateShooter();
        if (EnableCameraFollow)
            _updateCameraFollow();
    }

    public void AddEliminateCount() => _eliminateCountThisRound++;

    public void OnShootItemChange(Item shootItem) =>
        _tellEachItem(item => (item as IShootItemChangeNotify)?.OnShootItemChange(shootItem));

    private void OnRoundOver()
    {
        _tellEachItem(static item => (item as IRoundOverNotify)?.OnRoundOver());
        // Whatever the items have just unsettled is waited out in Addition, since Update goes on
        // only when the grid is stable.
        State = MatchState.Addition;
    }

    private IEnumerator<Wait> OnAdditionOver()
    {
        _tellEachItem(static item => (item as IAdditionNotify)?.OnAddition());
        yield return Wait.While(() => IsGridUnstable);
        CheckDrop(true);
        if (_dropOrder > 0)
            yield return Wait.Seconds(_waitFallOnAdditionOver);
        if (IsGoldLevel)
            yield return Wait.While(() => IsGoalItemInFlight);
        if (Alien is { } alien)
        {
            alien.MoveToTop();
            yield return Wait.While(() => IsGridUnstable);
            yield return Wait.For(AdjustGameViewForGhost());
        }
        _endRound();
    }

    private void _endRound()
    {
        // Play must come before the win check, which may set End; set later, it would reopen a
        // finished match.
        State = MatchState.Play;
        NewShooterPos = _adjustGameViewAfterRound();
        _run(ShootManager.Instance.OnRoundOver());
        if (Mode == GameMode.Drill)
            _checkWinOrLoseForDrill();
        else
            _checkWinOrLose();
        _countCombo();
        _warnOfFewMoves();
    }

    private void _countCombo()
    {
        var hasEliminated = _eliminateCountThisRound > 0;
        // From 1, two eliminating rounds give 2 and 3, and an empty round goes back to 1.
        BatterTimes = hasEliminated ? BatterTimes + 1 : 1;
        AccUnEliminateTimes = hasEliminated ? 0 : AccUnEliminateTimes + 1;
        ZEventSystem.Dispatch(EventConst.OnAddMatchPropPro, MatchPropType.Rocket, hasEliminated ? 1 : 0);
        _eliminateCountThisRound = 0;
    }

    private void _warnOfFewMoves()
    {
        // Only a round that ends on exactly FewMoves warns, and the flag limits it to one warning
        // even if granted moves lead back there.
        if (Moves != FewMoves || _hasReachedMoveLeft || State == MatchState.End)
            return;
        _hasReachedMoveLeft = true;
        ZEventSystem.Dispatch(EventConst.ShowMoveLeft);
    }

    private void _tellEachItem(Action<Item> tell) => CurGrid?.ActForEachItem(tell, BubbleGrid.ActForEachItemOption.Both);
}
