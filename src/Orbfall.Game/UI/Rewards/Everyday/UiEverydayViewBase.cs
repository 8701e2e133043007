/*
 * Binds the parts of the everyday page by path, on first read. The three row texts sit in groups
 * named sign, spin and gifts, as EverydayTemplate's _entry names them.
 */
namespace Orbfall.Game;

internal abstract class UiEverydayViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    public Text sign_txt => field ??= Bind<Text>("main_rect/sign/sign_txt");
    public Text spin_txt => field ??= Bind<Text>("main_rect/spin/spin_txt");
    public Text gifts_txt => field ??= Bind<Text>("main_rect/gifts/gifts_txt");
}
