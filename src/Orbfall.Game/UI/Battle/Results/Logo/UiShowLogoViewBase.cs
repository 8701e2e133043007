/*
 * Finds the banner's root and its clip player on first use.
 */
namespace Orbfall.Game;

internal abstract class UiShowLogoViewBase : UIViewBase
{
    public Node main_rect => field ??= Bind("main_rect");
    public ClipPlayer logo_sg => field ??= Bind<ClipPlayer>("main_rect/logo_sg");
}
