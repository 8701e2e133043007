/*
 * Resolves the parts of an awards window by their paths in its node tree and hands them to
 * subclasses as typed properties. Each lookup waits for the first read, and `??=` keeps what it
 * found, so a path must match the tree by then; a null result is not kept and is sought again.
 */
namespace Orbfall.Game;

internal abstract class UiAwardsViewBase : UIViewBase
{
    public Image bg_img => field ??= Bind<Image>("bg_img");
    public Node main_rect => field ??= Bind("main_rect");
    public CanvasGroup stage => field ??= Bind<CanvasGroup>("main_rect/stage");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/stage/banner/tittle_txt");
    public Node box_pos_rect => field ??= Bind("main_rect/box_pos_rect");
    public Node open_btn => field ??= Bind("main_rect/open_btn");
    public Text open_txt => field ??= Bind<Text>("main_rect/open_btn/open_txt");
    public Button double_btn => field ??= Bind<Button>("main_rect/double_btn");
    public Text double_txt => field ??= Bind<Text>("main_rect/double_btn/double_txt");
    public Node claim_btn => field ??= Bind("main_rect/claim_btn");
    public Text claim_txt => field ??= Bind<Text>("main_rect/claim_btn/claim_txt");
    public UIAddPropComp coin_btn => field ??= Bind<UIAddPropComp>("main_rect/coin_rect/coin_btn");
    public UIAddPropComp prop_btn => field ??= Bind<UIAddPropComp>("main_rect/prop_rect/prop_btn");
}
