/*
 * Finds the widgets of the failed-drill window by path in the GameFailedTemplate tree, on first
 * use, and keeps them. Renaming or moving a node there means changing its path here.
 */
namespace Orbfall.Game;

internal abstract class UiGameFailedViewBase : UIViewBase
{
    public Image bg_img => field ??= Bind<Image>("bg_img");
    public Node main_rect => field ??= Bind("main_rect");
    public Node fail_logo_rect => field ??= Bind("main_rect/fail_logo_rect");
    public Text fail_txt => field ??= Bind<Text>("main_rect/fail_logo_rect/fail_txt");
    public Node retry_btn => field ??= Bind("main_rect/retry_btn");
    public Text retry_txt => field ??= Bind<Text>("main_rect/retry_btn/retry_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Text exit_txt => field ??= Bind<Text>("main_rect/close_btn/exit_txt");
}
