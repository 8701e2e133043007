/*
 * Looks up the level dialog's nodes by name, each on first use, and keeps the result for later
 * reads. A lookup starts at Bind or at the inherited main_rect and may pass through other
 * properties, so reading goal_txt also resolves starsbg_img and normal_content_go. The names and
 * nesting must match the node tree built for the dialog.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the level dialog.</summary>
internal abstract class UiLevelViewBase : UIDialogViewBase
{
    protected Node bg_img => field ??= Bind("bg_img");
    protected Node limit_prop_rect => field ??= Bind("limit_prop_rect");
    protected Image main_bg_img => field ??= main_rect["main_bg_img"].Get<Image>();
    protected Text tittle_txt => field ??= main_rect["tittle_txt"].Get<Text>();
    protected Node close_btn => field ??= main_rect["close_btn"];
    protected Node play_btn => field ??= main_rect["play_btn"];
    protected Node gold_level_bg_go => field ??= main_rect["gold_level_bg_go"];
    protected Node game_level_bg_go => field ??= main_rect["game_level_bg_go"];
    protected Node normal_content_go => field ??= main_rect["normal_content_go"];
    /// <summary>
    /// Resolved through play_btn, so the caption and the comeback sticker must remain children of
    /// the button.
    /// </summary>
    protected Text play_txt => field ??= play_btn["play_txt"].Get<Text>();
    protected Node comeback_award_go => field ??= play_btn["comeback_award_go"];
    protected Text comeback_award_cnt_txt => field ??= comeback_award_go["comeback_award_cnt_txt"].Get<Text>();
    protected Text gold_level_desc_txt => field ??= gold_level_bg_go["gold_level_desc_txt"].Get<Text>();
    protected Text game_level_desc_txt => field ??= game_level_bg_go["game_level_desc_txt"].Get<Text>();
    /// <summary>
    /// The stars have no properties of their own; _showStars reaches them by path below this image.
    /// </summary>
    protected Image starsbg_img => field ??= normal_content_go["starsbg_img"].Get<Image>();
    protected Image line_img => field ??= normal_content_go["line_img"].Get<Image>();
    protected Image line2_img => field ??= normal_content_go["line2_img"].Get<Image>();
    protected Text prop_tittle_txt => field ??= normal_content_go["prop_tittle_txt"].Get<Text>();
    protected Node introduce_btn => field ??= normal_content_go["introduce_btn"];
    protected Image goal_img => field ??= starsbg_img.Node["goal_img"].Get<Image>();
    protected Text goal_txt => field ??= starsbg_img.Node["goal_txt"].Get<Text>();
}
