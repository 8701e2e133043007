/*
 * Maps the parts of the collect window to properties for UICollectActivityView. A part is looked
 * up by path on first read and kept in the property's backing field, so later reads need no
 * search. The paths repeat the names and nesting in CollectActivityDetailTemplate, so a rename
 * there must be made here too.
 */
namespace Orbfall.Game;

internal abstract class UiCollectActivityDetailViewBase : UIDialogViewBase
{
    /// <summary>
    /// Shared start of the paths to the picture, the progress bar and the award slot.
    /// </summary>
    private const string Bar = "main_rect/collect_activity_rect";

    public Node bg_img => field ??= Bind("bg_img");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text collect_activity_time_left_txt =>
        field ??= Bind<Text>("main_rect/collect_activity_time_left_go/collect_activity_time_left_txt");
    public Image collect_activity_item_img => field ??= Bind<Image>($"{Bar}/collect_activity_item_img");
    public Image collect_activity_pro => field ??= Bind<Image>($"{Bar}/collect_activity_pro_bg/collect_activity_pro");
    public Text collecrt_activity_pro_txt => field ??= Bind<Text>($"{Bar}/collecrt_activity_pro_txt");
    public Node ui_collect_activity_award_root_rect =>
        field ??= Bind($"{Bar}/collect_award_root_rect/ui_collect_activity_award_root_rect");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    public Node continue_btn => field ??= Bind("main_rect/continue_btn");
    public Text continue_txt => field ??= Bind<Text>("main_rect/continue_btn/continue_txt");
}
