/*
 * Finds each widget by its path on first use and keeps it in the property's backing field, so
 * later reads skip the lookup. The paths mirror the names and nesting in DebugInfoTemplate.Build,
 * and the two must change together.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the debug overlay.</summary>
internal abstract class UiDebugInfoViewBase : UIViewBase
{
    public CanvasGroup main_rect => field ??= Bind<CanvasGroup>("main_rect");
    public Text fps_txt => field ??= Bind<Text>("main_rect/fps_txt");
    public Node debug_info_group_go => field ??= Bind("main_rect/debug_info_group_go");
    /// <summary>
    /// The counter hangs under its caption, as _counter builds it.
    /// </summary>
    public Text fall_ball_cnt_txt => field ??= Bind<Text>("main_rect/debug_info_group_go/fall_ball_desc/fall_ball_cnt_txt");
    public Text unstable_cnt_txt => field ??= Bind<Text>("main_rect/debug_info_group_go/unstable_desc/unstable_cnt_txt");
    public Node fold_btn => field ??= Bind("main_rect/fold_btn");
    public Node func_rect => field ??= Bind("main_rect/func_rect");
    public Node time_scale_btn => field ??= Bind("main_rect/func_rect/time_scale_btn");
    public Node clear_curve_btn => field ??= Bind("main_rect/func_rect/clear_curve_btn");
    public Node segment_move_rect => field ??= Bind("main_rect/segment_move_rect");
}
