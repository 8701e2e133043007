/*
 * Builds the welcome dialog and attaches UIComeBackView. The view pulses the alpha of light_rect
 * and takes the position of award_rect as the start of the bubble's flight, so award_rect has to
 * stay centred on the bubble.
 */
namespace Orbfall.Game;

/// <summary>The mascot waves over a sky where a big glowing bubble waits to be claimed.</summary>
internal static class ComeBackTemplate
{
    /// <summary>
    /// The glow is a sibling of award_rect, so its pulse does not fade the bubble. The sticker and
    /// the count share an offset and a tilt and must be moved together.
    /// </summary>
    [Template("ui_come_back")]
    public static Node Build() => Kit.Dialog<UIComeBackView>(720,
        Kit.Panel(bottom: 140),
        Kit.Title(),
        Make.Sprite("mascot", "mascot_happy").Scaled(0.62f).At(-214, 258).Swaying(5),
        Make.Group("award",
            Kit.Sky("sky", Kit.SkyLight()),
            Make.Sprite("light_rect", "ui_glow").Sized(300).Tinted(Color.Hex(0x9ce8ff)),
            Kit.Sparkles(420, 200),
            Make.Group("award_rect",
                Kit.Icon("bubble_img", "ui_target_bubble", 150).Bobbing(10),
                Kit.Plate("sticker", "sticker_gold", 104, 104).At(96, -48).Rotated(-8),
                Make.Text("bubble_cnt_txt", TextStyles.On(Palette.Reward, 44) with { Wraps = false })
                    .Sized(96, 60).At(96, -48).Rotated(-8))).At(0, 126),
        Kit.Body("desc_txt", 520, 150).At(0, -88),
        Kit.Button("claim_btn", Palette.Go, "claim_txt", 320, 108).InFooter());
}
