/*
 * Builds the lava item and its three effects, under the names that LavaItem asks for: the item and
 * its embers on creation, then the falling drop, and the splash where it lands.
 */
namespace Orbfall.Game;

/// <summary>The lava, its embers, and the drop that it lets fall.</summary>
internal static class LavaTemplates
{
    /// <summary>
    /// Glow and picture pulse with the same period of 1.6, so they swell together.
    /// </summary>
    [Template("item_lava")]
    public static Node Lava(string name) => ItemTemplate.Of(name,
        Make.Sprite("heat", "fx_glow").Tinted(Hue.Fire.Base.Faded(0.7f)).Glowing().Pulsing(1.2f, 1.6f),
        Make.Sprite("sp", name).Pulsing(1.04f, 1.6f));

    [Template("effect_lava")]
    public static Node Embers(string name) => Make.Particles(name, new Emitter("fx_dot")
    {
        Rate = 5,
        Life = (0.6f, 1),
        Area = new Vector2(54, 30),
        Direction = (70, 110),
        Speed = (40, 80),
        Size = (7, 12),
        Growth = 0.3f,
        FadeIn = 0.2f,
        Colors = [Hue.Fire.Light, Hue.Fire.Base],
    });

    [Template("effect_lava_drop")]
    public static Node Drop(string name) => Fx.Comet(name, Hue.Fire, Make.Sprite("drop", "item_lava_drop").AtPixels(0, -16));

    /// <summary>
    /// Flames and droplets both fly into the upper half circle; only the droplets have gravity and
    /// come down again.
    /// </summary>
    [Template("effect_lava_splash")]
    public static Node Splash(string name) => Make.Particles(name,
        Fx.Smoke(Hue.Stone.Base, 5),
        Fx.Flash(Hue.Fire.Base, 220),
        Fx.Ring(Hue.Fire.Light, 190),
        Fx.Debris("fx_flame", Hue.Fire, 7, 34) with { Direction = (30, 150), Gravity = 0, Drag = 5, Rotation = 0, Spin = 0 },
        Fx.Droplets(Hue.Fire, 14, reach: 110) with { Direction = (10, 170), Gravity = 1000 });
}
