namespace Orbfall.Game;

/// <summary>The widgets of the booster description.</summary>
internal abstract class UiPropDescriptionViewBase : UIDialogViewBase
{
    protected Node bg_img => field ??= Bind("bg_img");
    protected Image main_bg_img => field ??= main_rect["main_bg_img"].Get<Image>();
    protected Node close_btn => field ??= main_rect["close_btn"];
    protected Text tittle_txt => field ??= main_rect["tittle_txt"].Get<Text>();
}
