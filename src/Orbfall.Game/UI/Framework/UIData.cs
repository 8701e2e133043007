/*
 * Maps window ids to fixed rows of layout data, built when a UIData is constructed and only read
 * afterwards. UIMgr works from rows of this type, which it gets through DataMgr: ResName picks the
 * prefab when the window is first loaded, while Layer, Sort and HasSafeArea then settle its
 * canvas, parent node and margins. HasBg is looked at later, at opening and closing, to request or
 * release the dim. A window needs both a row and a controller registered in UIMgr before it can
 * open.
 */
namespace Orbfall.Game;

/// <summary>Where one window is drawn and what it is made from.</summary>
/// <param name="Layer">1 to 6 lie behind the play field, 7 to 11 in front of it.</param>
/// <param name="Sort">The order within an odd layer; on an even one the window shown last is on top.</param>
/// <param name="HasBg">Whether it dims what lies behind it.</param>
internal sealed record UI(UIID ID, int Layer, int Sort, bool HasSafeArea, bool HasBg, string ResName);

/// <summary>The table of all windows.</summary>
internal sealed class UIData
{
    /// <summary>
    /// Rows may stand in any sequence, but an ID may occur just once: ToDictionary throws on a
    /// duplicate, and the UIData can't be constructed. On an odd layer a higher Sort lies on top,
    /// so Spin (7, 160) covers Setting (7, 150), while StarBox and Everyday share 130 and get no
    /// order from the table. GetCombackBubble is on layer 8, an even one, where UIMgr replaces its
    /// Sort of 0 whenever it is shown. GameBackGround, on layer 1, goes under the back canvas and
    /// gets no raycaster. ResName can't be derived from the ID, as GetAward with ui_get_awards
    /// shows.
    /// </summary>
    private readonly Dictionary<UIID, UI> _uiDict = new UI[]
    {
        new(UIID.GameBackGround, 1, 0, HasSafeArea: false, HasBg: false, "ui_game_backgroud"),
        new(UIID.Match, 7, 0, HasSafeArea: false, HasBg: false, "ui_match"),
        new(UIID.Editor, 7, 0, HasSafeArea: false, HasBg: false, "ui_editor"),
        new(UIID.AddMoves, 7, 10, HasSafeArea: false, HasBg: false, "ui_addmoves"),
        new(UIID.Fail, 7, 120, HasSafeArea: false, HasBg: true, "ui_fail"),
        new(UIID.Victory, 7, 120, HasSafeArea: true, HasBg: true, "ui_victory"),
        new(UIID.GameSetting, 7, 110, HasSafeArea: false, HasBg: true, "ui_game_setting"),
        new(UIID.ExitGameConfirm, 7, 130, HasSafeArea: false, HasBg: true, "ui_exit_game_confirm"),
        new(UIID.Main, 7, 0, HasSafeArea: true, HasBg: false, "ui_main"),
        new(UIID.Level, 7, 110, HasSafeArea: false, HasBg: true, "ui_level"),
        new(UIID.Goal, 7, 50, HasSafeArea: false, HasBg: false, "ui_goal"),
        new(UIID.Setting, 7, 150, HasSafeArea: false, HasBg: true, "ui_setting"),
        new(UIID.Spin, 7, 160, HasSafeArea: false, HasBg: true, "ui_spin"),
        new(UIID.StarBox, 7, 130, HasSafeArea: false, HasBg: true, "ui_star_box"),
        new(UIID.Everyday, 7, 130, HasSafeArea: false, HasBg: true, "ui_everyday"),
        new(UIID.PiggyBank, 7, 130, HasSafeArea: false, HasBg: true, "ui_piggy_bank"),
        new(UIID.VideoAward, 7, 130, HasSafeArea: false, HasBg: true, "ui_video_award"),
        new(UIID.StarRank, 7, 130, HasSafeArea: false, HasBg: true, "ui_star_rank"),
        new(UIID.LevelBox, 7, 130, HasSafeArea: false, HasBg: true, "ui_levelbox"),
        new(UIID.PropDescription, 7, 150, HasSafeArea: false, HasBg: true, "ui_prop_description"),
        new(UIID.Language, 7, 160, HasSafeArea: false, HasBg: true, "ui_language"),
        new(UIID.ComeBack, 7, 160, HasSafeArea: false, HasBg: true, "ui_come_back"),
        new(UIID.GameAd, 7, 10, HasSafeArea: false, HasBg: false, "ui_game_ad"),
        new(UIID.Sign, 7, 160, HasSafeArea: false, HasBg: true, "ui_sign"),
        new(UIID.Shop, 7, 320, HasSafeArea: true, HasBg: false, "ui_shop"),
        new(UIID.PiggyBankIntroduce, 7, 140, HasSafeArea: false, HasBg: true, "ui_piggy_bank_introduce"),
        new(UIID.VideoGift, 7, 130, HasSafeArea: false, HasBg: true, "ui_video_gift"),
        new(UIID.Gift, 7, 130, HasSafeArea: false, HasBg: true, "ui_gift"),
        new(UIID.Awards, 7, 200, HasSafeArea: true, HasBg: false, "ui_awards"),
        new(UIID.GuideTransparent, 9, 100, HasSafeArea: false, HasBg: false, "ui_guide_transparent"),
        new(UIID.GuideOk, 9, 100, HasSafeArea: false, HasBg: false, "ui_guide_ok"),
        new(UIID.GuideIntroduce, 9, 100, HasSafeArea: false, HasBg: false, "ui_guide_introduce"),
        new(UIID.CoinAdd, 9, 200, HasSafeArea: false, HasBg: false, "ui_coin_add"),
        new(UIID.GetAward, 9, 190, HasSafeArea: false, HasBg: false, "ui_get_awards"),
        new(UIID.GetStar, 9, 210, HasSafeArea: false, HasBg: false, "ui_get_star"),
        new(UIID.DontGiveUp, 7, 130, HasSafeArea: false, HasBg: true, "ui_dont_give_up"),
        new(UIID.DifficultGift, 7, 130, HasSafeArea: false, HasBg: true, "ui_difficult_gift"),
        new(UIID.RemoveAds, 9, 0, HasSafeArea: false, HasBg: true, "ui_remove_ads"),
        new(UIID.ShowLogo, 9, 100, HasSafeArea: false, HasBg: false, "ui_show_logo"),
        new(UIID.Debug, 7, 200, HasSafeArea: false, HasBg: false, "ui_debug"),
        new(UIID.DebugInfo, 9, 9999, HasSafeArea: false, HasBg: false, "ui_debug_info"),
        new(UIID.BuyProp, 7, 300, HasSafeArea: false, HasBg: false, "ui_buy_prop"),
        new(UIID.PrivacyPolocy, 11, 500, HasSafeArea: false, HasBg: true, "ui_privacy_polocy"),
        new(UIID.Rate, 7, 140, HasSafeArea: false, HasBg: true, "ui_rate"),
        new(UIID.ExitAppConfirm, 7, 140, HasSafeArea: false, HasBg: true, "ui_exit_app_confirm"),
        new(UIID.GetCombackBubble, 8, 0, HasSafeArea: false, HasBg: false, "ui_get_comback_bubble"),
        new(UIID.CollectActivityDetail, 7, 150, HasSafeArea: false, HasBg: true, "ui_collect_activity_detail"),
        new(UIID.CollectActivityClaim, 7, 200, HasSafeArea: false, HasBg: false, "ui_collect_activity_claim"),
        new(UIID.GameVictory, 7, 120, HasSafeArea: true, HasBg: false, "ui_game_victory"),
        new(UIID.GameFailed, 7, 120, HasSafeArea: false, HasBg: false, "ui_game_failed"),
        new(UIID.Season, 7, 200, HasSafeArea: false, HasBg: true, "ui_season"),
        new(UIID.MedalIntroduce, 7, 250, HasSafeArea: false, HasBg: true, "ui_medal_introduce"),
        new(UIID.SeasonIntroduce, 7, 250, HasSafeArea: false, HasBg: false, "ui_season_introduce"),
        new(UIID.MainCollect, 9, 200, HasSafeArea: false, HasBg: false, "ui_main_collect"),
        new(UIID.GetExtendBox, 7, 210, HasSafeArea: false, HasBg: false, "ui_get_extend_box"),
    }.ToDictionary(row => row.ID);

    /// <summary>
    /// Gives null for an id without a row instead of throwing, since GetValueOrDefault falls back
    /// to the default of a reference type. On a missing row UIMgr logs and refuses in PreloadUI and
    /// _open, while _close goes on without releasing a dim. The row is the table's own instance,
    /// shared by its callers; its properties are init-only, so a copy made by a with expression
    /// leaves the table as it was.
    /// </summary>
    public UI? GetUIData(UIID uiid) => _uiDict.GetValueOrDefault(uiid);
}
