/*
 * Builds the coin flight's window and the two kinds of coin it uses. The counter is lifted into
 * `ui_rect`, whose group takes no taps, while the coins live in `coin_rect`; they start hidden and
 * are shown in flight.
 */
namespace Orbfall.Game;

/// <summary>The clear sheet on which coins fly to a counter.</summary>
internal static class CoinAddTemplate
{
    public const string SpinClip = "vfx_coin_loop";

    [Template("ui_coin_add")]
    public static Node Build() => Kit.Window<UICoinAddView>(
        Make.Group("ui_rect").Stretched().With(new CanvasGroup { TakesTaps = false }),
        Make.Group("coin_rect").Stretched());

    public static Node PlainCoin() => Make.Sprite("plain_coin", "item_prop_coin").Sized(64).Hidden();

    /// <summary>
    /// Both tracks end on their starting values, width 1 and angle -10, so the 0.6 second clip
    /// loops without a jump.
    /// </summary>
    public static Node AnimatedCoin() => Make.Group("animated_coin", _glitter(), Make.Sprite("coin", "item_prop_coin").Sized(73))
        .With(new ClipPlayer(new Clip(SpinClip, 0.6f)
            .ScaleX("coin", (0, 1), (0.3f, 0.2f, Ease.InSine), (0.6f, 1, Ease.OutSine))
            .Rotation("coin", (0, -10), (0.3f, 10), (0.6f, -10))))
        .Hidden();

    private static Node _glitter() => Make.Particles("glitter", new Emitter("ui_sparkle")
    {
        Rate = 16,
        Radius = (8, 30),
        Life = (0.25f, 0.45f),
        Size = (12, 26),
        Growth = 0.3f,
        Colors = [Palette.Gold, Palette.Sunlight],
        StaysBehind = true,
    });
}
