/*
 * Finds the gift window's nodes by path, on first reading, and keeps them for UIGiftView. The
 * paths follow the tree that GiftTemplate.Build makes.
 */
namespace Orbfall.Game;

internal abstract class UiGiftViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Image gift_bg_img => field ??= Bind<Image>("main_rect/gift_bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Image close_img => field ??= Bind<Image>("main_rect/close_btn/close_img");
    /// <summary>
    /// Shares its node with close_btn: that property serves the tap, this one the picture that
    /// SetGift swaps.
    /// </summary>
    public Image close_bg_img => field ??= Bind<Image>("main_rect/close_btn");
    public Image box_img => field ??= Bind<Image>("main_rect/box_img");
    public Text discount_txt => field ??= Bind<Text>("main_rect/discount/discount_txt");
    public Text more_txt => field ??= Bind<Text>("main_rect/discount/more_txt");
    public Text coin_txt => field ??= Bind<Text>("main_rect/awardsbg/coin/coin_txt");
    public Node package_group_rect => field ??= Bind("main_rect/awardsbg/package_group_rect");
    public Node buy_btn => field ??= Bind("main_rect/buy_btn");
    public Text price_txt => field ??= Bind<Text>("main_rect/buy_btn/price_txt");
}
