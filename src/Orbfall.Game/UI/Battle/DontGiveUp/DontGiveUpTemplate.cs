namespace Orbfall.Game;

/// <summary>A chest of coins in the light, over the seven boosters that come with it.</summary>
internal static class DontGiveUpTemplate
{
    [Template("ui_dont_give_up")]
    public static Node Build() => Kit.Dialog<UIDontGiveUpView>(height: 880,
        Kit.Panel(),
        Kit.OfferCard("awards_img", "card_blue", new Vector2(516, 540), Kit.Rays(330, name: "light_rect"), 112,
            Make.Sprite("pack", "shop_pack_4").Scaled(1.3f).At(0, 136),
            (Coin: 14, Props: -132, Sticker: 130), ("flag_txt", "more_txt"),
            Make.Sprite("mascot", "mascot_happy").Scaled(0.62f).At(-176, 82).Bobbing(8, 1)).At(0, 70),
        Kit.Body("desc_txt", 510, 64).At(0, -240),
        Kit.Title(), Kit.CloseButton(),
        Kit.Button("buy_btn", Palette.Go, "price_txt", 340, 108).InFooter());
}
