/*
 * Drives the drill panel from Match's clock. _prepareDrill readies it for a new drill,
 * _updateDrillTime then turns LevelStartTime and TimeMax into a bar, a clock text and the alarm,
 * and the game show is passed the bar's value and the result. The alarm is one looping tween held
 * in _gameAlarmAnim, which is null while no alarm runs.
 */
namespace Orbfall.Game;

// The panel that takes the place of both bars in a drill: the clock, its alarm, and the button that stops the drill.
internal sealed partial class UIMatchView
{
    private const string DrillGamePrefab = "drill_game_show";
    private const string AlarmSound = "sound_small_game_alarm";
    private const float AlarmSeconds = 10, ClockTickSeconds = 0.1f;

    private SmallGameShow? _gameShow;
    private Tween? _gameAlarmAnim;
    private float _lastCalTimeLeft;
    private double _lastUpdateMatchTime;

    private static bool IsDrill => Match.Mode == GameMode.Drill;

    public void OnUIDrillOffset(float offset)
    {
        drill_rect.AnchoredPosition = new Vector2(0, -Math.Max(0, offset));
        drill_alarm_img.Node.OffsetMax = new Vector2(0, drill_rect.AnchoredPosition.Y - drill_rect.Size.Y);
    }

    public void OnShowStopDrillHint(bool show)
    {
        // Hiding the hint doesn't bring the alarm back, as it starts only when the time left
        // crosses ten seconds.
        if (show)
            _stopAlarmAnim();
        drill_hint_rect.Active = show;
    }

    public void OnDrillGameOver(bool win)
    {
        SoundMgr.Instance.PlayMusic("sound_space_bg");
        SoundMgr.Instance.PlaySound(win ? "sound_antenna_laugth" : "sound_antenna_cry");
        _gameShow?.OnGameOver(win, win ? Match.OnHandleDrillWinOver : null);
    }

    private void _prepareDrill()
    {
        _stopAlarmAnim();
        drill_hint_rect.Active = false;
        _gameShow ??= _create(DrillGamePrefab, drill_rect).Get<SmallGameShow>();
        _gameShow.Node.SiblingIndex = 0;
        _gameShow.Init();
    }

    private void _updateDrillTime()
    {
        // With a negative start time nothing counts as spent, so the full time shows.
        var spent = Match.LevelStartTime >= 0 ? (float)(Time.Elapsed - Match.LevelStartTime) : 0;
        var left = Math.Max(0, Match.TimeMax - spent);
        // Fires on the crossing alone, say from 10.02 to 9.98 seconds.
        if (left <= AlarmSeconds && _lastCalTimeLeft > AlarmSeconds)
            _startAlarmAnim();
        _lastCalTimeLeft = left;
        _setDrillTimePro(Match.TimeMax > 0 ? left / Match.TimeMax : 0);

        if (Time.Elapsed - _lastUpdateMatchTime < ClockTickSeconds)
            return;
        _lastUpdateMatchTime = Time.Elapsed;
        // Whole seconds, rounded down: 75.9 left shows as 01:15.
        drill_time_txt.Content = $"{(int)left / 60:D2}:{(int)left % 60:D2}";
    }

    private void _setDrillTimePro(float pro)
    {
        drill_time_pro.Fill = pro;
        _gameShow?.SetPro(pro);
    }

    /// <summary>
    /// Does nothing while an alarm runs. Four one-second fades make a round, so the sound repeats
    /// every 4 seconds.
    /// </summary>
    private void _startAlarmAnim() => _gameAlarmAnim ??= Tweens.Sequence()
        .AppendCallback(static () => SoundMgr.Instance.PlaySound(AlarmSound))
        .Append(drill_alarm_img.TweenAlpha(1, 1).Eased(Ease.Linear).Looped(4, LoopType.Yoyo))
        .Looped();

    private void _stopAlarmAnim()
    {
        if (_gameAlarmAnim is null)
            return;
        _gameAlarmAnim.Kill();
        // Cleared so that ??= can build a new alarm later.
        _gameAlarmAnim = null;
        drill_alarm_img.Alpha = 0;
        SoundMgr.Instance.Stop(AlarmSound);
    }

    private static void _clickStopDrill() => Match.HasStopDrill = true;

    private static void _clickCloseDrill()
    {
        // Leaving works only during play, and not while the grid counts anything as falling or
        // unstable.
        if (Match is { State: MatchState.Play, CurGrid: { } grid } && grid.GetFallCount() + grid.GetUnStableCount() == 0)
            Match.ExitMatch(openNext: false);
    }
}
