/*
 * Finds the collect bar's nodes, images and texts by path on first use and keeps them through
 * field ??=, so later reads skip the search. Paths under the bar are built from Bar, and those of
 * the award area from AwardRoot.
 */
namespace Orbfall.Game;

// The widgets of the collect activity's bar.
internal abstract partial class UiMainViewBase
{
    private const string Bar = "main_rect/collect_activity_pos_rect/collect_activity_rect";
    private const string AwardRoot = $"{Bar}/collect_award_root_rect";

    public Node collect_activity_rect => field ??= Bind(Bar);
    public Image collect_activity_item_img => field ??= Bind<Image>($"{Bar}/collect_activity_item_img");
    public Image collect_activity_pro => field ??= Bind<Image>($"{Bar}/collect_activity_pro_bg/collect_activity_pro");
    public Text collecrt_activity_pro_txt => field ??= Bind<Text>($"{Bar}/collect_activity_pro_bg/collecrt_activity_pro_txt");
    public Text collect_activity_time_left_txt =>
        field ??= Bind<Text>($"{Bar}/collect_activity_time_left_go/collect_activity_time_left_txt");
    public Node collect_award_root_rect => field ??= Bind(AwardRoot);
    public Node ui_collect_activity_award_root_rect => field ??= Bind($"{AwardRoot}/ui_collect_activity_award_root_rect");
    public Node ui_coolect_activity_award_detail_rect => field ??= Bind($"{AwardRoot}/ui_coolect_activity_award_detail_rect");
    /// <summary>
    /// Bound by its bare name instead of a path that starts with Bar, so moving the bar leaves this
    /// one and collect_activity_bg_img alone.
    /// </summary>
    public Node collect_activity_root_rect => field ??= Bind("collect_activity_root_rect");
    public Image collect_activity_bg_img => field ??= Bind<Image>("collect_activity_bg_img");
}
