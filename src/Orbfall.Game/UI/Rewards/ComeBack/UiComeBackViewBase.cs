/*
 * Binds the parts of the welcome dialog by path, on first read, for UIComeBackView. The paths
 * follow ComeBackTemplate: the glow and the bubble's group both lie under award, and the count
 * lies inside the bubble's group.
 */
namespace Orbfall.Game;

internal abstract class UiComeBackViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    public Node light_rect => field ??= Bind("main_rect/award/light_rect");
    public Node award_rect => field ??= Bind("main_rect/award/award_rect");
    public Text bubble_cnt_txt => field ??= Bind<Text>("main_rect/award/award_rect/bubble_cnt_txt");
    public Node claim_btn => field ??= Bind("main_rect/claim_btn");
    public Text claim_txt => field ??= Bind<Text>("main_rect/claim_btn/claim_txt");
}
