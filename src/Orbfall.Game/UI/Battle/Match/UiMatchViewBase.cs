/*
 * Gives the battle screen typed access to its nodes, each looked up by name on first use and then
 * kept in the property's backing field. Top-level nodes come from Bind, and the rest are found
 * through their parent's property, so the chain of properties follows the node tree. A name or
 * path here must match the tree exactly, and a mismatch only shows when that property is first
 * read. Since the result is cached, a node rebuilt later under the same name isn't picked up.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the battle screen.</summary>
internal abstract class UiMatchViewBase : UIViewBase
{
    protected Node top_rect => field ??= Bind("top_rect");
    protected Image top_rect_bg_img => field ??= top_rect["top_rect_bg_img"].Get<Image>();
    protected Node top_ui_rect => field ??= top_rect["top_ui_rect"];
    protected Image score_star_bg_img => field ??= top_ui_rect["score_star_bg_img"].Get<Image>();
    protected Text score_txt => field ??= score_star_bg_img.Node["score_txt"].Get<Text>();
    protected Image score_progress_bg_img => field ??= score_star_bg_img.Node["score_progress_bg_img"].Get<Image>();
    /// <summary>
    /// Its fill shows the share of the top score, and its node's width is the measure by which the
    /// star marks are placed.
    /// </summary>
    protected Image score_progress_pro => field ??= score_progress_bg_img.Node["score_progress_pro"].Get<Image>();
    /// <summary>
    /// Holds star_1 to star_3. The star code counts from 0, so index 0 belongs to star_1.
    /// </summary>
    protected Node star_root_rect => field ??= score_progress_bg_img.Node["star_root_rect"];
    protected Image star_line_1_img => field ??= star_root_rect["star_1/star_line_1_img"].Get<Image>();
    protected Image star_line_2_img => field ??= star_root_rect["star_2/star_line_2_img"].Get<Image>();
    protected Image star_line_3_img => field ??= star_root_rect["star_3/star_line_3_img"].Get<Image>();
    protected Image goal_rect_bg_img => field ??= top_ui_rect["goal_rect_bg_img"].Get<Image>();
    protected Text goal_txt => field ??= goal_rect_bg_img.Node["goal_txt"].Get<Text>();
    protected Image goal_img => field ??= goal_rect_bg_img.Node["goal_img"].Get<Image>();

    /// <summary>
    /// ShowSkip switches this off as a whole, with the pause, prop and cancel buttons and the moves
    /// offer inside it.
    /// </summary>
    protected Node bottom_rect => field ??= Bind("bottom_rect");
    protected Image bottom_rect_bg_img => field ??= bottom_rect["bottom_rect_bg_img"].Get<Image>();
    protected Node bottom_group_rect => field ??= bottom_rect["bottom_group_rect"];
    protected Node pause_btn => field ??= bottom_group_rect["pause_btn"];
    protected Image pause_bg_img => field ??= pause_btn["pause_bg_img"].Get<Image>();
    protected Node prop1_rect => field ??= bottom_group_rect["prop1_rect"];
    protected Node prop2_rect => field ??= bottom_group_rect["prop2_rect"];
    protected Node prop3_rect => field ??= bottom_group_rect["prop3_rect"];
    protected Node prop4_rect => field ??= bottom_group_rect["prop4_rect"];
    protected Image line1_img => field ??= bottom_group_rect["line1_img"].Get<Image>();
    protected Image line2_img => field ??= bottom_group_rect["line2_img"].Get<Image>();
    protected Image line3_img => field ??= bottom_group_rect["line3_img"].Get<Image>();
    protected Node cancel_btn => field ??= bottom_rect["cancel_btn"];
    protected Text cancel_desc_txt => field ??= cancel_btn["cancel_desc_txt"].Get<Text>();
    protected Node moves_ad_rect => field ??= bottom_rect["moves_ad_rect"];

    protected Node drill_rect => field ??= Bind("drill_rect");
    protected Node drill_pro_bg_rect => field ??= drill_rect["drill_pro_bg_rect"];
    protected Image drill_pro => field ??= drill_pro_bg_rect["drill_pro"].Get<Image>();
    protected Text drill_pro_txt => field ??= drill_pro_bg_rect["drill_pro_txt"].Get<Text>();
    protected Node drill_stop_btn => field ??= drill_pro_bg_rect["drill_stop_btn"];
    /// <summary>
    /// Pulses without end from OnInit on, so it needs no restart when the drill begins.
    /// </summary>
    protected Node drill_hint_rect => field ??= drill_stop_btn["drill_hint_rect"];
    protected Node drill_collect_rect => field ??= drill_pro_bg_rect["drill_collect_rect"];
    protected Text drill_time_txt => field ??= drill_rect["drill_time_bg/drill_time_txt"].Get<Text>();
    protected Image drill_time_pro => field ??= drill_rect["drill_time_bg/drill_time_pro_bg/drill_time_pro"].Get<Image>();
    protected Image drill_alarm_img => field ??= Bind<Image>("drill_alarm_img");
    /// <summary>
    /// Bound from the root and not through drill_rect, so switching drill_rect on or off leaves it
    /// alone.
    /// </summary>
    protected Node drill_close_btn => field ??= Bind("drill_close_btn");

    protected Node show_target_rect => field ??= Bind("show_target_rect");
    /// <summary>
    /// The layer for score numbers and combo words. World positions are converted to its space by
    /// default, and its bounds keep the combo words on the screen.
    /// </summary>
    protected Node show_rect => field ??= Bind("show_rect");
    protected Node show_star_rect => field ??= Bind("show_star_rect");
    /// <summary>
    /// The take-off point of the stars. It shares a parent with them, so its anchored position is
    /// used without conversion.
    /// </summary>
    protected Node show_star_pos_rect => field ??= show_star_rect["show_star_pos_rect"];
    protected Node show_left_rect => field ??= Bind("show_left_rect");
    /// <summary>
    /// The banner and its number are siblings under one root: moving show_left_rect carries both to
    /// the shooter, while each keeps its own scale and fade.
    /// </summary>
    protected Node bubble_left_rect => field ??= show_left_rect["effect_root/bubble_left_rect"];
    protected Node bubble_left_num_rect => field ??= show_left_rect["effect_root/bubble_left_num_rect"];
    protected Node skip_anim_btn => field ??= Bind("skip_anim_btn");
    protected Text skip_anim_txt => field ??= skip_anim_btn["skip_anim_txt"].Get<Text>();
    protected Node show_pre_prop_rect => field ??= Bind("show_pre_prop_rect");
    protected Node show_full_rect => field ??= Bind("show_full_rect");
}
