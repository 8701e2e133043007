/*
 * Builds the window of a lost level: the dialog with its rainy picture, the replay button and the
 * booster slots, and a separate row of badges for timed props. The dialog starts hidden until
 * UIFailView opens it, and the view repaints the frame and sky by difficulty.
 */
namespace Orbfall.Game;

/// <summary>The mascot stands in the rain beside a broken heart, above the boosters for another try.</summary>
internal static class FailTemplate
{
    private const float Height = 760;

    [Template("ui_fail")]
    public static Node Build() => Kit.Window<UIFailView>(
        Kit.Backdrop(),
        PrePropTemplates.BadgeRow(),
        Make.Group("main_rect",
                Kit.Frame("main_bg_img", Height),
                Kit.Panel(),
                Kit.Ribbon(),
                Kit.Title(),
                Kit.CloseButton(),
                Kit.Sky("liferect_img",
                    Kit.Glow(300, Color.Hex(0xff5a7a)).Faded(0.5f).At(90, 6),
                    Make.Sprite("shadow", "ui_shadow").At(-90, -88),
                    Make.Sprite("mascot", "mascot_sad").Scaled(0.88f).At(-90, -18).Swaying(2, 3),
                    Make.Sprite("heart", "heart_broken").Scaled(1.1f).At(90, 6).Bobbing(),
                    _rain().At(30, 120)).At(0, 178),
                Kit.IconButton("replay_btn", Palette.Go, "icon_retry", "replay_txt", 380).InFooter())
            .Add(PrePropTemplates.Slots(14)).Sized(Kit.DialogWidth, Height).At(0, -20).Hidden());

    /// <summary>
    /// A streak lives 0.4 to 0.5 s at a speed of 380 to 500, so it covers about 150 to 250 units
    /// before it is gone, fading at the end.
    /// </summary>
    private static Node _rain() => Make.Particles("rain", new Emitter("fx_streak")
    {
        Rate = 36,
        Area = new Vector2(500, 10),
        Direction = 256,
        Speed = (380, 500),
        Life = (0.4f, 0.5f),
        Size = (22, 36),
        FacesTravel = true,
        Colors = [Color.Hex(0xcfe8ff).WithAlpha(0.55f)],
        FadeOut = 0.2f,
    });
}
