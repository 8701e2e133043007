/*
 * Gives the view its nodes, found by path on first read and then kept. The paths follow
 * RemoveAdsTemplate; check_img lies inside the box within not_show_btn, and its Active flag is
 * what shows the tick.
 */
namespace Orbfall.Game;

internal abstract class UiRemoveAdsViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Node buy_btn => field ??= Bind("main_rect/buy_btn");
    public Text buy_txt => field ??= Bind<Text>("main_rect/buy_btn/buy_txt");
    public Node not_show_btn => field ??= Bind("main_rect/not_show_btn");
    public Node check_img => field ??= Bind("main_rect/not_show_btn/box/check_img");
    public Text not_show_txt => field ??= Bind<Text>("main_rect/not_show_btn/not_show_txt");
}
