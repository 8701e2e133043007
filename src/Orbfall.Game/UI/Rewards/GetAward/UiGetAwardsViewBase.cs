/*
 * Finds the grant window's nodes by path, on first reading, and keeps them. The paths mirror the
 * tree from GetAwardsTemplate.Build, so a node renamed or moved there, such as the title inside
 * the banner, must be changed here too.
 */
namespace Orbfall.Game;

internal abstract class UiGetAwardsViewBase : UIViewBase
{
    public Node coin_fly_pos_rect => field ??= Bind("coin_fly_pos_rect");
    public Node close_btn => field ??= Bind("close_btn");
    public Node main_rect => field ??= Bind("main_rect");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/banner/tittle_txt");
    public Node awards_rect => field ??= Bind("main_rect/awards_rect");
    public Button double_btn => field ??= Bind<Button>("main_rect/double_btn");
    public Text ad_desc_txt => field ??= Bind<Text>("main_rect/double_btn/ad_desc_txt");
    public Text refuse_txt => field ??= Bind<Text>("main_rect/refuse_txt");
    public Text hint_txt => field ??= Bind<Text>("main_rect/hint_txt");
}
