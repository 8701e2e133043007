/*
 * Builds the node tree that UIStarBoxView works on. The names given here form the paths that
 * UiStarBoxViewBase binds, such as main_rect/giftbg/light_rect, so a name or a nesting has to
 * change in both places.
 */
namespace Orbfall.Game;

/// <summary>The shut star chest, glowing, with how many stars it still wants and a way to go and win them.</summary>
internal static class StarBoxTemplate
{
    [Template("ui_star_box")]
    public static Node Build() => Kit.Window<UIStarBoxView>(
        Kit.Backdrop("bg_img", Palette.Shade),
        Kit.Frame("main_rect", 760).Add(
            Kit.Ribbon(),
            Kit.Title(),
            Kit.CloseButton(),
            Kit.Panel("giftbg").Add(
                Kit.Rays(480, Color.Hex(0xffb52e)).Spinning(30).At(0, 90),
                Make.Sprite("light_rect", "ui_glow").Sized(460).Tinted(Palette.Gold).At(0, 90),
                Kit.Sparkles(380, 260).At(0, 80),
                Make.Group("chest",
                    Make.Sprite("shadow", "ui_shadow").Sized(250, 50).Tinted(Palette.Night).At(0, -106),
                    Make.Sprite("chest_img", "chest_red").Sized(300).Swaying(3, 2.6f),
                    _star(-140, 84, 70, -16), _star(142, 104, 54, 14), _star(124, -56, 40, 8)).At(0, 96),
                Make.Text("gift_desc_txt", TextStyles.Body with { Size = 32 }).Sized(500, 120).At(0, -150)),
            Kit.Button("play_btn", Palette.Go, "play_desc_txt", 300).InFooter()));

    /// <summary>
    /// The stars are children of the chest group, so moving the group carries them along, while the
    /// sway belongs to chest_img alone and leaves them and the shadow still.
    /// </summary>
    private static Node _star(float x, float y, float size, float angle) =>
        Kit.Icon("star", "star_lit", size).At(x, y).Rotated(angle).Pulsing(1.15f, 1.6f);
}
