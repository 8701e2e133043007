/*
 * Finds the widgets of the description window by their names in the tree that
 * PropDescriptionTemplate builds. Each property searches on first use and keeps the result, so a
 * path that no longer matches shows up only when its property is read.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the booster description.</summary>
internal abstract class UiPropDescriptionViewBase : UIDialogViewBase
{
    protected Node bg_img => field ??= Bind("bg_img");
    protected Image main_bg_img => field ??= main_rect["main_bg_img"].Get<Image>();
    protected Node close_btn => field ??= main_rect["close_btn"];
    protected Text tittle_txt => field ??= main_rect["tittle_txt"].Get<Text>();
    /// <summary>
    /// The row number occurs twice in these paths, once for the card and once for the widget in it,
    /// just as the template composes the names.
    /// </summary>
    protected Image icon1_img => field ??= main_rect["node1/icon1_img"].Get<Image>();
    protected Text node1_tittle_txt => field ??= main_rect["node1/node1_tittle_txt"].Get<Text>();
    protected Text node1_desc_txt => field ??= main_rect["node1/node1_desc_txt"].Get<Text>();
    protected Image icon2_img => field ??= main_rect["node2/icon2_img"].Get<Image>();
    protected Text node2_tittle_txt => field ??= main_rect["node2/node2_tittle_txt"].Get<Text>();
    protected Text node2_desc_txt => field ??= main_rect["node2/node2_desc_txt"].Get<Text>();
    protected Image icon3_img => field ??= main_rect["node3/icon3_img"].Get<Image>();
    protected Text node3_tittle_txt => field ??= main_rect["node3/node3_tittle_txt"].Get<Text>();
    protected Text node3_desc_txt => field ??= main_rect["node3/node3_desc_txt"].Get<Text>();
}
