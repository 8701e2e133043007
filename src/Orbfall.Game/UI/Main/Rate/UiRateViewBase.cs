/*
 * Looks up the rating window's nodes by path on first use and keeps them; the paths must match the
 * names and nesting in RateTemplate.
 */
namespace Orbfall.Game;

internal abstract class UiRateViewBase : UIDialogViewBase
{
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node stargroup_rect => field ??= Bind("main_rect/stargroup_rect");
    public Text rate_desc_txt => field ??= Bind<Text>("main_rect/rate_desc_txt");
    public Node rate_btn => field ??= Bind("main_rect/rate_btn");
    public Text rate_txt => field ??= Bind<Text>("main_rect/rate_btn/rate_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
}
