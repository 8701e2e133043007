/*
 * Lays out the window that UILevelBoxView fills with words. The award counts are fixed text here;
 * the view sets the title, the explanation and the button's label.
 */
namespace Orbfall.Game;

/// <summary>The level box in a burst of light, above what it holds: some coins, and one booster of any kind.</summary>
internal static class LevelBoxTemplate
{
    [Template("ui_levelbox")]
    public static Node Build() => Kit.Dialog<UILevelBoxView>(740,
        Kit.Panel(),
        Kit.Title(),
        Kit.CloseButton(),
        Kit.Sky("sky", Kit.SkyLight(), Make.Sprite("box", "chest_blue").Swaying(3)).At(0, 168),
        Kit.Body("desc_txt", 500, 92).At(0, 0),
        Make.Group("awards",
            Kit.Plate("coins", "plate_tan", 240, 132, Kit.Icon("pile", "coin_pile_1", 124).At(-52, 4)).At(-130, 0),
            _count("coin_txt", "5–15").At(-70, 0),
            Kit.Plate("timeleft", "plate_tan", 240, 132,
                Kit.Icon("rocket", "item_prop_rocket", 66).At(-76, 22),
                Kit.Icon("rainbow", "item_prop_same", 66).At(-18, 22),
                Kit.Icon("bomb", "item_prop_bomb", 76).At(-46, -18),
                _count("timeleft_txt", "x1").At(64, 0)).At(130, 0)).At(0, -128),
        Kit.Button("continue_btn", Palette.Go, "continue_txt", 340).InFooter());

    /// <summary>
    /// The coin count lies beside its plate, not in it: with the plate at -130 and the text at -70,
    /// it stands 60 right of the plate's middle. Moving the plate means moving both.
    /// </summary>
    private static Node _count(string name, string count) =>
        Make.Text(name, TextStyles.Amount with { Wraps = false }, count).Sized(104, 52);
}
