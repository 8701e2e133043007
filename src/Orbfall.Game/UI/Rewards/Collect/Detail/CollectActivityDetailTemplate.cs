/*
 * Builds the window that explains the current collect task and attaches UICollectActivityView to
 * it. The view's base class finds the parts by path, so the names are a contract, odd spellings
 * such as collecrt_activity_pro_txt included. The group ui_collect_activity_award_root_rect is
 * built empty, and the view puts the award widget into it in OnInit.
 */
namespace Orbfall.Game;

/// <summary>The running task of the collect activity: what to gather, how far it has come, and what it pays.</summary>
internal static class CollectActivityDetailTemplate
{
    /// <summary>
    /// The bar is 380 wide around x = -40, so it ends at 150, while the award slot, 120 wide around
    /// 190, starts at 130 and covers the last 20. Move one and the other must follow. The progress
    /// text comes after the bar so that it is drawn over it.
    /// </summary>
    [Template("ui_collect_activity_detail")]
    public static Node Build() => Kit.Window<UICollectActivityView>(
        Kit.Backdrop("bg_img", Palette.Shade),
        Kit.Frame("main_rect", 800).Add(
            Kit.Ribbon(),
            Kit.Title(),
            Kit.CloseButton(),
            Kit.Plate("collect_activity_time_left_go", "plate_dark", 230, 52,
                Kit.Icon("clock_img", "icon_clock", 40).Anchored(Anchor.Left).At(26, 2),
                Make.Text("collect_activity_time_left_txt", TextStyles.Label with { Size = 28, Wraps = false })
                    .Sized(160, 40).At(18, 0)).Anchored(Anchor.Top).At(0, -116),
            Kit.Panel("contentbg", bottom: 170, top: 160),
            Make.Group("collect_activity_rect",
                Kit.Rays(380, Color.Hex(0xffb52e)).Spinning(30).At(0, 40),
                Kit.Glow(300, Color.White).Faded(0.8f).At(0, 40),
                Kit.Sparkles(300, 220).At(0, 40),
                Kit.Icon("collect_activity_item_img", "ui_activity_collect_target_bubble", 190).At(0, 40).Bobbing(),
                Kit.ProgressBar("collect_activity_pro_bg", "collect_activity_pro", 380, 54, Palette.Reward).At(-40, -110),
                Make.Text("collecrt_activity_pro_txt", TextStyles.Label with { Size = 32, Wraps = false })
                    .Sized(300, 48).At(-40, -108),
                Make.Group("collect_award_root_rect",
                    Make.Group("ui_collect_activity_award_root_rect").Sized(120)).Sized(120).At(190, -104))
                .Sized(540, 380).At(0, 104),
            Make.Text("desc_txt", TextStyles.Body with { Size = 28 }).Sized(500, 110).At(0, -156),
            Kit.Button("continue_btn", Palette.Go, "continue_txt", 300).InFooter()));
}
