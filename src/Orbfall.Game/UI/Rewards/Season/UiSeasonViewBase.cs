/*
 * Gives the season view its nodes by path. Each property looks its node up on first use and keeps
 * it in its backing field, so later reads are cheap. The paths must match the names and nesting in
 * the window's template, and a renamed or moved node has to be changed here too.
 */
namespace Orbfall.Game;

internal abstract class UiSeasonViewBase : UIDialogViewBase
{
    private const string Tasks = "main_rect/tasks_sr/viewport/tasks_rect";
    /// <summary>
    /// The bubble lies inside the scrolled list, so it moves with the rows and takes its position
    /// in their coordinates.
    /// </summary>
    private const string Detail = Tasks + "/ui_award_detail_root_rect";

    public Node bg_img => field ??= Bind("bg_img");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node get_premium_btn => field ??= Bind("main_rect/get_premium_btn");
    /// <summary>
    /// A sibling of the button and not its child, so it has to be switched on and off separately.
    /// </summary>
    public Node get_premium_btn_glow => field ??= Bind("main_rect/get_premium_btn_glow");
    public Text get_premium_txt => field ??= Bind<Text>("main_rect/get_premium_btn/get_premium_txt");
    public Node collect_pro_btn => field ??= Bind("main_rect/collect_pro_btn");
    public Image collect_item_img => field ??= Bind<Image>("main_rect/collect_pro_btn/collect_item_img");
    public Text task_txt => field ??= Bind<Text>("main_rect/collect_pro_btn/task_bg/task_txt");
    public Text collect_pro_txt => field ??= Bind<Text>("main_rect/collect_pro_btn/collect_pro_bg/collect_pro_txt");
    public Image collect_pro => field ??= Bind<Image>("main_rect/collect_pro_btn/collect_pro_bg/collect_pro");
    /// <summary>
    /// Kept outside collect_pro_btn, so it can show while that button and its bar are hidden.
    /// </summary>
    public Text collect_pro_desc_txt => field ??= Bind<Text>("main_rect/collect_pro_desc_txt");
    public Node introduce_btn => field ??= Bind("main_rect/introduce_btn");
    public Node time_left_rect => field ??= Bind("main_rect/time_left_rect");
    public Text time_left_txt => field ??= Bind<Text>("main_rect/time_left_rect/time_left_txt");
    public ScrollView tasks_sr => field ??= Bind<ScrollView>("main_rect/tasks_sr");
    public Node viewport => field ??= Bind("main_rect/tasks_sr/viewport");
    public Node tasks_rect => field ??= Bind(Tasks);
    public Text free_desc_txt => field ??= Bind<Text>("main_rect/tasks_sr/free_bg/free_desc_txt");
    public Text premium_desc_txt => field ??= Bind<Text>("main_rect/tasks_sr/premius_bg/premium_desc_txt");
    public Node ui_award_detail_root_rect => field ??= Bind(Detail);
    public Node ui_award_detail_rect => field ??= Bind(Detail + "/ui_award_detail_rect");
    public Node bubble_rect => field ??= Bind(Detail + "/ui_award_detail_rect/bubble_rect");
    /// <summary>
    /// Beside ui_award_detail_rect and not under it, so mirroring the background doesn't mirror the
    /// text.
    /// </summary>
    public Text ui_awrd_detail_desc_txt => field ??= Bind<Text>(Detail + "/ui_awrd_detail_desc_txt");
    public Node show_award_root_rect => field ??= Bind("show_award_root_rect");
}
