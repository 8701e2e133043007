/*
 * Finds the fixed parts of the store window by their paths in the tree that ShopTemplate.Build
 * makes, and keeps each after its first read. The rows have no member here, since UIShopView
 * creates them under content_rect.
 */
namespace Orbfall.Game;

internal abstract class UiShopViewBase : UIViewBase
{
    public Node top_rect => field ??= Bind("top_rect");
    public Text tittle_txt => field ??= Bind<Text>("top_rect/tittle_txt");
    public Node close_btn => field ??= Bind("top_rect/close_btn");
    public UIAddPropComp coin_btn => field ??= Bind<UIAddPropComp>("top_rect/coin_btn");
    public Text coin_txt => field ??= Bind<Text>("top_rect/coin_btn/coin_txt");
    public ScrollView products_sr => field ??= Bind<ScrollView>("products_sr");
    public Node content_rect => field ??= Bind("products_sr/viewport/content_rect");
    public Node more_items_btn => field ??= Bind("products_sr/viewport/more_items_btn");
    public Text more_items_txt => field ??= Bind<Text>("products_sr/viewport/more_items_btn/more_items_txt");
}
