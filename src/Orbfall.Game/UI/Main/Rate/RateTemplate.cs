/*
 * Builds the rating window's node tree, with the stars in a group of their own. UIRateView takes a
 * star's value from its place in that group and switches its "starshow" child, so both the order
 * of the slots and that name matter.
 */
namespace Orbfall.Game;

/// <summary>The hopeful mascot above five stars to fill. It shades the victory window beneath it.</summary>
internal static class RateTemplate
{
    private const int Stars = 5;

    [Template("ui_rate")]
    public static Node Build() => Kit.Window<UIRateView>(
        Kit.Backdrop(color: Palette.Shade.WithAlpha(0.75f)),
        Kit.Frame("main_rect", 620).Add(
            Kit.Panel(),
            Kit.Ribbon(),
            Kit.Title(),
            Kit.CloseButton(),
            Kit.Sky("sky",
                Kit.SkyLight(),
                Make.Sprite("left_star", "star_lit").Scaled(0.55f).At(-160, 16).Swaying(10),
                Make.Sprite("right_star", "star_lit").Scaled(0.55f).At(160, 16).Swaying(-10),
                Make.Sprite("mascot", "mascot_happy").Scaled(0.8f).At(0, -24).Bobbing(6)).At(0, 108),
            Make.Group("stargroup_rect", Enumerable.Range(0, Stars).Select(_slot)).At(0, -80),
            Kit.Label("rate_desc_txt", 30, 520, 92).InFooter(),
            Kit.Button("rate_btn", Palette.Go, "rate_txt", 340).InFooter()));

    /// <summary>
    /// Indexes 0 to 4 become star1 to star5 at X -204, -102, 0, 102 and 204, which centres the row.
    /// </summary>
    private static Node _slot(int index) => Kit.PictureButton($"star{index + 1}", "star_empty_tan",
            Make.Sprite("starshow", "star_lit").Stretched()
                .With(new ClipPlayer(new Clip("pop", 0.3f).Scale("", (0, 0.3f), (0.3f, 1, Ease.OutBack)))
                {
                    // The clip grows the lit star from nothing to full size and, unlooped, leaves
                    // it there.
                    Default = "pop",
                    DefaultLoops = false,
                }))
        .Sized(100).At((index - Stars / 2) * 102, 0);
}
