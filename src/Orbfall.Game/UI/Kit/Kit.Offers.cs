namespace Orbfall.Game;

// The chest card that the paid offers share.
internal static partial class Kit
{
    private const float OfferCellSize = 96;

    /// <summary>
    /// A pack in a burst of light, the coins it holds, a grid of the boosters that come with it ("props_rect") and a
    /// sticker with the offer's worth. Heights are from the card's middle; <paramref name="extras"/> stand behind the pack.
    /// </summary>
    public static Node OfferCard(string name, string card, Vector2 size, Node rays, float lightY, Node pack,
        (float Coin, float Props, float Sticker) heights, (string Worth, string More) stickerTexts, params Node[] extras) =>
        Plate(name, card, size.X, size.Y, [
            rays.At(0, lightY), Glow(340).At(0, lightY),
            .. extras,
            pack,
            Sparkles(400, 240).At(0, 130),
            Icon("coin", "item_prop_coin", 64).At(-66, heights.Coin),
            Make.Text("coin_txt", TextStyles.Headline with { Size = 52 }).Sized(130, 64).At(32, heights.Coin),
            Make.Group("props_rect").Sized(460, 210).At(0, heights.Props)
                .With(new GridLayout(4, new Vector2(OfferCellSize), new Vector2(18, 10)) { AlignsLastRow = true }),
            Make.Sprite("flag", "sticker",
                    Make.Text(stickerTexts.Worth, TextStyles.On(Palette.Warning, 32)).Sized(108, 40).At(0, 13),
                    Make.Text(stickerTexts.More, TextStyles.On(Palette.Warning, 24)).Sized(96, 32).At(0, -20))
                .Sized(140).At(178, heights.Sticker).Rotated(-12).Pulsing(),
        ]);

    /// <summary>One booster of an offer's grid, on a dark tile.</summary>
    public static Node OfferCell()
    {
        var cell = PropCell(OfferCellSize - 10);
        cell.Attach(Plate("tile", "plate_dark", OfferCellSize, OfferCellSize)).SiblingIndex = 0;
        return cell;
    }
}
