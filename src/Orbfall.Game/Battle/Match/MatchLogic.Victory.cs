/*
 * WinGame starts one of three coroutines here: drill, gold level or ordinary level. The ordinary
 * and gold endings let the board settle and cash in the unused moves through _playOutMoves, then
 * record the result and open the victory window; a drill waits for its stop button instead. The
 * screens steer these waits from outside through CancelPlayMoves, HasStopDrill and
 * OnHandleDrillWinOver, so each flag is reset before the wait that reads it.
 */
namespace Orbfall.Game;

// The closing sequences of a won match, up to its victory window.
internal sealed partial class MatchLogic
{
    private const int ScorePerMoveLeft = 500;
    /// <summary>
    /// Shots start faster than their 0.35 second flight, so up to three are in the air together.
    /// </summary>
    private const float PlayOutInterval = 0.13f;
    private const int LastLevelWithoutPiggy = 14;
    private const int DrillCoins = 30;
    private const int DrillStars = 3;

    private bool _cancelPlayMoves;
    private bool _isHandlingDrillWin;

    /// <summary>Set by the stop button, for which a won drill waits.</summary>
    public bool HasStopDrill { get; set; }

    private static UIMatchView? BattleScreen => UIMgr.Instance.GetView<UIMatchView>(UIID.Match);

    /// <summary>
    /// The cast keeps the fraction, so 1500 of 2000 gives 0.75 and not 0, and the floor of 1 avoids
    /// a division by zero.
    /// </summary>
    private int Stars => Utils.ScorePercent2Star((float)Score / Math.Max(1, MaxScore));

    /// <summary>Cashes in the remaining moves at once instead of one by one.</summary>
    public void CancelPlayMoves() => _cancelPlayMoves = true;

    public void OnHandleDrillWinOver() => _isHandlingDrillWin = false;

    private IEnumerator<Wait> _coroutineWinGame()
    {
        if (Alien is { } alien)
        {
            alien.MoveToGhostEnd();
            yield return Wait.While(() => IsGridUnstable);
        }
        yield return Wait.While(() => IsAnythingFalling);
        _dropEverything();
        yield return Wait.While(() => IsAnythingFalling);
        SoundMgr.Instance.PlaySound("sound_win");
        yield return Wait.For(_showLogo());
        yield return Wait.For(_coroutinePlayMoves());

        // Read after the moves are played out, so that their score counts toward the stars.
        var stars = Stars;
        // This asks for the stars held before this win, so it must precede _recordWin, which hands
        // the new ones to the player's data.
        var showPiggy = Player.GetLevelStar(CurLevel) < 1 && CurLevel > LastLevelWithoutPiggy;
        _recordWin(stars);
        yield return _waitforFlyingStar();
        UIMgr.Instance.Open(UIID.Victory, Difficulty, CurLevel, stars, Score, showPiggy, false);
    }

    private IEnumerator<Wait> _coroutineWinGoldLevel()
    {
        yield return Wait.While(() => IsAnythingFalling);
        SoundMgr.Instance.PlaySound("sound_win");
        yield return Wait.While(() => IsGoalItemInFlight);
        yield return Wait.For(_coroutinePlayGoldMoves());
        // Coins from the played-out moves are still adding to CollectCount, which must be final
        // before it is recorded and shown.
        yield return Wait.While(() => IsGoalItemInFlight);

        Player.WinGoldLevel(RealLevel, CollectCount);
        var stars = Stars;
        yield return _waitforFlyingStar();
        _trackWin(stars);
        UIMgr.Instance.Open(UIID.Victory, Difficulty, CurLevel, stars, CollectCount, false, true);
    }

    private IEnumerator<Wait> _coroutineWinDrill()
    {
        yield return Wait.While(() => IsGoalItemInFlight);
        // Cleared before the hint appears, so that an earlier press doesn't end the wait.
        HasStopDrill = false;
        ZEventSystem.Dispatch(EventConst.OnShowStopDrillHint, true);
        yield return Wait.Until(() => HasStopDrill);

        Player.WinGameLevel(RealLevel);
        ZEventSystem.Dispatch(EventConst.OnShowStopDrillHint, false);
        // Raised before the dispatch: a listener that answers during it lowers the flag, and
        // raising it afterwards would undo that answer and leave the wait hanging.
        _isHandlingDrillWin = true;
        ZEventSystem.Dispatch(EventConst.OnDrillGameOver, true);
        yield return _waitForScreen(() => _isHandlingDrillWin);
        _trackWin(DrillStars);
        UIMgr.Instance.Open(UIID.GameVictory, DrillCoins);
    }

