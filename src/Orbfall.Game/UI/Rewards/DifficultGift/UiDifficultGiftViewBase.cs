/*
 * Binds the parts of the offer window by path, on first read, for UIDifficultView. The flag's two
 * texts, the coin count and the booster row lie under awards, the part that Kit.OfferCard builds,
 * so a change of nesting there must be followed here.
 */
namespace Orbfall.Game;

internal abstract class UiDifficultGiftViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Text flag_desc_txt => field ??= Bind<Text>("main_rect/awards/flag/flag_desc_txt");
    public Text more_desc_txt => field ??= Bind<Text>("main_rect/awards/flag/more_desc_txt");
    public Text coin_txt => field ??= Bind<Text>("main_rect/awards/coin_txt");
    public Node props_rect => field ??= Bind("main_rect/awards/props_rect");
    public Node buy_btn => field ??= Bind("main_rect/buy_btn");
    public Text price_txt => field ??= Bind<Text>("main_rect/buy_btn/price_txt");
}
