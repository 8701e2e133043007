/*
 * Builds the offer window shown before a hard level and attaches UIDifficultView, which fills in
 * the coins, the boosters, the texts and the price. The two text names handed to the offer card
 * are the ones the view's base class looks up under awards/flag.
 */
namespace Orbfall.Game;

/// <summary>A chest for a hard level: coins and one of every booster, under a purple sky.</summary>
internal static class DifficultGiftTemplate
{
    /// <summary>
    /// The title and the close button come after the card so that they are drawn over it.
    /// </summary>
    [Template("ui_difficult_gift")]
    public static Node Build() => Kit.Window<UIDifficultView>(
        Kit.Backdrop(),
        Kit.Frame("main_rect", 900, hard: true).Add(
            Kit.Ribbon("ribbon_purple"),
            Kit.Panel(),
            Kit.OfferCard("awards", "card_purple", new Vector2(516, 560), Kit.Rays(340, Color.Hex(0xffd27a)), 118,
                Make.Sprite("pack", "chest_purple_open").Sized(250, 210).At(0, 130).Bobbing(6),
                (Coin: 0, Props: -150, Sticker: 150), ("flag_desc_txt", "more_desc_txt")).At(0, 70),
            Kit.Body("desc_txt", 510, 70).At(0, -256),
            Kit.Title(tone: Palette.Hard), Kit.CloseButton(),
            Kit.Button("buy_btn", Palette.Go, "price_txt", 340, 108).InFooter()));
}
