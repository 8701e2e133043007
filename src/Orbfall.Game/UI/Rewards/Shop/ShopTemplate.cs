/*
 * Builds the node trees of the store: the window itself, and the rows and cells that UIShopView
 * and UIShopPackageNode create from their data. Build leaves content_rect empty; UIShopView
 * attaches the rows to it on init and stacks them downwards. The node names are a contract:
 * UiShopViewBase and the row classes find their parts by paths made of them, so a renamed or
 * regrouped node needs the same change there.
 */
namespace Orbfall.Game;

/// <summary>The store: a starry hall under a top bar, with a card for each package and a row for each pile of coins.</summary>
internal static class ShopTemplate
{
    /// <summary>
    /// The card inside a row. The row itself is 720 wide, like the list's content, which leaves 20
    /// on either side.
    /// </summary>
    public const float RowWidth = 680;
    private const float TopBarHeight = 130;

    [Template("ui_shop")]
    public static Node Build() => Kit.Window<UIShopView>(
        Kit.Backdrop("bg_img", Color.Hex(0x1b1160)),
        Make.Sprite("sky", "map_sky_2").Stretched(),
        Make.Sprite("nebula", "map_nebula").Sized(900, 700).At(-120, 160).Faded(0.5f),
        Make.Sprite("stars", "map_stars").Stretched(),
        Kit.Sparkles(720, 1280),
        Kit.Glow(900, Color.Hex(0x8a6cff)).Faded(0.35f).Anchored(Anchor.Top).At(0, -420),
        _rows().Stretched(0, TopBarHeight + 10, 0, 0),
        _topBar());

    /// <summary>A package: its picture and coins on the left, the boosters in the middle, the price on the right.</summary>
    public static Node PackageRow() => Make.Group("package", Make.Image("bg", "card_blue",
            Make.Group("product_rect",
                Kit.Rays(230).Faded(0.5f),
                Make.Sprite("product_img", "shop_pack_1").Bobbing(6)).At(-236, 30),
            Make.Image("coin_bg_img", "plate_dark",
                Kit.Icon("coin", "item_prop_coin", 49).At(-52, 2),
                Make.Text("coin_txt", TextStyles.Amount with { Color = Palette.Gold, Wraps = false }).Sized(104, 44).At(20, 2))
                .Sized(170, 58).At(-236, -92).IgnoringTaps(),
            Make.Image("award_bg_img", "plate_dark", Make.Group("props_rect").Sized(300, 160)).Sized(318, 178).At(-4, -34)
                .IgnoringTaps(),
            Make.Text("tittle_txt", TextStyles.Label with { Size = 38, Wraps = false }).Sized(380, 52).At(-4, 100),
            _buyButton("price_txt", 176).At(244, -34),
            Make.Image("flag_img", "sticker",
                Make.Text("flag_txt", TextStyles.On(Palette.Warning, 26) with { Wraps = false }).Sized(92, 36).At(0, 4))
                .Sized(112).At(262, 104).Rotated(-12).Pulsing().IgnoringTaps())
            .Sized(RowWidth, 290).IgnoringTaps())
        .Sized(720, 290).Anchored(Anchor.Top).Pivoted(Anchor.Top).With<UIShopPackageNode>();

    /// <summary>A pile of coins and its price.</summary>
    public static Node ProductRow() => Make.Group("product", Make.Image("bg", "card_blue",
            Kit.Glow(170).Faded(0.6f).At(-230, 0),
            Kit.Icon("coin_img", "coin_pile_1", 128).At(-230, 4),
            Make.Text("coin_txt", TextStyles.Headline with { Size = 56, Wraps = false }).Sized(230, 70).At(-30, 4),
            _buyButton("buy_txt", 200).At(222, 0))
            .Sized(RowWidth, 140).IgnoringTaps())
        .Sized(720, 140).Anchored(Anchor.Top).Pivoted(Anchor.Top).With<UIShopNodeView>();

    /// <summary>The cell of one booster in a package.</summary>
    public static Node PropCell()
    {
        // The tile is attached to a finished cell, so it has to move to index 0 to come before the
        // cell's own parts and lie behind them.
        var cell = Kit.PropCell(70);
        cell.Attach(Kit.Plate("tile", "plate_tan", 68, 68).Faded(0.35f)).SiblingIndex = 0;
        return cell;
    }

    /// <summary>
    /// The caller names the label because the two kinds of row look for different paths: price_txt
    /// in a package, buy_txt in a pile of coins. The label is 36 narrower than the button, so 176
    /// leaves 140 for the price.
    /// </summary>
    private static Node _buyButton(string label, float width) => Kit.Button("buy_btn", Palette.Go, null, width, 96)
        .Add(Make.Text(label, TextStyles.On(Palette.Go, 36) with { Wraps = false }).Sized(width - 36, 60).At(0, 5));

    /// <summary>
    /// Anchored to both top corners, so the bar takes the window's width and the 0 adds nothing to
    /// it. It is 130 high and lowered by 10, which is why Build starts the list at 140.
    /// </summary>
    private static Node _topBar() => Make.Group("top_rect",
        Kit.Plate("ribbon", "ribbon_pink", 300, 104).At(0, 4),
        Make.Text("tittle_txt", TextStyles.On(Palette.Accent, 44) with { Wraps = false }).Sized(200, 60).At(0, 14),
        Kit.Counter().Anchored(Anchor.Left).At(146, 0),
        Kit.PictureButton("close_btn", "button_close").Anchored(Anchor.Right).At(-52, 0))
        .Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Top).Sized(0, TopBarHeight).At(0, -10);

    private static Node _rows()
    {
        // The height starts at 0 since there are no rows yet; UIShopView sets it from the rows
        // that it shows, each time it lays them out.
        var content = Make.Group("content_rect").Anchored(Anchor.Top).Pivoted(Anchor.Top).Sized(720, 0);
        var scroll = Make.Scroll("products_sr", content).Set<ScrollView>(view => view.Movement = ScrollMovement.Elastic);
        // The button goes into the viewport beside content_rect, so it does not scroll with the
        // rows. It is anchored to the bottom, and UIShopView relies on that when it works out how
        // high above the bottom the button stands.
        scroll["viewport"].Add(Kit.Button("more_items_btn", Palette.Plain, null, 400, 90)
            .Add(Make.Text("more_items_txt", TextStyles.On(Palette.Plain, 36) with { Wraps = false }).Sized(350, 56).At(0, 5))
            .Anchored(Anchor.Bottom).At(0, 80));
        return scroll;
    }
}
