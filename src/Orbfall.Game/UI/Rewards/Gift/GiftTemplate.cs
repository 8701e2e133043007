/*
 * Lays out the window that sells a gift bundle, and the cells for its props. The pictures and the
 * purple colouring are a starting state: UIGiftView.SetGift replaces the panel, close button,
 * present and discount to suit the bundle. UiGiftViewBase binds the nodes by path, so names and
 * nesting must stay in step with it.
 */
namespace Orbfall.Game;

/// <summary>A wrapped present in the light, its coins, and the boosters that come with it.</summary>
internal static class GiftTemplate
{
    /// <summary>
    /// Four cells with their gaps take 4 * 92 + 3 * 18 = 422 of the group's 460, and two rows take
    /// 2 * 92 + 12 = 196 of its 210.
    /// </summary>
    private const float CellSize = 92;

    [Template("ui_gift")]
    public static Node Build() => Kit.Window<UIGiftView>(
        Kit.Backdrop(),
        Kit.Frame("main_rect", 900).Add(
            Make.Image("gift_bg_img", "card_purple").Stretched(26, 26, 26, 160).IgnoringTaps(),
            Kit.Rays(460).At(0, 200),
            Kit.Glow(420).At(0, 200),
            Kit.Sparkles(480, 260).At(0, 200),
            Make.Sprite("box_img", "ui_gift_1").Scaled(2.3f).At(0, 196).Bobbing(10),
            Make.Sprite("discount", "sticker",
                Make.Text("discount_txt", TextStyles.On(Palette.Warning, 32) with { Wraps = false }).Sized(108, 40).At(0, 13),
                Make.Text("more_txt", TextStyles.On(Palette.Warning, 24) with { Wraps = false }).Sized(96, 32).At(0, -20))
                .Sized(140).At(200, 250).Rotated(-12).Pulsing(),
            Kit.Plate("awardsbg", "plate_dark", 520, 330,
                Make.Group("coin",
                    Kit.Icon("coin_img", "item_prop_coin", 66).At(-76, 0),
                    Make.Text("coin_txt", TextStyles.Headline with { Size = 54, Wraps = false }).Sized(160, 66).At(30, 0))
                    .Sized(300, 80).At(0, 112),
                Make.Group("package_group_rect").Sized(460, 210).At(0, -40)
                    .With(new GridLayout(4, new Vector2(CellSize), new Vector2(18, 12)) { AlignsLastRow = true })).At(0, -150),
            Kit.Ribbon("ribbon_purple"),
            Kit.Title(),
            Kit.PictureButton("close_btn", "button_round_purple",
                Kit.Icon("close_img", "icon_close", 48)).Sized(78).Anchored(Anchor.TopRight).At(-22, -84),
            Kit.Button("buy_btn", Palette.Go, "price_txt", 340, 108).InFooter()));

    public static Node Cell()
    {
        var cell = Kit.PropCell(CellSize - 10);
        // Moved to the front of the child list so that the tile lies behind the prop, which is 10
        // smaller and leaves a rim of 5.
        cell.Attach(Kit.Plate("tile", "plate_tan", CellSize, CellSize).Faded(0.4f)).SiblingIndex = 0;
        return cell;
    }
}
