namespace Orbfall.Game;

/// <summary>A chest for a hard level: coins and one of every booster, under a purple sky.</summary>
internal static class DifficultGiftTemplate
{
    private const float CellSize = 96;

    [Template("ui_difficult_gift")]
    public static Node Build() => Kit.Window<UIDifficultView>(
        Kit.Backdrop(),
        Kit.Frame("main_rect", 900, hard: true).Add(
            Kit.Ribbon("ribbon_purple"),
            Kit.Panel(),
            Kit.Plate("awards", "card_purple", 516, 560,
                Kit.Rays(340, Color.Hex(0xffd27a)).At(0, 118), Kit.Glow(340).At(0, 118),
                Make.Sprite("pack", "chest_purple_open").Sized(250, 210).At(0, 130).Bobbing(6),
                Kit.Sparkles(400, 240).At(0, 130),
                Kit.Icon("coin", "coin", 60).At(-66, 0),
                Make.Text("coin_txt", TextStyles.Headline with { Size = 52 }).Sized(130, 64).At(32, 0),
                Make.Group("props_rect").Sized(460, 210).At(0, -150)
                    .With(new GridLayout(4, new Vector2(CellSize), new Vector2(18, 10)) { AlignsLastRow = true }),
                Make.Sprite("flag", "sticker",
                    Make.Text("flag_desc_txt", TextStyles.On(Palette.Warning, 32)).Sized(108, 40).At(0, 13),
                    Make.Text("more_desc_txt", TextStyles.On(Palette.Warning, 24)).Sized(96, 32).At(0, -20))
                    .Sized(140).At(178, 150).Rotated(-12).Pulsing()).At(0, 70),
            Kit.Body("desc_txt", 510, 70).At(0, -256),
            Kit.Title(tone: Palette.Hard), Kit.CloseButton(),
            Kit.Button("buy_btn", Palette.Go, "price_txt", 340, 108).InFooter()));

    public static Node Cell()
    {
        var cell = Kit.PropCell(CellSize - 10);
        cell.Attach(Kit.Plate("tile", "plate_dark", CellSize, CellSize)).SiblingIndex = 0;
        return cell;
    }
}
