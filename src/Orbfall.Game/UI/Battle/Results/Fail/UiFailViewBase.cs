/*
 * Finds the widgets of the fail window by path, on first use, and keeps them for later reads. The
 * badge row is looked up beside main_rect and not inside it, so hiding the dialog doesn't hide the
 * badges; the picker receives both nodes.
 */
namespace Orbfall.Game;

internal abstract class UiFailViewBase : UIDialogViewBase
{
    public Node limit_prop_rect => field ??= Bind("limit_prop_rect");
    public Image main_bg_img => field ??= Bind<Image>("main_rect/main_bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Image liferect_img => field ??= Bind<Image>("main_rect/liferect_img");
    public Text prop_tittle_txt => field ??= Bind<Text>("main_rect/prop_tittle_txt");
    public Node introduce_btn => field ??= Bind("main_rect/introduce_btn");
    public Image line_img => field ??= Bind<Image>("main_rect/line_img");
    public Image line2_img => field ??= Bind<Image>("main_rect/line2_img");
    public Node replay_btn => field ??= Bind("main_rect/replay_btn");
    public Text replay_txt => field ??= Bind<Text>("main_rect/replay_btn/replay_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
}
