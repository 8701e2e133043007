/*
 * Ties the spin dialog's parts to their paths in the node tree. Each property searches at its
 * first read and keeps the result, so a node that is renamed or moved in the tree needs its path
 * changed here too.
 */
namespace Orbfall.Game;

internal abstract class UiSpinViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node spin_rect => field ??= Bind("main_rect/spinbg/spin_rect");
    public Node lights_rect => field ??= Bind("main_rect/spinbg/lights_rect");
    public Node pointer_img => field ??= Bind("main_rect/spinbg/pointer_img");
    public Node win_fx => field ??= Bind("main_rect/spinbg/win_fx");
    public Button free_btn => field ??= Bind<Button>("main_rect/free_btn");
    public Text free_desc_txt => field ??= Bind<Text>("main_rect/free_btn/free_desc_txt");
    public Button play_btn => field ??= Bind<Button>("main_rect/play_btn");
    public Text play_desc_txt => field ??= Bind<Text>("main_rect/play_btn/play_desc_txt");
    public Text price_txt => field ??= Bind<Text>("main_rect/play_btn/price_txt");
    public Button ad_btn => field ??= Bind<Button>("main_rect/ad_btn");
    public Text ad_desc_txt => field ??= Bind<Text>("main_rect/ad_btn/ad_desc_txt");
    public Text ad_time_txt => field ??= Bind<Text>("main_rect/ad_btn/ad_time_txt");
    /// <summary>
    /// Bound as a plain node, so the view sets Active on it directly, where the other buttons go
    /// through their Node.
    /// </summary>
    public Node close_btn => field ??= Bind("main_rect/close_btn");
}
