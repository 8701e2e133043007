/*
 * Looks up the hole overlay's widgets by name and keeps them. The texts and the button are reached
 * through their parents, so nesting counts as well as names.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the hole overlay.</summary>
internal abstract class UiGuideOkViewBase : UIViewBase
{
    protected Node show_rect => field ??= Bind("show_rect");
    protected Text guide_txt => field ??= show_rect["guide_txt"].Get<Text>();
    protected Node ok_btn => field ??= show_rect["ok_btn"];
    protected Text ok_txt => field ??= ok_btn["ok_txt"].Get<Text>();
    protected Node reverse_mask_rect => field ??= Bind("reverse_mask_rect");
    protected Node arrow_rect => field ??= Bind("arrow_rect");
    protected Node hand_rect => field ??= Bind("hand_rect");
}
