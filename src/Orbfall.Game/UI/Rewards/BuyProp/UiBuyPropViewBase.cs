/*
 * Finds the nodes and components of the purchase window on first read and caches them, by paths
 * that have to agree with the names and nesting in `BuyPropTemplate.Build`.
 */
namespace Orbfall.Game;

internal abstract class UiBuyPropViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Image icon_img => field ??= Bind<Image>("main_rect/awards_rect/icon_img");
    public Text name_txt => field ??= Bind<Text>("main_rect/awards_rect/name_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/awards_rect/desc_txt");
    public Node buy_btn => field ??= Bind("main_rect/buy_btn");
    public Text price_txt => field ??= Bind<Text>("main_rect/buy_btn/price_txt");
}
