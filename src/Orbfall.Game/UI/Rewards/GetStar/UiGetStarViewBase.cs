/*
 * Binds the parent of the flying stars on first reading.
 */
namespace Orbfall.Game;

internal abstract class UiGetStarViewBase : UIViewBase
{
    public Node stars_rect => field ??= Bind("stars_rect");
}
