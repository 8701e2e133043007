/*
 * Polls the overlay's switches and counters at a limited rate and copies them to the widgets. The
 * switches live in a shared State behind static properties, so the debug window can read them and
 * set the opacity without holding this view. ReadSwitches fills them from the player's data, on
 * opening and whenever the controller hears the refresh event. Curves take another path: the
 * controller hands them to DrawCurve at once, and they stay until the clear button destroys them.
 */
using System.Globalization;

namespace Orbfall.Game;

/// <summary>Shows the frame rate and the grid's counters, and offers slow motion.</summary>
internal sealed class UIDebugInfoView : UiDebugInfoViewBase, IUpdatable
{
    private const float RefreshInterval = 0.1f;
    private const float SlowMotion = 0.1f;

    private double _lastRefreshTime;

    public static bool ShowFPS { get => Shared.ShowFPS; set => Shared.ShowFPS = value; }
    public static bool ShowDebugInfo { get => Shared.ShowDebugInfo; set => Shared.ShowDebugInfo = value; }
    public static bool ShowFunc { get => Shared.ShowFunc; set => Shared.ShowFunc = value; }
    public static float Alpha { get => Shared.Alpha; set => Shared.Alpha = value; }

    private static State Shared => Run.Shared<State>();

    /// <summary>The falling and the unstable items of the running match.</summary>
    private static (int Falling, int Unstable) GridCounts =>
        MatchLogic.Instance.CurGrid is { } grid ? (grid.GetFallCount(), grid.GetUnStableCount()) : (0, 0);

    public static void ReadSwitches()
    {
        var player = PlayerDataMgr.Instance;
        (ShowFPS, ShowDebugInfo, ShowFunc) = (player.ShowFPS, player.ShowDebugInfo, player.ShowFunc);
    }

    public override void OnInit()
    {
        // The threshold lies between the two speeds, so clicks alternate 1, 0.1, 1 without
        // comparing floats for equality.
        OnClick(time_scale_btn, () => Time.Scale = Time.Scale < 0.5f ? 1 : SlowMotion);
        OnSilentClick(fold_btn, () => func_rect.Active = !func_rect.Active);
        OnSilentClick(clear_curve_btn, _clearCurves);
    }

    public override void OnOpen() => ReadSwitches();

    public void DrawCurve(IEnumerable<Vector2> screenPoints) => segment_move_rect.Attach(DebugInfoTemplate.Curve()).Get<Line>()
        .Points.AddRange(screenPoints.Select(point => UIViewRoot.Instance.UICamera.ScreenToLocal(segment_move_rect, point)));

    public void Update()
    {
        if (Time.Elapsed - _lastRefreshTime < RefreshInterval)
            return;
        // Taking the current time, not the last one plus the interval, means that a long frame
        // gives one refresh and no burst to catch up.
        _lastRefreshTime = Time.Elapsed;

        (fps_txt.Node.Active, debug_info_group_go.Active, fold_btn.Active) = (ShowFPS, ShowDebugInfo, ShowFunc);
        // This can only fold the panel. While ShowFunc is on, the fold button's choice stands;
        // once it goes off the panel closes, and it stays closed when the switch returns.
        func_rect.Active &= ShowFunc;
        main_rect.Alpha = Math.Clamp(Alpha, 0, 1);
        if (ShowFPS)
            _show(fps_txt, ZProfiler.Instance.GetFpsInt());
        if (!ShowDebugInfo)
            return;
        _show(fall_ball_cnt_txt, GridCounts.Falling);
        _show(unstable_cnt_txt, GridCounts.Unstable);
    }

    private static void _show(Text text, int number) => text.Content = number.ToString(CultureInfo.InvariantCulture);

    private void _clearCurves()
    {
        // The loop runs over a copy, since destroying a curve may change Children.
        foreach (var curve in segment_move_rect.Children.ToArray())
            curve.Destroy();
    }

    private sealed class State
    {
        public bool ShowFPS;
        public bool ShowDebugInfo;
        public bool ShowFunc;
        /// <summary>
        /// Opaque until the window's slider moves; ReadSwitches leaves this value alone.
        /// </summary>
        public float Alpha = 1;
    }
}
