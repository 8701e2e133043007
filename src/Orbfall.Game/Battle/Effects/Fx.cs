namespace Orbfall.Game;

/// <summary>
/// The emitters from which the effects of the play field are put together. Sizes are in pixels, a bubble being 80 wide, and
/// every burst is over within a second. Vary one with <c>with { }</c>.
/// </summary>
internal static partial class Fx
{
    /// <summary>A brief bloom of light.</summary>
    public static Emitter Flash(Color color, float size = 150) =>
        new("fx_glow") { Burst = 1, Life = 0.2f, Size = size, Growth = 1.3f, FadeOut = 0.9f, Colors = [color], Additive = true };

    /// <summary>A shock wave that widens to a size.</summary>
    public static Emitter Ring(Color color, float size = 150) =>
        new("fx_ring") { Burst = 1, Life = 0.26f, Size = size / 2, Growth = 2, FadeOut = 0.8f, Colors = [color] };

    /// <summary>A turning fan of light.</summary>
    public static Emitter Rays(Color color, float size = 260) => new("fx_rays")
    {
        Burst = 1,
        Life = 0.45f,
        Size = size / 2,
        Growth = 2,
        Rotation = (0, 360),
        Spin = 70,
        FadeOut = 0.7f,
        Colors = [color],
        Additive = true,
    };

    /// <summary>Four-pointed glints that drift out and linger.</summary>
    public static Emitter Sparkles(Color color, int count = 5, float reach = 70) => new("fx_spark")
    {
        Burst = count,
        Life = (0.4f, 0.7f),
        Radius = (reach / 5, reach / 2),
        Speed = (reach, reach * 3),
        Drag = 4,
        Gravity = 60,
        Size = (22, 42),
        Growth = 0.3f,
        Spin = (-120, 120),
        FadeIn = 0.1f,
        FadeOut = 0.3f,
        Colors = [Color.White, color],
    };

    /// <summary>Short lines that shoot outward.</summary>
    public static Emitter Streaks(Color color, int count = 8, float reach = 110) => new("fx_streak")
    {
        Burst = count,
        Life = (0.18f, 0.3f),
        Radius = reach / 3,
        Speed = (reach * 4, reach * 7),
        Drag = 8,
        Size = (reach / 3, reach / 2),
        Growth = 0.4f,
        FacesTravel = true,
        Colors = [color],
        Additive = true,
    };

    /// <summary>A splash of round drops.</summary>
    public static Emitter Droplets(Hue hue, int count = 9, float reach = 80) => new("fx_dot")
    {
        Burst = count,
        Life = (0.32f, 0.55f),
        Radius = (reach / 4, reach / 2),
        Speed = (reach * 2.5f, reach * 5.5f),
        Drag = 5,
        Gravity = 650,
        Size = (14, 28),
        Growth = 0.35f,
        FadeOut = 0.25f,
        Colors = [hue.Base, hue.Base, hue.Light],
    };

    /// <summary>Pieces of any sprite that are thrown up, tumble and fall.</summary>
    public static Emitter Debris(string sprite, Hue hue, int count = 9, float size = 26) => new(sprite)
    {
        Burst = count,
        Life = (0.5f, 0.8f),
        Radius = (8, 28),
        Direction = (-30, 210),
        Speed = (160, 420),
        Drag = 2,
        Gravity = 1100,
        Size = (size * 0.65f, size * 1.2f),
        Growth = 0.7f,
        Rotation = (0, 360),
        Spin = (-480, 480),
        FadeOut = 0.3f,
        Colors = [hue.Light, hue.Base, hue.Base, hue.Dark],
    };

    /// <summary>Light things, such as leaves and feathers, that sink slowly.</summary>
    public static Emitter Flutter(string sprite, Hue hue, int count = 7, float size = 24) => Debris(sprite, hue, count, size) with
    {
        Life = (0.65f, 0.95f),
        Direction = (0, 360),
        Drag = 5,
        Gravity = 170,
        Spin = (-200, 200),
    };

    /// <summary>Puffs that swell and rise.</summary>
    public static Emitter Smoke(Color color, int count = 6, float reach = 60) => new("fx_smoke")
    {
        Burst = count,
        Life = (0.45f, 0.75f),
        Radius = (0, reach / 2),
        Speed = (reach, reach * 2.5f),
        Drag = 4,
        Gravity = -70,
        Size = (reach * 0.6f, reach),
        Growth = 1.7f,
        Rotation = (0, 360),
        Spin = (-50, 50),
        FadeOut = 0.8f,
        Colors = [color.Faded(0.7f)],
    };

    /// <summary>A steady, slightly restless light.</summary>
    public static Emitter Glow(Color color, float size = 110) => new("fx_glow")
    {
        Burst = 1,
        Rate = 14,
        Life = 0.25f,
        Size = (size * 0.85f, size),
        FadeIn = 0.3f,
        Colors = [color.Faded(0.6f)],
        Additive = true,
    };

    /// <summary>A steady stream left behind by something that flies.</summary>
    public static Emitter Wake(Hue hue, string sprite = "fx_spark", float size = 28) => new(sprite)
    {
        Rate = 60,
        Life = (0.22f, 0.42f),
        Radius = (0, 12),
        Speed = (10, 60),
        Size = (size * 0.6f, size),
        Growth = 0.2f,
        Rotation = (0, 360),
        Colors = [hue.Light, hue.Base],
        StaysBehind = true,
    };

    /// <summary>A glint now and then over an area, for things at rest.</summary>
    public static Emitter Twinkle(Color color, float area = 56, float perSecond = 1.2f) => new("fx_spark")
    {
        Rate = perSecond,
        Life = (0.5f, 0.8f),
        Area = new Vector2(area),
        Size = (18, 30),
        Spin = 60,
        FadeIn = 0.5f,
        Colors = [color],
    };
}
