/*
 * Gives UIExitAppConfirmView its widgets, each bound by path on first read and then kept. A path
 * follows the nesting of the node tree, so quit_txt is reached through quit_btn and desc_txt
 * through contentbg.
 */
namespace Orbfall.Game;

internal abstract class UiExitAppConfirmViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/contentbg/desc_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Node cancel_btn => field ??= Bind("main_rect/cancel_btn");
    public Text cancel_txt => field ??= Bind<Text>("main_rect/cancel_btn/cancel_txt");
    public Node quit_btn => field ??= Bind("main_rect/quit_btn");
    public Text quit_txt => field ??= Bind<Text>("main_rect/quit_btn/quit_txt");
}
