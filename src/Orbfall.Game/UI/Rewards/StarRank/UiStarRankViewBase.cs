/*
 * Ties the ranking dialog's parts to their paths in the tree that StarRankTemplate builds, each
 * searched for at first read and then kept.
 */
namespace Orbfall.Game;

internal abstract class UiStarRankViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    /// <summary>
    /// The scroll view component itself, whose Init the view calls with the number of rows.
    /// </summary>
    public ScrollRectView rank_srv => field ??= Bind<ScrollRectView>("main_rect/rank_srv_bg/rank_srv");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Node continue_btn => field ??= Bind("main_rect/continue_btn");
    public Text continue_txt => field ??= Bind<Text>("main_rect/continue_btn/continue_txt");
}
