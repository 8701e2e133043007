namespace Orbfall.Game;

// Whole effects, ready to be a template. Each takes further emitters, which are drawn in front of its own.
internal static partial class Fx
{
    /// <summary>Something round and hollow bursts.</summary>
    public static Node Pop(string name, Hue hue, params Emitter[] more) => Make.Particles(name,
    [
        Flash(hue.Base) with { Life = 0.16f },
        Flash(Color.White, 90) with { Life = 0.1f },
        Ring(hue.Light) with { Life = 0.18f },
        Streaks(hue.Light, 5, reach: 100),
        Droplets(hue),
        Sparkles(hue.Light, 3),
        .. more,
    ]);

    /// <summary>Something hard breaks.</summary>
    public static Node Shatter(string name, Hue hue, params Emitter[] more) =>
        Make.Particles(name, [Smoke(hue.Light, 4, 50), Flash(hue.Light, 120), Debris("fx_shard", hue, 11, size: 36), .. more]);

    /// <summary>Something appears, changes or is collected.</summary>
    public static Node Shimmer(string name, Hue hue, params Emitter[] more) =>
        Make.Particles(name, [Rays(hue.Base, 180), Flash(hue.Light), Sparkles(hue.Light, 9), .. more]);

    /// <summary>A blast that reaches some pixels from its centre.</summary>
    public static Node Explosion(string name, Hue hue, float reach, params Emitter[] more) => Make.Particles(name,
    [
        Flash(hue.Base, reach * 2.8f) with { Life = 0.3f },
        Billow(Hue.Pearl.Dark.Faded(0.45f), reach * 0.7f, seconds: 0.8f) with { FadeIn = 0.3f, FadeOut = 0.7f },
        Billow(hue.Dark, reach * 0.62f, seconds: 0.42f),
        Billow(hue.Base, reach * 0.48f, seconds: 0.38f),
        Billow(hue.Light, reach * 0.32f, seconds: 0.32f),
        Flash(Color.White, reach * 1.4f) with { Life = 0.12f },
        Ring(hue.Light, reach * 2.3f),
        Streaks(hue.Light, 14, reach),
        Droplets(hue, 14, reach),
        .. more,
    ]);

    /// <summary>Something that is flown to a target: a ribbon, a wake and a glow, behind the given head.</summary>
    public static Node Comet(string name, Hue hue, params IEnumerable<Node> head) => Make.Group(name,
    [
        new Node("ribbon").With(new Trail { Sprite = ResRef.LoadSprite("fx_beam")!, Width = 44 }).Tinted(hue.Base).Glowing(),
        Make.Particles("wake", Wake(hue), Glow(hue.Base)),
        .. head,
    ]);

    /// <summary>One layer of a fireball: a ring of puffs that bursts outward.</summary>
    private static Emitter Billow(Color color, float size, float seconds) => Smoke(color, 12, size) with
    {
        Life = (seconds * 0.75f, seconds),
        Radius = size / 4,
        Speed = (size * 5, size * 8),
        Drag = 8,
        Growth = 1.4f,
        FadeOut = 0.5f,
        Colors = [color],
    };
}
