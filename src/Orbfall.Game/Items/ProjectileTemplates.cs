/*
 * Builds the direction bubble, the rocket launcher and the clam, together with the arrow, missiles
 * and pearl that belong to them and their bursts. Items and flying objects are separate trees,
 * created by template name. Some inner groups have no picture and serve only as named places or
 * pivots.
 */
namespace Orbfall.Game;

/// <summary>The direction bubble, the rocket bubble and the clam, with the things that they fire.</summary>
internal static class ProjectileTemplates
{
    /// <summary>
    /// Shared by the dial and the flying arrow, so both show the same picture.
    /// </summary>
    private const string Arrow = "item_bubble_dir_arrow";

    private static readonly Hue Shell = new(0xa8f5d8, 0x22c39a, 0x0a6e62);

    /// <summary>
    /// The arrow slides along X inside two groups, so turning either group turns the slide with it.
    /// The clip starts and ends at 2 and so repeats without a jump.
    /// </summary>
    [Template("item_bubble_dir")]
    public static Node Dial(string name) => ItemTemplate.Picture(name, Make.Group("arrow", Make.Group("needle",
        Make.Sprite("picture", Arrow).Idling(new Clip("point", 0.9f).X("", (0, 2), (0.3f, -4), (0.9f, 2))))));

    /// <summary>
    /// A narrow white ribbon runs inside the wide fiery one; it gets the name "core" to tell the
    /// two apart.
    /// </summary>
    [Template("effect_bubble_dir_arrow")]
    public static Node FlyingArrow(string name) => Make.Group(name,
        Fx.Ribbon(Hue.Fire.Base, 130, 0.42f),
        Fx.Ribbon(Color.White, 40, 0.34f, "core"),
        Make.Sprite("picture", Arrow).Scaled(1.5f));

    /// <summary>Embers in every cell that the arrow passes.</summary>
    [Template("effect_arrow_pass")]
    public static Node Embers(string name) =>
        Make.Particles(name, Fx.Flash(Hue.Fire.Base, 140) with { Life = 0.3f }, Fx.Sparkles(Hue.Fire.Light, 4));

    /// <summary>
    /// The three empty groups mark a place and an angle for each rocket, with the outer two
    /// mirrored at 35 and -35 degrees. The pilot light spreads 30 degrees to either side of 270.
    /// </summary>
    [Template("item_rocket_plus")]
    public static Node Launcher(string name) => ItemTemplate.Picture(name,
        Make.Group("rocket1_pos").AtPixels(-18, -1).Rotated(35),
        Make.Group("rocket2_pos").AtPixels(0, 7),
        Make.Group("rocket3_pos").AtPixels(18, -1).Rotated(-35),
        Make.Particles("pilot_light", Fx.Wake(Hue.Fire, size: 16) with { Rate = 7, Direction = (240, 300) }).AtPixels(0, -26));

    /// <summary>
    /// Smoke, ribbon and flame share the "tail" group, so its single offset of -52 moves them all
    /// behind the body.
    /// </summary>
    [Template("effect_rocket_plus")]
    public static Node Missile(string name) => Make.Group(name,
        Make.Group("tail",
            Make.Particles("smoke", Fx.Wake(Hue.Pearl, "fx_smoke", 34) with { Rate = 30, Growth = 1.6f, FadeOut = 1 }),
            Fx.Ribbon(Hue.Fire.Base, 44, 0.2f),
            Make.Sprite("flame", "item_rocket_flame").Scaled(0.8f).Pulsing(1.3f, 0.12f)).AtPixels(0, -52),
        Make.Sprite("body", "item_rocket_plus_missile").Scaled(1.55f));

    [Template("effect_rocket_hit")]
    public static Node MissileHit(string name) => Fx.Explosion(name, Hue.Fire, 70, Fx.Fireball(64)).InFront();

    /// <summary>
    /// The name passed in doubles as the clam's picture.
    /// </summary>
    [Template("item_bead")]
    public static Node Clam(string name) => ItemTemplate.Of(name,
        Make.Sprite("sp", name).Pulsing(1.05f, 2), Make.Particles("glints", Fx.Twinkle(Color.White, 36, 1.6f)));

    [Template("effect_bead_open")]
    public static Node ClamOpens(string name) =>
        Fx.Shatter(name, Shell, Fx.Ring(Shell.Light, 200), Fx.Sparkles(Hue.Pink.Light, 7, 100));

    [Template("effect_bead")]
    public static Node Pearl(string name) => Fx.Comet(name, Hue.Pearl, Make.Sprite("pearl", "item_bead_pearl").Scaled(2));
}
