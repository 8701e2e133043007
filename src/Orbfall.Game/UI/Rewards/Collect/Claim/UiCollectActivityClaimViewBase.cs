/*
 * Binds the parts of a claim view by node path, each on first read and then kept, so the paths
 * must match the names in the node tree.
 */
namespace Orbfall.Game;

internal abstract class UiCollectActivityClaimViewBase : UIViewBase
{
    public Image bg_img => field ??= Bind<Image>("bg_img");
    public Node main_rect => field ??= Bind("main_rect");
    public CanvasGroup stage => field ??= Bind<CanvasGroup>("main_rect/stage");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    public Text claim_txt => field ??= Bind<Text>("main_rect/claim_txt");
    public Text open_txt => field ??= Bind<Text>("main_rect/open_txt");
}
