namespace Orbfall.Game;

// Whole effects, ready to be a template. Each takes further emitters, which are drawn in front of its own.
internal static partial class Fx
{
    /// <summary>Something round and hollow bursts.</summary>
    public static Node Pop(string name, Hue hue, params Emitter[] more) =>
        Make.Particles(name, [Flash(hue.Base), Ring(hue.Light), Droplets(hue), Sparkles(hue.Light, 3), .. more]);

    /// <summary>Something hard breaks.</summary>
    public static Node Shatter(string name, Hue hue, params Emitter[] more) =>
        Make.Particles(name, [Smoke(hue.Light, 4, 50), Flash(hue.Light, 120), Debris("fx_shard", hue, 11), .. more]);

    /// <summary>Something appears, changes or is collected.</summary>
    public static Node Shimmer(string name, Hue hue, params Emitter[] more) =>
        Make.Particles(name, [Rays(hue.Base, 180), Flash(hue.Light), Sparkles(hue.Light, 9), .. more]);

    /// <summary>A blast that reaches some pixels from its centre.</summary>
    public static Node Explosion(string name, Hue hue, float reach, params Emitter[] more) => Make.Particles(name,
    [
        Smoke(hue.Dark, 9, reach * 0.6f) with { Delay = 0.06f },
        Smoke(hue.Base, 8, reach * 0.55f) with { Life = (0.25f, 0.4f), Colors = [hue.Base, hue.Light], Additive = true },
        Flash(hue.Light, reach * 2.6f),
        Ring(hue.Light, reach * 2.3f),
        Streaks(hue.Light, 14, reach),
        Droplets(hue, 14, reach),
        .. more,
    ]);

    /// <summary>Something that is flown to a target: a ribbon, a wake and a glow, behind the given head.</summary>
    public static Node Comet(string name, Hue hue, params IEnumerable<Node> head) => Make.Group(name,
    [
        new Node("ribbon").With(new Trail { Sprite = ResRef.LoadSprite("fx_beam")!, Width = 44, Color = hue.Base, Additive = true }),
        Make.Particles("wake", Wake(hue), Glow(hue.Base)),
        .. head,
    ]);
}
