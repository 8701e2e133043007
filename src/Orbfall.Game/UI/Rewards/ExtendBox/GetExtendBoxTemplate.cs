/*
 * Builds the dark stage for opening a season box and attaches UIGetExtendBoxView. The groups
 * box_pos_rect and box_award_rect are built empty, as places for the box and its contents, and the
 * small methods below build single pieces.
 */
namespace Orbfall.Game;

/// <summary>A season box on a dark stage: it drops, opens, and fans its contents out above it.</summary>
internal static class GetExtendBoxTemplate
{
    /// <summary>
    /// The claim button is stretched over the window and added last, so it takes a tap anywhere and
    /// not just on its text.
    /// </summary>
    [Template("ui_get_extend_box")]
    public static Node Build() => Kit.Window<UIGetExtendBoxView>(
        Kit.Backdrop("bg_img", Palette.Shade).Stretched(-200),
        Make.Group("main_rect",
            Kit.Glow(1000, Color.Hex(0xffb52e)).Faded(0.5f).At(0, -30),
            Kit.Rays(900).Faded(0.3f).At(0, -30),
            Kit.Sparkles(620, 620),
            Make.Group("box_pos_rect").At(0, -120),
            Make.Group("box_award_rect").At(0, -90)).Stretched(),
        Make.Text("desc_txt", TextStyles.Headline with { Wraps = false }).Sized(460, 90).At(0, 440),
        Make.Fill("claim_btn", default,
                Make.Text("claim_desc_txt", TextStyles.Label with { Size = 40, Wraps = false }).Sized(520, 60).At(0, -440))
            .Stretched().With<Button>());

    public static Node Cell() => Kit.PrizeCell(96);

    /// <summary>
    /// Built by AwardsTemplate, so a change to the box there shows here too.
    /// </summary>
    public static Node StarBox() => AwardsTemplate.StarBox();

    public static Node LevelBox() => AwardsTemplate.LevelBox();
}
