/*
 * Finds the box window's nodes by path on first reading and keeps them, so the paths must agree
 * with the names in the node tree.
 */
namespace Orbfall.Game;

internal abstract class UiGetExtendBoxViewBase : UIViewBase
{
    public Image bg_img => field ??= Bind<Image>("bg_img");
    public Node main_rect => field ??= Bind("main_rect");
    public Node box_pos_rect => field ??= Bind("main_rect/box_pos_rect");
    public Node box_award_rect => field ??= Bind("main_rect/box_award_rect");
    public Text desc_txt => field ??= Bind<Text>("desc_txt");
    public Node claim_btn => field ??= Bind("claim_btn");
    public Text claim_desc_txt => field ??= Bind<Text>("claim_btn/claim_desc_txt");
}
