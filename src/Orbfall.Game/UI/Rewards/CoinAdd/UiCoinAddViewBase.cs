/*
 * Binds the counter's layer and the coins' layer on first read.
 */
namespace Orbfall.Game;

internal abstract class UiCoinAddViewBase : UIViewBase
{
    public Node coin_rect => field ??= Bind("coin_rect");
    public Node ui_rect => field ??= Bind("ui_rect");
}
