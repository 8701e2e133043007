/*
 * Gives the editor window's code typed access to the nodes and components of its layout. Each
 * property finds its widget by path when it is first read and keeps the result for later reads.
 * The paths are plain strings that must match the node tree, so a node renamed or moved there
 * shows up as a failed lookup when its property is used, not when the program is built.
 * UIEditorView derives from this class and supplies the behaviour, while nothing here changes a
 * widget.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the editor window.</summary>
internal abstract class UiEditorViewBase : UIViewBase
{
    /// <summary>
    /// Both prefixes end in a slash because the widget's own name is appended directly.
    /// </summary>
    private const string Info = "bottom_rect/bottom_info/";
    /// <summary>
    /// These buttons lie beside the scroll view's viewport, not inside it with the tools.
    /// </summary>
    private const string Buttons = "bottom_rect/tool_scroll_sr/scroll_btns/";

    /// <summary>
    /// Bind without a type argument gives the node itself; with one it gives that component of the
    /// node. Since the lookup waits for the first read, the layout must exist by then.
    /// </summary>
    public Node top_rect => field ??= Bind("top_rect");
    /// <summary>
    /// _fold changes the height and position of this node, which holds both the level's fields and
    /// the palette.
    /// </summary>
    public Node bottom_rect => field ??= Bind("bottom_rect");
    /// <summary>
    /// This panel and the pocket and seed panels are opened and closed by setting Active, so their
    /// rows and inputs keep their state while hidden.
    /// </summary>
    public Node config_rect => field ??= Bind("config_rect");
    public Node pocket_config_rect => field ??= Bind("pocket_config_rect");
    public Node seed_rect => field ??= Bind("seed_rect");
    public Node auther_name_rect => field ??= Bind("auther_name_rect");

    public TextInput score_input => field ??= Bind<TextInput>("top_rect/score_input");
    public Text name_txt => field ??= Bind<Text>("top_rect/name_txt");
    /// <summary>
    /// Shows the current goal and is also the button that opens and closes the selector nested
    /// under it.
    /// </summary>
    public Image target_img => field ??= Bind<Image>("top_rect/target_img");
    public Node target_selector_rect => field ??= Bind("top_rect/target_img/target_selector_rect");
    public Text target_cnt_txt => field ??= Bind<Text>("top_rect/target_cnt_txt");

    public TextInput level_input => field ??= Bind<TextInput>(Info + "level_input");
    public Node level_pre_btn => field ??= Bind(Info + "level_pre_btn");
    public Node level_next_btn => field ??= Bind(Info + "level_next_btn");
    public TextInput width_input => field ??= Bind<TextInput>(Info + "width_input");
    public Node width_left_btn => field ??= Bind(Info + "width_left_btn");
    /// <summary>
    /// The _go nodes under the width and height buttons mark which sides are preferred; the refresh
    /// methods switch them from the editor's flags.
    /// </summary>
    public Node width_left_go => field ??= Bind(Info + "width_left_btn/width_left_go");
    public Node width_right_btn => field ??= Bind(Info + "width_right_btn");
    public Node width_right_go => field ??= Bind(Info + "width_right_btn/width_right_go");
    public TextInput height_input => field ??= Bind<TextInput>(Info + "height_input");
    public Node height_down_btn => field ??= Bind(Info + "height_down_btn");
    public Node height_down_go => field ??= Bind(Info + "height_down_btn/height_down_go");
    public Node height_up_btn => field ??= Bind(Info + "height_up_btn");
    public Node height_up_go => field ??= Bind(Info + "height_up_btn/height_up_go");
    public TextInput moves_input => field ??= Bind<TextInput>(Info + "moves_input");
    public Node config_btn => field ??= Bind(Info + "config_btn");
    public Node seed_config_btn => field ??= Bind(Info + "seed_config_btn");
    public Node bg_show_btn => field ??= Bind(Info + "bg_show_btn");
    public Node bg_show_go => field ??= Bind(Info + "bg_show_btn/bg_show_go");
    public Node bg_hide_go => field ??= Bind(Info + "bg_show_btn/bg_hide_go");
    public Node close_btn => field ??= Bind(Info + "close_btn");

    public ScrollView tool_scroll_sr => field ??= Bind<ScrollView>("bottom_rect/tool_scroll_sr");
    /// <summary>
    /// _bindPalette treats every child of this node as a tool button, so each child needs a
    /// UIEditorToolItem.
    /// </summary>
    public Node editor_tool_rect => field ??= Bind("bottom_rect/tool_scroll_sr/viewport/editor_tool_rect");
    public Node fold_btn => field ??= Bind(Buttons + "fold_btn");
    /// <summary>
    /// Bound as a node, not an Image, since _fold only sets its scale.
    /// </summary>
    public Node fold_dir_img => field ??= Bind(Buttons + "fold_btn/fold_dir_img");
    public Node show_sub_btn => field ??= Bind(Buttons + "show_sub_btn");
    public Node show_sub_go => field ??= Bind(Buttons + "show_sub_btn/show_sub_go");
    public Node hide_sub_go => field ??= Bind(Buttons + "show_sub_btn/hide_sub_go");
    public Node difficult_btn => field ??= Bind(Buttons + "difficult_btn");
    /// <summary>
    /// Of the three difficulty nodes, _refreshDifficulty activates the one that matches the
    /// editor's difficulty.
    /// </summary>
    public Node difficult_normal_go => field ??= Bind(Buttons + "difficult_btn/difficult_normal_go");
    public Node difficult_hard_go => field ??= Bind(Buttons + "difficult_btn/difficult_hard_go");
    public Node difficult_very_hard_go => field ??= Bind(Buttons + "difficult_btn/difficult_very_hard_go");
    public Node pocket_config_btn => field ??= Bind(Buttons + "pocket_config_btn");
    public Node save_btn => field ??= Bind(Buttons + "save_btn");
    public Node try_btn => field ??= Bind(Buttons + "try_btn");
    public Node clear_btn => field ??= Bind(Buttons + "clear_btn");

    public Node config_top_rect => field ??= Bind("config_rect/config_top_rect");
    public ScrollView config_sr => field ??= Bind<ScrollView>("config_rect/config_sr");
    /// <summary>
    /// Parent of the weight rows; RefreshConfigs sets its height to fit the sets, which determines
    /// how far the list scrolls.
    /// </summary>
    public Node config_content_rect => field ??= Bind("config_rect/config_sr/viewport/config_content_rect");
    public Node config_bottom_rect => field ??= Bind("config_rect/config_bottom_rect");
    public Node config_add_btn => field ??= Bind("config_rect/config_bottom_rect/config_add_btn");
    public Node config_close_btn => field ??= Bind("config_rect/config_bottom_rect/config_close_btn");
    /// <summary>
    /// Sits in the weight panel, but edits Editor.Guide and not a weight set.
    /// </summary>
    public TextInput guide_input => field ??= Bind<TextInput>("config_rect/config_bottom_rect/guide_input");

    public Node pocket_config_top_rect => field ??= Bind("pocket_config_rect/pocket_config_top_rect");
    /// <summary>
    /// Each child is one pocket slot and must have a text input at bg/weight. The order of the
    /// children decides which entry of the pocket config a slot edits.
    /// </summary>
    public Node pocket_configs_rect => field ??= Bind("pocket_config_rect/pocket_configs_rect");
    public Node pocket_config_bottom_rect => field ??= Bind("pocket_config_rect/pocket_config_bottom_rect");
    public Node pocket_config_close_btn => field ??= Bind("pocket_config_rect/pocket_config_bottom_rect/pocket_config_close_btn");

    public Node seed_top_rect => field ??= Bind("seed_rect/seed_top_rect");
    public ScrollView seed_sr => field ??= Bind<ScrollView>("seed_rect/seed_sr");
    /// <summary>
    /// Parent of the seed rows, resized by RefreshSeeds to the number of seeds of the current
    /// country.
    /// </summary>
    public Node seed_content_rect => field ??= Bind("seed_rect/seed_sr/viewport/seed_content_rect");
    public Node seed_bottom_rect => field ??= Bind("seed_rect/seed_bottom_rect");
    public Node seed_add_btn => field ??= Bind("seed_rect/seed_bottom_rect/seed_add_btn");
    public Node seed_close_btn => field ??= Bind("seed_rect/seed_bottom_rect/seed_close_btn");
    public Node country_btn => field ??= Bind("seed_rect/seed_bottom_rect/country_btn");
    /// <summary>
    /// Nested under the button that toggles it; _buildCountrySelector sizes it and fills it with
    /// one entry per country.
    /// </summary>
    public Node country_selector_rect => field ??= Bind("seed_rect/seed_bottom_rect/country_btn/country_selector_rect");
    public Text country_txt => field ??= Bind<Text>("seed_rect/seed_bottom_rect/country_btn/country_txt");

    public TextInput author_input => field ??= Bind<TextInput>("auther_name_rect/main/author_input");
    /// <summary>
    /// Needs a child named label with a Text, which _bindButtons fills with the translated caption.
    /// </summary>
    public Node author_comfirm_btn => field ??= Bind("auther_name_rect/main/author_comfirm_btn");
}
