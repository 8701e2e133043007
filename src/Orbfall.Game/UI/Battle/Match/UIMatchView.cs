/*
 * Wires the buttons once in OnInit, then drives the queued effects frame by frame. Other parts of
 * the class put requests in queues, and Update starts the next one only when the effect of that
 * kind has ended. Effects that run as processes go through _show, which records them so that
 * _endShows can stop them. Both OnClose and OnGameReset end there, and both drop the wait for a
 * moves video, so a late reward finds nothing to pay.
 */
namespace Orbfall.Game;

/// <summary>The battle screen: all that floats over the play field. This part has its life cycle and its plain buttons.</summary>
internal sealed partial class UIMatchView : UiMatchViewBase, IUpdatable, ILateUpdatable
{
    /// <summary>The sequences that belong to the match being played, and end with it.</summary>
    private readonly List<Process> _shows = [];

    private static MatchLogic Match => MatchLogic.Instance;

    /// <summary>
    /// The props are created here because SetText, OnOpen and OnGameReset all walk through the list
    /// of them.
    /// </summary>
    public override void OnInit()
    {
        _rememberDesignPositions();
        _placeStarMarks();
        _createProps();
        OnClick(cancel_btn, _onCancelClick);
        OnClick(pause_btn, _onPauseClick);
        OnClick(skip_anim_btn, _onSkipClick);
        OnClick(moves_ad_rect, _clickMovesAd);
        OnSilentClick(drill_stop_btn, _clickStopDrill);
        OnClick(drill_close_btn, _clickCloseDrill);
        drill_hint_rect.TweenScale(0.8f, 0.3f).Looped(type: LoopType.Yoyo);
    }

    public override void SetText()
    {
        cancel_desc_txt.Localize("Cancel");
        skip_anim_txt.Localize("TapToSkip");
        bubble_left_rect["bubble_left_txt"].Get<Text>().Localize("BubblesLeft");
        _props.ForEach(static prop => prop.SetText());
    }

    public override void OnOpen() => _props.ForEach(static prop => prop.Reset());

    public override void OnClose()
    {
        _isAwaitingMovesVideo = false;
        _stopAlarmAnim();
        _endShows();
    }

    public void Update()
    {
        if (IsDrill && Match.State != MatchState.End)
            _updateDrillTime();
        // The idle check comes first, so a request stays in the queue while another star is
        // flying.
        if (!_isFlyingStar && _flyStarRequest.TryDequeue(out var star))
            _flyStar(star);
        if (!_isPlayingFull && _playFullRequest.TryDequeue(out var isBomb))
            _show(_coroutinePlayFullEffect(isBomb));
    }

    public void LateUpdate() => _startGoldFlights();

    public void OnGameReset()
    {
        foreach (var prop in _props)
        {
            prop.Reset();
            prop.ShowArrow(false);
        }
        OnUseProp(MatchPropType.None, free: false);
        OnShooterAim(false);
        ShowMovesAd(false);
        _isAwaitingMovesVideo = false;
        _endShows();
    }

    /// <summary>
    /// Showing also turns off the bottom bar; hiding affects the button alone and doesn't bring the
    /// bar back.
    /// </summary>
    public void ShowSkip(bool show)
    {
        if (show)
        {
            skip_anim_txt.Node.AnchoredPosition = new Vector2(0, BannerShare * RootHeight + 80);
            bottom_rect.Active = false;
        }
        skip_anim_btn.Active = show;
    }

    /// <summary>
    /// Goes from world to screen through the game camera, then into the layer's own space, so the
    /// result only suits children of that layer. The camera must exist by then.
    /// </summary>
    private static Vector2 _worldPosToLocalPos(Vector2 worldPos, Node layer) =>
        layer.ToLocal(GameRef.Instance.GameCamera!.WorldToScreen(worldPos));

    private Vector2 _worldPosToLocalPos(Vector2 worldPos) => _worldPosToLocalPos(worldPos, show_rect);

    private static Node _create(string template, Node parent) => ResRef.Instantiate(template, parent)!;

    private void _show(IEnumerator<Wait> sequence)
    {
        // Drops the finished processes first, so the list doesn't grow through a long match.
        _shows.RemoveAll(static show => !show.Start);
        _shows.Add(Process.Launch(sequence));
    }

    /// <summary>Ends whatever is flying or waiting to fly, so that none of it reaches the next match.</summary>
    private void _endShows()
    {
        _shows.ForEach(static show => show.Stop());
        _shows.Clear();
        _collectGoldRequest.Clear();
        _playFullRequest.Clear();
        _resetStars();
        ShowSkip(false);
    }

    private static void _onPauseClick()
    {
        // The shooter is paused before the window opens; closing that window by resuming lifts the
        // pause again.
        if (Match.State != MatchState.Play)
            return;
        ShootManager.Instance.IsPause = true;
        UIMgr.Instance.Open(UIID.GameSetting, Match.Difficulty);
    }

    private static void _onCancelClick()
    {
        // Choosing None puts the current prop away without costing a move.
        if (Match.State == MatchState.Play)
            ShootManager.Instance.UseProp(MatchPropType.None, free: false, useMove: false);
    }

    private void _onSkipClick()
    {
        Match.CancelPlayMoves();
        ShowSkip(false);
    }
}
