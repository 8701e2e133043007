/*
 * Binds the flying badge and its count by path, following the nesting in
 * GetComebackBubbleTemplate.
 */
namespace Orbfall.Game;

internal abstract class UiGetCombackBubbleViewBase : UIViewBase
{
    public Node bubble_root_rect => field ??= Bind("bubble_root_rect");
    public Node bubble_rect => field ??= Bind("bubble_root_rect/bubble_rect");
    public Text bubble_cnt_txt => field ??= Bind<Text>("bubble_root_rect/bubble_rect/bubble_cnt_txt");
}
