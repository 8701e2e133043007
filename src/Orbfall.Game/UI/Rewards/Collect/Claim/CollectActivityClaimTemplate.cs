namespace Orbfall.Game;

/// <summary>
/// The stage on which a collect award comes down from the bar, or the next one goes up to it. Its two tap texts reach far
/// beyond their words, since they are the only places to tap.
/// </summary>
internal static class CollectActivityClaimTemplate
{
    [Template("ui_collect_activity_claim")]
    public static Node Build() => Kit.Window<UICollectActivityClaimView>(
        Kit.Backdrop("bg_img", Palette.Shade).Stretched(-200),
        Make.Group("main_rect",
            Make.Group("stage",
                Kit.Glow(900, Color.Hex(0x8a4dff)).Faded(0.6f),
                Kit.Rays(820).Faded(0.3f).Spinning(24),
                Kit.Sparkles(560, 560)).With(new CanvasGroup { Alpha = 0 }),
            Make.Text("desc_txt", TextStyles.Headline with { Size = 50, Wraps = false }).Sized(440, 80).At(0, 330),
            _tapText("claim_txt"),
            _tapText("open_txt")).Stretched());

    /// <summary>The prop cell that a box spreads out; it sits above the box.</summary>
    public static Node ContentCell() => Kit.PrizeCell(96);

    private static Node _tapText(string name) =>
        Make.Text(name, TextStyles.Outlined(54, Palette.Night) with { Color = Palette.Gold, Wraps = false }).Sized(640, 90).At(0, -300).Add(
            Make.Fill("tap_area", default).Sized(860, 1400).At(0, 420));
}
