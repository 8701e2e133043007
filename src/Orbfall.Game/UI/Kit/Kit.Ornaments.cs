namespace Orbfall.Game;

internal static partial class Kit
{
    private const string IdleClip = "idle";

    /// <summary>A soft patch of light.</summary>
    public static Node Glow(float size, Color? color = null, string name = "glow") =>
        Make.Sprite(name, "ui_glow").Sized(size).Tinted(color ?? Palette.Sunlight);

    /// <summary>Slowly turning rays, to stand behind a prize.</summary>
    public static Node Rays(float size, Color? color = null, string name = "rays") =>
        Make.Sprite(name, "ui_rays").Sized(size).Tinted(color ?? Palette.Sunlight).Spinning(18);

    /// <summary>Glints that come and go all over an area.</summary>
    public static Node Sparkles(float width, float height, string name = "sparkles") => Make.Particles(name, new Emitter("ui_sparkle")
    {
        Burst = 2,
        Rate = Math.Max(2, width * height / 14000),
        Area = new Vector2(width, height),
        Life = (0.7f, 1.2f),
        Size = (16, 38),
        Spin = (-40, 40),
        Colors = [Color.White, Palette.Sunlight],
        FadeIn = 0.4f,
    });

    /// <summary>One fountain of confetti each time the node becomes active.</summary>
    public static Node Confetti(string name = "confetti") => Make.Particles(name, new Emitter("fx_confetti")
    {
        Burst = 70,
        Area = new Vector2(240, 20),
        Direction = (25, 155),
        Speed = (500, 1400),
        Drag = 2.4f,
        Gravity = 420,
        Life = (1.6f, 2.6f),
        Size = (14, 24),
        Rotation = (0, 360),
        Spin = (-420, 420),
        Colors = Palette.Confetti,
        FadeOut = 0.25f,
    });

    // Idle motions. Each owns the property that it moves, so don't tween that one on the same node.
    extension(Node node)
    {
        public Node Pulsing(float scale = 1.05f, float period = 1.4f) =>
            node.Idling(new Clip(IdleClip, period).Scale("", (0, 1), (period / 2, scale), (period, 1)));

        public Node Bobbing(float pixels = 8, float period = 2.6f) =>
            node.Idling(new Clip(IdleClip, period).Y("", (0, -pixels / 2), (period / 2, pixels / 2), (period, -pixels / 2)));

        public Node Swaying(float degrees = 4, float period = 2.2f) =>
            node.Idling(new Clip(IdleClip, period).Rotation("", (0, -degrees), (period / 2, degrees), (period, -degrees)));

        /// <summary>Turns clockwise, once in a period.</summary>
        public Node Spinning(float period) => node.Idling(new Clip(IdleClip, period).Rotation("", (0, 0), (period, -360, Ease.Linear)));

        /// <summary>Loops a clip for as long as the node is active.</summary>
        public Node Idling(Clip clip) => node.With(new ClipPlayer(clip) { Default = clip.Name });
    }
}
