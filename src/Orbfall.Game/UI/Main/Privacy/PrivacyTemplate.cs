/*
 * Builds the node tree of the consent window, which UIPrivacyPolocyView then fills with text and
 * click handlers. The nodes are found by name and nesting, so a renamed or moved node must be
 * changed in UiPrivacyPolocyViewBase too.
 */
namespace Orbfall.Game;

/// <summary>The mascot's welcome, the consent text and its two links. It lies above the shared dim, so it brings its own.</summary>
internal static class PrivacyTemplate
{
    private static readonly Color _linkColor = Color.Hex(0x1668d8);

    [Template("ui_privacy_polocy")]
    public static Node Build() => Kit.Window<UIPrivacyPolocyView>(
        Kit.Backdrop(color: Palette.Shade.WithAlpha(0.7f)),
        Kit.Frame("main_rect", 860).Add(
            Kit.Ribbon(),
            Kit.Title(),
            Kit.CloseButton(),
            Kit.Panel("content_rect").Add(
                Kit.Sky("sky",
                    Kit.Glow(300).Faded(0.6f).At(96, 4),
                    Make.Sprite("mascot", "mascot").Scaled(0.76f).At(-92, -28),
                    Make.Sprite("shield", "privacy_shield").At(96, 4).Bobbing()).At(0, 188),
                Make.Text("content_txt", TextStyles.Body with { Size = 27 }).Sized(500, 220).At(0, -50),
                _link("privacy_polocy_txt").At(0, -196),
                _link("term_conditions_txt").At(0, -258)),
            Kit.Button("accept_btn", Palette.Go, "accept_txt", 360).InFooter()));

    /// <summary>
    /// The underline is a child named for _setLink, which replaces the width of 200 with that of
    /// the localized text, at most the link's own 480. Wrapping is off because there is a single
    /// line to underline.
    /// </summary>
    private static Node _link(string name) => Make.Text(name, new TextStyle(28, _linkColor) { Wraps = false }).Sized(480, 56)
        .Add(Make.Fill("underline", _linkColor).IgnoringTaps().Sized(200, 2).At(0, -19)).With<Button>();
}