    private static IEnumerator<Wait> _showLogo()
    {
        if (ResRef.LoadConfigInt("HideLogo") == 0)
        {
            if (ResRef.LoadConfigFloat("ShowLogoDelay") is > 0 and var delay)
                yield return Wait.Seconds(delay);
            UIMgr.Instance.Open(UIID.ShowLogo);
        }
        yield return Wait.For(Utils.WaitForUIClose(UIID.ShowLogo));
    }

    private static Wait _waitforFlyingStar() => Wait.While(static () => BattleScreen?.HasStarFlying() == true);

    private void _recordWin(int stars)
    {
        // A level tried from the editor ahead of the player's progress must not unlock the levels before it.
        if (TriedLevel == CurLevel && CurLevel > Player.GetCurLevel())
            return;
        // Taken before WinLevel and reused after it, because that call may move the player's
        // current level. With the player at level 20, winning 20 is a first win; winning 12 again
        // skips the activity, medal and box steps but is still recorded and tracked.
        var isFirstWin = CurLevel == Player.GetCurLevel();
        if (isFirstWin)
        {
            syncActivityCollect();
            _sycnSeasonMedal();
            if (AwardBox.IsEarnedBy(CurLevel))
                Player.OweLevelBox();
        }
        Player.WinLevel(CurLevel, stars);
        if (isFirstWin)
            AttributionEventMgr.Instance.LogWinLevel(CurLevel);
        _trackWin(stars);
    }

    private void _trackWin(int stars) => SdkInterface.TrackEvent("dungeon_completed", _getAnalyticsWinLevelData(stars));

    private IEnumerator<Wait> _coroutinePlayMoves()
    {
        ParticleMgr.Instance.PlayAtPos(Shooter!.Position - new Vector2(0, 2), "effect_victory", 0);
        // With no yield of its own, this method plays the effect as soon as it is called and hands
        // back the iterator of _playOutMoves.
        return _playOutMoves(index => _run(_shootAway(index)), skip: () => Score += ScorePerMoveLeft);
    }

    // The battle screen flies each coin, and books the move and the gold when it arrives.
    private IEnumerator<Wait> _coroutinePlayGoldMoves() =>
        _playOutMoves(_ => ZEventSystem.Dispatch(EventConst.PlayGoldMoves, Shooter!.Position), skip: () => CollectCount++);

    private IEnumerator<Wait> _playOutMoves(Action<int> play, Action skip)
    {
        ShootManager.Instance.ClearShootBuffer();
        _cancelPlayMoves = false;
        ZEventSystem.Dispatch(EventConst.OnStartPlayMoves);
        // The count is fixed at the start because Moves falls only as shots arrive, while the loop
        // is still running. After a cancel the rest is settled without a pause: of 10 moves with 4
        // fired, 6 are skipped, worth 3000 points in an ordinary level.
        for (int index = 0, count = Moves; index < count; index++)
        {
            if (_cancelPlayMoves)
            {
                Moves--;
                skip();
                continue;
            }
            play(index);
            yield return Wait.Seconds(PlayOutInterval);
        }
        // Waits for what is still in flight. Each play must therefore lead to one Moves decrement,
        // or this never ends.
        yield return Wait.While(() => Moves > 0);
        ZEventSystem.Dispatch(EventConst.OnStopPlayMoves);
    }

    /// <summary>Fires one unused move into the sky, where it bursts for its score. Successive shots fan out.</summary>
    private IEnumerator<Wait> _shootAway(int index)
    {
        // The angle from straight up stays between -0.4 and 0.4 radians. Index 0 gives -0.4, index
        // 1 gives -0.256 and index 5 gives 0.32; index 6 wraps round to -0.336.
        var (sin, cos) = float.SinCos((index * 0.18f % 1 - 0.5f) * 0.8f);
        var kind = (ItemType)Chance.Range((int)ItemType.BubbleRed, (int)ItemType.BubbleCyan + 1);
        var bubble = (BubbleItem)ItemMgr.CreateItem(kind, null)!;
        var target = Shooter!.Position + new Vector2(sin, cos) * Chance.Range(7.5f, 9.5f);
        bubble.SetLayer(GlobalLayerId.Drop);
        bubble.ItemTransform.Position = Shooter.Position;
        SoundMgr.Instance.PlaySound("sound_shoot_bubble", 0);
        yield return bubble.ItemTransform.TweenPosition(target, 0.35f).Eased(Ease.OutCubic);

        // Booked on arrival and not on firing, since _playOutMoves takes zero moves to mean that
        // the last shot has burst.
        Moves--;
        bubble.AddScore(ScorePerMoveLeft);
        ParticleMgr.Instance.PlayAtPos(target, bubble.GetDieEffect(), 1);
        SoundMgr.Instance.PlaySound("sound_bubble_eliminate", 0);
        // Recycled last, as the score and the burst effect above still read the bubble.
        ItemPool.Recycle(bubble);
    }
}
