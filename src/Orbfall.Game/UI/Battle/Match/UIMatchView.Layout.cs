/*
 * Fits the match view to the screen and the difficulty. OnCreateMatch sets the insets, calls
 * _refreshUIPos to move the bars and switches between the normal and the drill layout. Bar
 * positions are computed from the design positions that _rememberDesignPositions stores, so it
 * must run before the first _refreshUIPos; the banner's height counts only once OnMatchCheckBanner
 * has set _hasBanner.
 */
namespace Orbfall.Game;

// Where the bars stand on this screen, which skin they wear, and how the top one makes way for the aim.
internal sealed partial class UIMatchView
{
    private const string TopBgNormal = "hud_top_normal", TopBgHard = "hud_top_hard";
    private const string BottomBgNormal = "hud_tray_normal", BottomBgHard = "hud_tray_hard";
    private const string CircleBgNormal = "hud_track_normal", CircleBgHard = "hud_track_hard";
    private const string GoalBgNormal = "hud_plate_normal", GoalBgHard = "hud_plate_hard";
    private const string PauseBgNormal = "button_round_blue", PauseBgHard = "button_round_purple";
    private const string ScoreAndStarBgNormal = "hud_plate_normal", ScoreAndStarBgHard = "hud_plate_hard";
    private const string LineBgNormal = "hud_line_normal", LineBgHard = "hud_line_hard";
    private const string StarLineNormal = "hud_star_line_normal", StarLineHard = "hud_star_line_hard";

    private const float BottomMargin = 7;
    private const float AimingAlpha = 0.1f, FullFadeSeconds = 0.3f;

    private Vector2 _originTopPos, _originBottomPos, _topUIInitPos;
    private bool _hasBanner;
    private Tween? _aimAnim;

    private static float RootHeight => UIViewRoot.Instance.RootTransform.Size.Y;

    /// <summary>
    /// A share of the screen's height, later scaled by RootHeight: a banner of 100 on a screen of
    /// 2000 gives 0.05.
    /// </summary>
    private float BannerShare => _hasBanner ? (float)AppMgr.GetBannerHeight() / AppMgr.ScreenHeight : 0;

    private CanvasGroup _topUICanvasGroup => field ??= top_ui_rect.Get<CanvasGroup>();

    public void SetMode(GameDifficulty difficulty)
    {
        Skin(TopBgNormal, TopBgHard, top_rect_bg_img);
        Skin(BottomBgNormal, BottomBgHard, bottom_rect_bg_img);
        Skin(CircleBgNormal, CircleBgHard, score_progress_bg_img);
        Skin(GoalBgNormal, GoalBgHard, goal_rect_bg_img);
        Skin(PauseBgNormal, PauseBgHard, pause_bg_img);
        Skin(ScoreAndStarBgNormal, ScoreAndStarBgHard, score_star_bg_img);
        Skin(LineBgNormal, LineBgHard, line1_img, line2_img, line3_img);
        Skin(StarLineNormal, StarLineHard, star_line_1_img, star_line_2_img, star_line_3_img);
        _props.ForEach(prop => prop.SetMode(difficulty));

        void Skin(string normal, string hard, params ReadOnlySpan<Image> images)
        {
            foreach (var image in images)
                image.Sprite = ResRef.LoadSprite(difficulty == GameDifficulty.Normal ? normal : hard);
        }
    }

    /// <summary>
    /// Records the banner and shows or hides it, but doesn't move the bars; the next _refreshUIPos
    /// does that.
    /// </summary>
    public void OnMatchCheckBanner()
    {
        Match.HasBanner = _hasBanner = AdSDK.HasBanner() && AppMgr.GetBannerHeight() > 0;
        if (_hasBanner)
            AdSDK.ShowBanner();
        else
            AdSDK.HideBanner();
    }

    public void OnCreateMatch()
    {
        // Zero keeps the last match's time from looking like a crossing into the alarm's range on
        // the first update.
        _lastCalTimeLeft = 0;
        Node.OffsetMax = new Vector2(0, IsDrill ? 0 : -UIViewRoot.Instance.GetUITopOffset());
        Node.OffsetMin = new Vector2(0, IsDrill ? 0 : UIViewRoot.Instance.GetUIBottomOffset());
        _refreshUIPos();
        top_rect.Active = bottom_rect.Active = !IsDrill;
        drill_rect.Active = drill_close_btn.Active = IsDrill;
        drill_alarm_img.Alpha = 0;
        if (IsDrill)
            _prepareDrill();
        _placeProps();
    }

    public void _refreshUIPos()
    {
        var topOffset = RootHeight * Math.Max(0, AppMgr.OverAspect - AppMgr.BottomOverAspect);
        // Offsets are added to the stored positions, not to the current ones, so repeated calls
        // don't add up.
        top_rect.AnchoredPosition = _originTopPos - new Vector2(0, topOffset);

        // Until there is room for the whole bar above the field, its content stays where it is and floats without a background.
        Match.HasUITopBg = top_rect_bg_img.Node.Active = topOffset >= -_topUIInitPos.Y;
        // With a stored Y of -50, an offset of 20 gives -30, which cancels the bar's own drop of
        // 20; from 50 on it stays at 0.
        top_ui_rect.AnchoredPosition = _topUIInitPos with { Y = Math.Min(0, topOffset + _topUIInitPos.Y) };

        // The larger share counts, not the sum: 0.05 and 0.04 lift the bar by 0.05 of the height,
        // plus the margin.
        var bottomOffset = RootHeight * Math.Max(BannerShare, AppMgr.BottomOverAspect);
        bottom_rect.AnchoredPosition = _originBottomPos + new Vector2(0, bottomOffset + BottomMargin);
    }

    public void OnShooterAim(bool aim)
    {
        var alpha = aim ? AimingAlpha : 1;
        _aimAnim?.Kill();
        // The time follows the distance left: from 0.1 to 1 takes 0.27 seconds, and turning back
        // from halfway takes 0.135. With no distance, no tween starts.
        if (Math.Abs(alpha - _topUICanvasGroup.Alpha) is > 0 and var distance)
            _aimAnim = _topUICanvasGroup.TweenAlpha(alpha, distance * FullFadeSeconds);
    }

    private void _rememberDesignPositions() =>
        (_originTopPos, _originBottomPos, _topUIInitPos) =
        (top_rect.AnchoredPosition, bottom_rect.AnchoredPosition, top_ui_rect.AnchoredPosition);
}
