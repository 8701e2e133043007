/*
 * Builds the node tree of the booster purchase window. Node names and nesting form the paths that
 * `UiBuyPropViewBase` binds, so renaming or moving one here means changing its path there. The
 * bomb icon only fills the place until `SetData` loads the sprite of the booster on offer.
 */
namespace Orbfall.Game;

/// <summary>One booster on show, with what it does and its price in coins.</summary>
internal static class BuyPropTemplate
{
    /// <summary>
    /// The sticker reads `UIBuyPropView.Amount`, the same constant that `_buy` grants, so label and
    /// delivery can't drift apart.
    /// </summary>
    [Template("ui_buy_prop")]
    public static Node Build() => Kit.Window<UIBuyPropView>(
        Kit.Backdrop("bg_img", Palette.Shade),
        Kit.Frame("main_rect", 760).Add(
            Kit.Ribbon(),
            Kit.Title(),
            Kit.Panel("awards_rect").Add(
                Kit.Rays(340, Color.Hex(0xffb52e)).At(0, 96),
                Kit.Glow(320, Color.White).At(0, 96),
                Kit.Sparkles(340, 240).At(0, 96),
                Kit.Icon("icon_img", "item_prop_bomb", 200).At(0, 96).Bobbing(),
                Kit.Plate("amount", "sticker", 108, 108,
                    Make.Text("amount_txt", TextStyles.On(Palette.Warning, 42), $"x{UIBuyPropView.Amount}"))
                    .At(122, 30).Rotated(-10),
                Make.Text("name_txt", TextStyles.On(Palette.Reward, 46) with { Wraps = false }).Sized(500, 64).At(0, -84),
                Make.Text("desc_txt", TextStyles.Body with { Size = 28 }).Sized(500, 124).At(0, -184)),
            Kit.CloseButton(),
            Kit.IconButton("buy_btn", Palette.Go, "item_prop_coin", "price_txt", 280).InFooter()));
}
