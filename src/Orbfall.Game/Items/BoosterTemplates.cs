/*
 * Builds the node trees for the four boosters and for the flames, blasts and beams that go with
 * them. Smaller pieces are shared: the fuse also burns on the grid's bomb, and the horizon's idle
 * glow and the rocket's exhaust are templates of their own as well as parts of their boosters.
 * Idle motion sits on the node that holds the parts, so a fuse or flame moves along with the body.
 * Changing a shared piece therefore changes each place that uses it.
 */
namespace Orbfall.Game;

/// <summary>The four boosters and what they leave on the screen.</summary>
internal static class BoosterTemplates
{
    /// <summary>Long enough to leave the widest field on both sides, wherever it starts.</summary>
    private const float BeamLength = 2200;

    private static readonly Hue Soot = new(0x8d86a8, 0x4a4466, 0x241f3a);

    /// <summary>
    /// The fuse is a child of the sprite, so it bobs with the bomb and stays at the same spot on
    /// its picture.
    /// </summary>
    [Template("item_prop_bomb")]
    public static Node Bomb(string name) =>
        ItemTemplate.Of(name, Make.Sprite("sp", name, Fuse().AtPixels(35, 35)).Bobbing(7, 1.1f));

    [Template("item_prop_horizon")]
    public static Node Horizon(string name) => ItemTemplate.Picture(name, HorizonIdle("effect_horizon_idle"));

    /// <summary>
    /// The swirl and the shine are separate sprites, so that only the swirl spins.
    /// </summary>
    [Template("item_prop_same")]
    public static Node Same(string name) => ItemTemplate.Picture(name,
        Make.Sprite("swirl", "item_prop_same_swirl").Spinning(2.2f),
        Make.Sprite("shine", "item_prop_same_shine"),
        Make.Particles("glints", Fx.Twinkle(Color.White, 96, 4) with { Colors = Hue.Rainbow }));

    /// <summary>
    /// Here "sp" is a group, not a sprite, so that one bobbing motion carries both body and
    /// exhaust. The exhaust comes first in the group and hangs 32 pixels below the centre.
    /// </summary>
    [Template("item_prop_rocket")]
    public static Node Rocket(string name) => ItemTemplate.Of(name, Make.Group("sp",
        Make.Group("trail", Exhaust("effect_rocket_fuse")).AtPixels(0, -32),
        Make.Sprite("body", name)).Bobbing(7, 0.9f));

    /// <summary>The spitting end of a fuse.</summary>
    public static Node Fuse() => Make.Group("fuse",
        Make.Sprite("ember", "item_fuse_glow").Pulsing(1.35f, 0.22f),
        Make.Particles("sparks", Fx.Wake(Hue.Fire, size: 18) with { Rate = 16, Radius = 0, Speed = (50, 130), Gravity = 220 }));

    /// <summary>
    /// Two mirrored streams, one at 0 degrees and one at 180, show that the booster strikes to both
    /// sides.
    /// </summary>
    [Template("effect_horizon_idle")]
    public static Node HorizonIdle(string name) => Make.Particles(name, Outflow(0), Outflow(180));

    /// <summary>A flame at the node's origin. It points down, and draws a plume as soon as it moves.</summary>
    [Template("effect_rocket_fuse")]
    public static Node Exhaust(string name) => Make.Group(name,
        Fx.Ribbon(Hue.Fire.Base, 120, 0.3f, "plume"),
        Fx.Ribbon(Hue.Fire.Light, 46, 0.22f, "core"),
        Make.Particles("sparks", Fx.Wake(Hue.Fire, size: 30) with { Rate = 50, Direction = (245, 295), Speed = (90, 240) }),
        Make.Sprite("flame", "item_rocket_flame").AtPixels(0, -18).Pulsing(1.25f, 0.14f));

    /// <summary>
    /// BubbleBombItem plays this for each bomb of a group, so several may be on screen at once, one
    /// wave after another.
    /// </summary>
    [Template("effect_bomb")]
    public static Node Blast(string name) => Fx.Explosion(name, Hue.Fire, 125,
        Fx.Debris("fx_shard", Soot, 9, 24) with { Speed = (300, 620) },
        Fx.Fireball(125) with { Burst = 10 },
        Fx.Flash(Hue.Fire.Light, 170)).InFront();

