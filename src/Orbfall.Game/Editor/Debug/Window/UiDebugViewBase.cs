/*
 * Gives the debug window typed access to its widgets, each looked up by path on first use and then
 * kept in the property's backing field. The paths follow the tree that DebugTemplate.Build makes,
 * so a change of name or nesting there has to be repeated here.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the debug window.</summary>
internal abstract class UiDebugViewBase : UIDialogViewBase
{
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Node show_fps_btn => field ??= Bind("main_rect/show_fps_btn");
    public Node show_func_btn => field ??= Bind("main_rect/show_func_btn");
    public Node show_debug_info_btn => field ??= Bind("main_rect/show_debug_info_btn");
    public Node show_smart_hint_btn => field ??= Bind("main_rect/show_smart_hint_btn");
    /// <summary>
    /// The middle part of the path is the name of the row, which Row takes from the caption's text
    /// key.
    /// </summary>
    public TextInput unlock_lv_input => field ??= Bind<TextInput>("main_rect/debug_unlock/unlock_lv_input");
    public TextInput locate_lv_input => field ??= Bind<TextInput>("main_rect/debug_locate/locate_lv_input");
    public TextInput test_type_input => field ??= Bind<TextInput>("main_rect/debug_test_type/test_type_input");
    public Slider alpha_slider => field ??= Bind<Slider>("main_rect/debug_alpha/alpha_slider");
    public Node clear_data_btn => field ??= Bind("main_rect/clear_data_btn");
    public TextInput record_input => field ??= Bind<TextInput>("main_rect/record_input");
    /// <summary>
    /// The button lies inside the record field, because Build adds it as a child of that image.
    /// </summary>
    public Node replay_btn => field ??= Bind("main_rect/record_input/replay_btn");
    public TextInput collect_activity_input => field ??= Bind<TextInput>("main_rect/debug_collect/collect_activity_input");
    public TextInput season_collect_input => field ??= Bind<TextInput>("main_rect/debug_season/season_collect_input");
}
