/*
 * Lays out the language window and, through Row, one button per call for UILanguageView to attach
 * to the grid. The names of Row's pictures and text are those UILanguageNodeView binds.
 */
namespace Orbfall.Game;

/// <summary>Two columns of languages, in a frame that just covers the settings beneath it.</summary>
internal static class LanguageTemplate
{
    /// <summary>
    /// Shared by the grid's cells and the rows, so both change together. Two columns of 248 with a
    /// gap of 16 take 512.
    /// </summary>
    private static readonly Vector2 _rowSize = new(248, 108);

    [Template("ui_language")]
    public static Node Build() => Kit.Dialog<UILanguageView>(SettingTemplate.Height,
        Kit.Panel("node_bg", bottom: 40).Add(
            Make.Group("node_group_rect").At(0, -8).With(new GridLayout(2, _rowSize, new Vector2(16, 22)))),
        Kit.Title(),
        Kit.CloseButton());

    public static Node Row() => Make.Fill("language", default,
            Make.Sprite("normal_bg", Palette.Plain.Of("button")).Stretched(),
            Make.Sprite("select_bg", Palette.Go.Of("button")).Stretched(),
            Make.Text("language_txt", TextStyles.On(Palette.Plain, 36) with { Wraps = false }).Sized(196, 56).At(0, 5),
            Make.Sprite("check", "tick_green").Anchored(Anchor.TopLeft).At(16, -14))
        .Sized(_rowSize.X, _rowSize.Y).With<Button>().With<UILanguageNodeView>();
}
