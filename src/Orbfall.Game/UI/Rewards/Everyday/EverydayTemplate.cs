namespace Orbfall.Game;

/// <summary>
/// Three rows, each with the picture of its entry on the map: the calendar, the wheel and the gifts. Nothing here takes a
/// tap but the close button, so the rows are wells sunk into the page, not raised cards that look like buttons.
/// </summary>
internal static class EverydayTemplate
{
    [Template("ui_everyday")]
    public static Node Build() => Kit.Dialog<UIEverdayView>(820,
        Kit.Panel(bottom: 40),
        Kit.Title(),
        Kit.CloseButton(),
        Kit.Body("desc_txt", 520, 100).At(0, 270),
        _entry("sign", "entry_sign").At(0, 110),
        _entry("spin", "entry_wheel").At(0, -64),
        _entry("gifts", "entry_gifts").At(0, -238));

    private static Node _entry(string name, string picture) => Make.Group(name,
        Kit.Plate("well", "plate_tan", 540, 160),
        Kit.Icon("icon", picture, 124).At(-188, 4).Bobbing(6),
        Make.Text($"{name}_txt", TextStyles.Body with { Size = 29, LineSpacing = 1.15f, Balances = true }).Sized(356, 136).At(74, 0));
}
