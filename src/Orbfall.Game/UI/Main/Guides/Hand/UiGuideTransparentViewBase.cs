/*
 * Finds the hand overlay's widgets by name, each on first use, and keeps them; guide_txt is
 * reached through show_rect.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the hand overlay.</summary>
internal abstract class UiGuideTransparentViewBase : UIViewBase
{
    protected Node show_rect => field ??= Bind("show_rect");
    protected Text guide_txt => field ??= show_rect["guide_txt"].Get<Text>();
    protected Node hand_rect => field ??= Bind("hand_rect");
    protected Node cancle_btn => field ??= Bind("cancle_btn");
}
