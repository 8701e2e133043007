/*
 * Builds the window for the bubble's flight and attaches UIGetComebackBubbleView. The view moves
 * and scales bubble_rect, so the glow, the icon and the count are its children and travel with it.
 */
namespace Orbfall.Game;

/// <summary>A bubble badge with its count, and a trail of glints as it flies.</summary>
internal static class GetComebackBubbleTemplate
{
    /// <summary>
    /// The glints stay where they appear, which draws the trail, and come before the icon so that
    /// they lie beneath it.
    /// </summary>
    [Template("ui_get_comback_bubble")]
    public static Node Build() => Kit.Window<UIGetComebackBubbleView>(
        Make.Group("bubble_root_rect",
            Make.Group("bubble_rect",
                Kit.Glow(220, Color.Hex(0x9ce8ff)).Faded(0.8f),
                Make.Particles("trail", new Emitter("ui_sparkle")
                {
                    Rate = 40,
                    Radius = (0, 40),
                    Life = (0.3f, 0.6f),
                    Size = (12, 26),
                    Spin = (-90, 90),
                    Colors = [Color.White, Palette.Sunlight],
                    StaysBehind = true,
                }),
                Kit.Icon("bubble_img", "ui_target_bubble", 130),
                Kit.Label("bubble_cnt_txt", 44, 120).At(30, -50))).Stretched());
}
