/*
 * Finds the goal banner's nodes by name on first use and keeps them in the properties' backing
 * fields. Lookups chain through parent widgets, so a node that is renamed or moved breaks the
 * widgets beneath it as well.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the goal banner.</summary>
internal abstract class UiGoalViewBase : UIViewBase
{
    protected Node main_rect => field ??= Bind("main_rect");
    protected Image main_bg_img => field ??= main_rect["main_bg_img"].Get<Image>();
    protected Image icon_img => field ??= main_bg_img.Node["icon_img"].Get<Image>();
    protected Image light_img => field ??= main_bg_img.Node["light_img"].Get<Image>();
    protected Text goal_desc_txt => field ??= main_bg_img.Node["goal_desc_txt"].Get<Text>();
    protected Image btn_bg_img => field ??= main_rect["btn_bg_img"].Get<Image>();
    protected Node ad_btn => field ??= btn_bg_img.Node["ad_btn"];
    protected Text ad_desc_txt => field ??= ad_btn["ad_desc_txt"].Get<Text>();
    protected Node skip_btn => field ??= Bind("skip_btn");
}
