namespace Orbfall.Game;

/// <summary>The widgets of the last-chance offer.</summary>
internal abstract class UiDontGiveUpViewBase : UIDialogViewBase
{
    protected Text tittle_txt => field ??= main_rect["tittle_txt"].Get<Text>();
    protected Text desc_txt => field ??= main_rect["desc_txt"].Get<Text>();
    protected Node close_btn => field ??= main_rect["close_btn"];
    protected Node buy_btn => field ??= main_rect["buy_btn"];
    protected Image awards_img => field ??= main_rect["awards_img"].Get<Image>();
    protected Text price_txt => field ??= buy_btn["price_txt"].Get<Text>();
    protected Text coin_txt => field ??= awards_img.Node["coin_txt"].Get<Text>();
    protected Node props_rect => field ??= awards_img.Node["props_rect"];
    protected Text flag_txt => field ??= awards_img.Node["flag/flag_txt"].Get<Text>();
    protected Text more_txt => field ??= awards_img.Node["flag/more_txt"].Get<Text>();
}
