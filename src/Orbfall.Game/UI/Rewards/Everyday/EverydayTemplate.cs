namespace Orbfall.Game;

/// <summary>Three cards, each with the picture of its entry on the map: the calendar, the wheel and the gifts.</summary>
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
        Kit.Plate("card", Palette.Plain.Of("card"), 540, 160),
        Kit.Glow(170, Palette.Sunlight).Faded(0.45f).At(-188, 2),
        Kit.Icon("icon", picture, 124).At(-188, 4).Bobbing(6),
        Kit.Label($"{name}_txt", 30, 330, 120).At(70, 0));
}
