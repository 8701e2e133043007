/*
 * Lays out the offer to remove adverts, with a tick box above the buy button. The view fills in
 * the texts and the price, and finds its nodes by the names given here.
 */
namespace Orbfall.Game;

/// <summary>The crossed-out advert in a burst of light, and the price of never seeing one again.</summary>
internal static class RemoveAdsTemplate
{
    /// <summary>
    /// not_show_btn is a fully transparent image of 420 by 64, so the label beside the box belongs
    /// to the button too. The tick starts hidden, in line with the unchecked state that OnOpen
    /// sets.
    /// </summary>
    [Template("ui_remove_ads")]
    public static Node Build() => Kit.Dialog<UIRemoveAdsView>(height: 800,
        Kit.Panel(),
        Kit.Rays(440).At(0, 130),
        Kit.Glow(400).At(0, 130),
        Kit.Sparkles(420, 240).At(0, 130),
        Make.Sprite("no_ads_img", "no_ads").Sized(250).At(0, 130).Pulsing(1.04f, 1.8f),
        Make.Text("desc_txt", TextStyles.Body with { Size = 36 }).Sized(500, 120).At(0, -70),
        Make.Image("not_show_btn", "white",
            Kit.Plate("box", "tick_box", 48, 48,
                Make.Sprite("check_img", "tick_green").Sized(54).At(4, 6).Hidden()).Anchored(Anchor.Left).At(30, 0),
            Make.Text("not_show_txt", TextStyles.Note with { Wraps = false }).Sized(320, 40).At(34, 0))
            .Sized(420, 64).At(0, -190).Tinted(Color.Hex(0xffffff).WithAlpha(0)).With<Button>(),
        Kit.Title(),
        Kit.CloseButton(),
        Kit.Button("buy_btn", Palette.Go, "buy_txt", 340, 108).InFooter());
}
