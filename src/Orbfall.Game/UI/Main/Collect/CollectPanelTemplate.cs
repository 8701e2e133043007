/*
 * Builds the collect activity's nodes without any data; UIMainView fills them in and reaches them
 * by the names given here, odd spellings included, so a rename must be made in both. The bar, its
 * award bubble and the dimming sheet start hidden until the view activates them.
 */
namespace Orbfall.Game;

/// <summary>The collect activity's bar at the top of the main screen, and the layer over everything in which items fly to it.</summary>
internal static class CollectPanelTemplate
{
    /// <summary>
    /// The award root is a fill without colour: it shows nothing itself, but takes the award's taps
    /// and holds the award widget that the view attaches.
    /// </summary>
    public static Node Bar() => Make.Group("collect_activity_rect",
        Kit.Plate("bar_bg", "plate_dark", 540, 92).At(20, 0).With<Image>(),
        Kit.Glow(150, Palette.Sunlight).Faded(0.5f).At(-236, 2),
        Kit.Icon("collect_activity_item_img", "ui_activity_collect_target_bubble", 112).At(-236, 4).Swaying(5, 2.4f),
        Kit.ProgressBar("collect_activity_pro_bg", "collect_activity_pro", 330, 42, Palette.Reward).At(-10, 14).Add(
            Make.Text("collecrt_activity_pro_txt", TextStyles.Label with { Size = 26, Wraps = false }).Sized(300, 38).At(0, 1)),
        Make.Group("collect_activity_time_left_go",
            Kit.Icon("clock_img", "icon_clock", 30).At(-62, 0),
            Make.Text("collect_activity_time_left_txt", TextStyles.Caption with { Size = 24, Wraps = false }).Sized(120, 32).At(10, 0))
            .Sized(160, 34).At(-10, -26),
        Make.Group("collect_award_root_rect",
            Make.Fill("ui_collect_activity_award_root_rect", default).Sized(CollectWidgetsTemplate.AwardSize),
            Kit.Plate("ui_coolect_activity_award_detail_rect", "speech", 280, 112).At(-80, -118).Hidden())
            .Sized(CollectWidgetsTemplate.AwardSize).At(226, 2))
        .Sized(600, 110).Hidden();

    public static Node Dim() => Make.Fill("collect_activity_bg_img", Palette.Shade).Stretched().Hidden();

    public static Node FlyLayer() => Make.Group("collect_activity_root_rect").Stretched();

    /// <summary>
    /// The view sets these 72 wide cells 90 apart, so a wider cell needs a new step there.
    /// </summary>
    public static Node DetailProp() => Kit.PropCell(72);

    public static Node DetailPlus() => Kit.Icon("plus", "icon_plus", 30).Tinted(Palette.Reward.Ink);
}
