namespace Orbfall.Game;

internal abstract class UiSignViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node nodes => field ??= Bind("main_rect/nodes");
    public Node claim_btn => field ??= Bind("main_rect/claim_btn");
    public Text claim_txt => field ??= Bind<Text>("main_rect/claim_btn/claim_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
}
