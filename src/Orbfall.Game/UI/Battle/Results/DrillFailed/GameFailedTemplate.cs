/*
 * Builds the window of a lost drill: a dark backdrop, the sign with its mascot, and below it the
 * retry and exit buttons.
 */
namespace Orbfall.Game;

/// <summary>A battered warning sign with the mascot moping on top of it.</summary>
internal static class GameFailedTemplate
{
    /// <summary>
    /// The sign and its words carry their own tilt of 4, so they still hang askew after the view
    /// has turned their group to 0.
    /// </summary>
    [Template("ui_game_failed")]
    public static Node Build() => Kit.Window<UIGameFailedView>(
        Kit.Backdrop(color: Palette.Shade),
        Make.Group("main_rect",
            Make.Group("fail_logo_rect",
                Kit.Glow(860, Color.Hex(0xff3a4a)).Faded(0.45f),
                Make.Sprite("mascot", "mascot_sad").At(0, 176).Swaying(3, 3),
                Make.Sprite("sign", "drill_fail_sign").Rotated(4),
                Make.Text("fail_txt", TextStyles.On(Palette.Warning, 76) with { Wraps = false }).Sized(420, 104).At(0, 4).Rotated(4))
                .At(0, 110),
            Kit.IconButton("retry_btn", Palette.Go, "icon_retry", "retry_txt", 380).At(0, -130),
            Kit.IconButton("close_btn", Palette.Warning, "icon_home", "exit_txt", 380).At(0, -254)));
}