    /// <summary>What makes the booster's blast twice as wide as a grid bomb's.</summary>
    [Template("effect_bomb_wave")]
    public static Node BlastWave(string name) => Make.Particles(name,
        Fx.Rays(Hue.Fire.Base, 760),
        Fx.Fireball(130) with { Burst = 14, Radius = (70, 110), Delay = 0.04f },
        Fx.Ring(Hue.Fire.Light, 520) with { Life = 0.36f, Size = 130, Growth = 4.2f },
        Fx.Streaks(Hue.Fire.Light, 18, 280),
        Fx.Sparkles(Hue.Fire.Light, 18, 260) with { Delay = 0.08f });

    /// <summary>
    /// The clip finds its target by the name "beam", so the group must keep it. The beam shoots out
    /// to full length in 0.14 seconds, while its thickness swells to 1.2, dips to 0.85, settles at
    /// 1 and closes to 0 at 0.55. The crackle stands outside that group, so the scaling doesn't
    /// squash it.
    /// </summary>
    [Template("effect_horizon")]
    public static Node Sweep(string name) => Make.Group(name,
            Make.Group("beam",
                Make.Sprite("halo", "fx_beam").Sized(BeamLength, 190).Tinted(Hue.Blue.Base).Glowing(),
                Make.Sprite("body", "fx_beam").Sized(BeamLength, 100).Tinted(Hue.Cyan.Base).Glowing(),
                Make.Sprite("core", "fx_beam").Sized(BeamLength, 46)),
            Make.Particles("crackle",
                Fx.Crackle(Hue.Yellow, 220) with { Rate = 190, Duration = 0.35f, Area = new(BeamLength, 40), Rotation = (-8, 8) },
                Fx.Sparkles(Hue.Cyan.Light, 50, 60) with { Area = new(BeamLength, 50), Delay = 0.15f },
                Fx.Flash(Hue.Cyan.Light, 340),
                Fx.Ring(Color.White, 260)))
        .Playing(new Clip("sweep", 0.55f)
            .ScaleX("beam", (0, 0.05f), (0.14f, 1, Ease.OutQuad))
            .ScaleY("beam", (0, 0.5f), (0.1f, 1.2f), (0.2f, 0.85f), (0.28f, 1), (0.55f, 0, Ease.InQuad)));

    /// <summary>
    /// Each ring starts 0.02 seconds after the one before and grows by 0.7 less, from 7 for red
    /// down to 4.2 for purple, so the colours spread into separate bands instead of covering each
    /// other.
    /// </summary>
    [Template("effect_prop_same")]
    public static Node Prism(string name) => Make.Particles(name,
    [
        Fx.Rays(Hue.Pearl.Base, 560),
        .. new[] { Hue.Red, Hue.Yellow, Hue.Green, Hue.Blue, Hue.Purple }.Select((hue, i) =>
            Fx.Ring(hue.Base) with { Size = 70, Growth = 7 - i * 0.7f, Life = 0.45f, FadeOut = 0.5f, Delay = i * 0.02f }),
        Fx.Flash(Color.White, 280),
        Fx.Stars(Hue.Rainbow, 22, 240),
    ]);

    /// <summary>
    /// Streaks start along an upright strip with no width, which suits both directions alike. At a
    /// speed of 70 and a life of 0.4 seconds each travels 28 units, and a rate of 5 keeps about two
    /// alive on each side.
    /// </summary>
    private static Emitter Outflow(float direction) => new("fx_streak")
    {
        Rate = 5,
        Life = 0.4f,
        Area = new Vector2(0, 30),
        Radius = 26,
        Direction = direction,
        Speed = 70,
        Size = (26, 38),
        FacesTravel = true,
        FadeIn = 0.3f,
        Colors = [Hue.Cyan.Light, Hue.Yellow.Light],
        Additive = true,
    };
}
