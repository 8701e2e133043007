namespace Orbfall.Game;

// The ornaments of a celebration. Each starts anew when its node becomes active.
internal static partial class Kit
{
    /// <summary>The mascot jumping for joy. The node's place is between his soles.</summary>
    public static Node CheeringMascot(string name = "mascot") =>
        Make.Group(name, Make.Group("figure", Make.Sprite("body", "mascot_happy").At(0, 79))).Idling(new Clip(IdleClip, 0.8f)
            .Y("figure", (0.1f, 0), (0.38f, 34, Ease.OutQuad), (0.66f, 0, Ease.InQuad))
            .ScaleY("figure", (0, 0.94f), (0.08f, 0.9f), (0.25f, 1.06f), (0.62f, 1), (0.72f, 0.92f), (0.8f, 0.94f))
            .ScaleX("figure", (0, 1.04f), (0.08f, 1.07f), (0.25f, 0.96f), (0.62f, 1), (0.72f, 1.06f), (0.8f, 1.04f)));

    /// <summary>One firework, which bursts after a delay.</summary>
    public static Node Firework(Color color, float delay) => Make.Particles("firework",
        new Emitter("ui_glow") { Burst = 1, Delay = delay, Size = 170, Growth = 2, Life = 0.4f, Colors = [color], Additive = true },
        new Emitter("fx_streak")
        {
            Burst = 30,
            Delay = delay,
            Speed = (380, 470),
            Drag = 3.6f,
            Life = (0.6f, 0.85f),
            Size = (36, 52),
            Growth = 0.4f,
            FacesTravel = true,
            Colors = [color, color, Color.White],
        },
        new Emitter("ui_sparkle")
        {
            Burst = 18,
            Delay = delay,
            Speed = (80, 400),
            Drag = 3.2f,
            Gravity = 110,
            Life = (0.9f, 1.4f),
            Size = (14, 28),
            Spin = (-160, 160),
            Colors = [color, Palette.Sunlight],
        });

    /// <summary>Confetti that keeps drifting down from a line as wide as any screen.</summary>
    public static Node ConfettiRain() => Make.Particles("confetti_rain", new Emitter("fx_confetti")
    {
        Rate = 16,
        Area = new Vector2(960, 120),
        Direction = (250, 290),
        Speed = (130, 240),
        Life = (4, 6),
        Size = (12, 22),
        Rotation = (0, 360),
        Spin = (-260, 260),
        Colors = Palette.Confetti,
        FadeIn = 0.05f,
        FadeOut = 0.2f,
    });
}
