/*
 * Ties the star chest dialog's parts to their paths in the tree that StarBoxTemplate builds, each
 * searched for at first read and then kept.
 */
namespace Orbfall.Game;

internal abstract class UiStarBoxViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    /// <summary>
    /// Bound as an image because the view fades its alpha.
    /// </summary>
    public Image light_rect => field ??= Bind<Image>("main_rect/giftbg/light_rect");
    public Text gift_desc_txt => field ??= Bind<Text>("main_rect/giftbg/gift_desc_txt");
    public Node play_btn => field ??= Bind("main_rect/play_btn");
    public Text play_desc_txt => field ??= Bind<Text>("main_rect/play_btn/play_desc_txt");
}
