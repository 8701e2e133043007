/*
 * Builds the node tree of the booster description: a framed dialog over a backdrop, with three
 * cards that differ only in number and tone.
 */
namespace Orbfall.Game;

/// <summary>Three cards, each with a booster on a glowing disc beside its words.</summary>
internal static class PropDescriptionTemplate
{
    private const float Height = 730;

    private static readonly Vector2 Disc = new(-184, 2);

    [Template("ui_prop_description")]
    public static Node Build() => Kit.Window<UIPropDescriptionView>(
        Kit.Backdrop(),
        Make.Group("main_rect",
            Kit.Frame("main_bg_img", Height), _row(1, Palette.Plain), _row(2, Palette.Accent), _row(3, Palette.Reward),
            Kit.Ribbon(), Kit.Title(), Kit.CloseButton())
            .Sized(Kit.DialogWidth, Height).At(0, 50));

    /// <summary>
    /// The number sets the node names, which UiPropDescriptionViewBase looks up by path, as in
    /// "node2/icon2_img", so both must change together. It also sets the height, giving 186, -14
    /// and -214, and varies the bobbing so that the icons don't move alike.
    /// </summary>
    private static Node _row(int number, Tone tone) => Kit.Plate($"node{number}", "card", 552, 192,
        Kit.Rays(180, Palette.Gold).At(Disc),
        Make.Sprite("disc", tone.Of("button_round")).Sized(136).At(Disc),
        Kit.Icon($"icon{number}_img", "item_prop_ball3", 96).At(Disc).Bobbing(5, 2 + number * 0.3f),
        Make.Text($"node{number}_tittle_txt", TextStyles.On(tone, 34) with { Alignment = Anchor.Left, Wraps = false })
            .Sized(330, 46).At(73, 48),
        Make.Text($"node{number}_desc_txt", TextStyles.Note with { Alignment = Anchor.TopLeft }).Sized(344, 96).At(80, -28))
        .At(0, 386 - number * 200);
}
