/*
 * Builds the hole overlay and, as templates of their own, the holes and arrow that UIGuideOkView
 * instantiates by name under reverse_mask_rect and arrow_rect. Renaming a template or widget here
 * needs the same change where it is looked up.
 */
namespace Orbfall.Game;

/// <summary>A dark cover with holes cut into it, and the mascot explaining what they show.</summary>
internal static class GuideOkTemplate
{
    [Template("ui_guide_ok")]
    public static Node Build() => Kit.Window<UIGuideOkView>(
        Kit.Backdrop("reverse_mask_rect", Palette.Shade.WithAlpha(0.72f)).Set<Image>(image => image.Mask = MaskRole.Outside),
        GuidePieces.Speech().Add(Kit.Button("ok_btn", Palette.Go, "ok_txt", 240, 92).At(90, -142)),
        Make.Group("arrow_rect").Stretched(),
        GuidePieces.Hand());

    [Template("ui_guide_circle")]
    public static Node CircleHole() => Hole("white_circle", "guide_ring");

    [Template("ui_guide_quad")]
    public static Node QuadHole() => Hole("white_round", "guide_frame");

    [Template("ui_guide_arrow")]
    public static Node Arrow() => Make.Sprite("arrow", "guide_arrow").Pivoted(new Vector2(0.5f, 0.1f));

    /// <summary>
    /// Hole and cover work as a pair: the cover shows outside the shapes that its holes stamp.
    /// </summary>
    private static Node Hole(string shape, string rim) =>
        Make.Image("hole", shape, Make.Sprite("rim", rim).Stretched(-5)).Set<Image>(image => image.Mask = MaskRole.Stamp);
}
