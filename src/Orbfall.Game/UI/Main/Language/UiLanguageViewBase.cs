/*
 * Binds the language window's widgets on first use; the paths follow the nesting under main_rect,
 * except for bg_img.
 */
namespace Orbfall.Game;

internal abstract class UiLanguageViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node node_group_rect => field ??= Bind("main_rect/node_bg/node_group_rect");
}
