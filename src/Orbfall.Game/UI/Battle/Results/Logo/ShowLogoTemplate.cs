/*
 * Builds the win banner and the one clip that moves its light, logo and saucer. UIShowLogoView
 * resets and queues that clip by name, then closes after the same number of seconds that sets the
 * clip's length. Bubbles and fireworks run on their own delays, timed to match.
 */
namespace Orbfall.Game;

/// <summary>The logo bursts out of a ring of bubbles, and the mascot swoops by above it in his saucer.</summary>
internal static class ShowLogoTemplate
{
    public const string Animation = "animation";

    /// <summary>
    /// With 2.3 seconds in all, the exit begins at 1.95, so changing Seconds moves the exit along
    /// with the end.
    /// </summary>
    private const float End = UIShowLogoView.Seconds, Exit = End - 0.35f;

    /// <summary>When the fanfare strikes its last chord.</summary>
    private const float Chord = 0.94f;

    private static readonly string[] _hues = ["red", "yellow", "blue", "green", "purple", "pink"];

    [Template("ui_show_logo")]
    public static Node Build() => Kit.Window<UIShowLogoView>(
        Kit.Backdrop(),
        Make.Group("main_rect",
            Make.Group("logo_sg",
                Make.Group("light", Kit.Glow(1000, Color.Hex(0xa04dff)).Faded(0.8f), Kit.Rays(860).Faded(0.6f)),
                Make.Particles("bubbles", [.. _hues.Select(_bubbles)]),
                Kit.Firework(Palette.Gold, Chord).At(-220, 210),
                Kit.Firework(Palette.Confetti[4], Chord + 0.12f).At(230, 250),
                Kit.Firework(Palette.Confetti[5], Chord + 0.24f).At(120, -220),
                Make.Sprite("saucer", "mascot_saucer").At(0, 230).Scaled(0.85f),
                Make.Sprite("logo", "logo", Kit.Sparkles(600, 200)).Scaled(0.92f))
                .With(new ClipPlayer(_show()))).At(0, 110).Hidden());

    /// <summary>
    /// Each hue has its own emitter with a burst of 4, so the six hues give 24 bubbles.
    /// </summary>
    private static Emitter _bubbles(string hue) => new($"item_bubble_{hue}")
    {
        Burst = 4,
        Delay = 0.12f,
        Radius = (40, 120),
        Speed = (520, 1050),
        Drag = 2.6f,
        Gravity = 380,
        Life = (1.2f, 1.8f),
        Size = (38, 68),
        Spin = (-160, 160),
        FadeOut = 0.25f,
    };

    /// <summary>
    /// The logo has grown by 0.4 s, swells to 1.12 at 0.98 s on the chord, and settles by 1.24 s.
    /// It shrinks to nothing by 2.25 s, just before the window closes. Key times must stay in
    /// ascending order if Seconds or Chord changes.
    /// </summary>
    private static Clip _show() => new Clip(Animation, End)
        .Scale("light", (0, 0), (0.4f, 1, Ease.OutCubic), (Exit, 1.08f), (End - 0.05f, 0, Ease.InCubic))
        .Scale("logo", (0, 0), (0.4f, 1, Ease.OutBack), (Chord - 0.08f, 1), (Chord + 0.04f, 1.12f), (Chord + 0.3f, 1),
            (Exit, 1), (End - 0.05f, 0, Ease.InBack))
        .Rotation("logo", (0, -16), (0.35f, 4), (0.7f, -2), (1.2f, 0))
        .X("saucer", (0.15f, -700), (0.75f, -20, Ease.OutCubic), (Exit - 0.15f, 20), (End - 0.05f, 720, Ease.InCubic))
        .Y("saucer", (0.15f, 260), (0.7f, -10, Ease.OutQuad), (1.25f, 16), (Exit - 0.15f, -6), (End, 320, Ease.InCubic))
        .Rotation("saucer", (0.15f, -26), (0.8f, 8), (1.3f, -4), (Exit - 0.15f, 4), (End, -22));
}
