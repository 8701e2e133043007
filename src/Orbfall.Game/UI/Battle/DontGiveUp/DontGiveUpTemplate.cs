namespace Orbfall.Game;

/// <summary>A chest of coins in the light, over the seven boosters that come with it.</summary>
internal static class DontGiveUpTemplate
{
    private const float CellSize = 96;

    [Template("ui_dont_give_up")]
    public static Node Build() => Kit.Dialog<UIDontGiveUpView>(height: 880,
        Kit.Panel(),
        Kit.Plate("awards_img", "card_blue", 516, 540,
            Kit.Rays(330, name: "light_rect").At(0, 112), Kit.Glow(340).At(0, 112),
            Make.Sprite("mascot", "mascot_happy").Scaled(0.62f).At(-176, 82).Bobbing(8, 1),
            Make.Sprite("pack", "shop_pack_4").Scaled(1.3f).At(0, 136),
            Kit.Sparkles(400, 240).At(0, 130),
            Kit.Icon("coin", "coin", 60).At(-66, 14),
            Make.Text("coin_txt", TextStyles.Headline with { Size = 52 }).Sized(130, 64).At(32, 14),
            Make.Group("props_rect").Sized(460, 210).At(0, -132)
                .With(new GridLayout(4, new Vector2(CellSize), new Vector2(18, 10)) { AlignsLastRow = true }),
            Make.Sprite("flag", "sticker",
                Make.Text("flag_txt", TextStyles.On(Palette.Warning, 32)).Sized(108, 40).At(0, 13),
                Make.Text("more_txt", TextStyles.On(Palette.Warning, 24)).Sized(96, 32).At(0, -20))
                .Sized(140).At(178, 130).Rotated(-12).Pulsing()).At(0, 70),
        Kit.Body("desc_txt", 510, 64).At(0, -240),
        Kit.Title(), Kit.CloseButton(),
        Kit.Button("buy_btn", Palette.Go, "price_txt", 340, 108).InFooter());

    public static Node Cell()
    {
        var cell = Kit.PropCell(CellSize - 10);
        cell.Attach(Kit.Plate("tile", "plate_dark", CellSize, CellSize)).SiblingIndex = 0;
        return cell;
    }
}
