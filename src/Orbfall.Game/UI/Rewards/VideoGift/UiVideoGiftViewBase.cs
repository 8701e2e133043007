/*
 * Finds the gift dialog's nodes by path, each on first use and then kept, so the paths have to
 * match the names in the window's template.
 */
namespace Orbfall.Game;

internal abstract class UiVideoGiftViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Node claim_btn => field ??= Bind("main_rect/claim_btn");
    public Text claim_txt => field ??= Bind<Text>("main_rect/claim_btn/claim_txt");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
}
