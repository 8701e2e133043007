/*
 * Builds the lightning items, their flying bolts and the strike from a few shared pieces. The
 * flickering ring returns in both riders and in the head of each flying bolt, and both bolts come
 * from one builder that differs only in sprite and wake.
 */
namespace Orbfall.Game;

/// <summary>The three lightning items, their bolts in flight, and the strike.</summary>
internal static class LightningTemplates
{
    /// <summary>The bolts are drawn this far off centre, so that the emblem of the bubble beneath still shows.</summary>
    private const float BoltOffset = 19;

    [Template("item_lighting")]
    public static Node Rider(string name) => ItemTemplate.Of(name,
        Make.Group("back", Charge("effect_lighting_idle")), Make.Sprite("sp", name).Pulsing(1.08f, 0.7f));

    [Template("item_lighting_color")]
    public static Node ColorRider(string name) => ItemTemplate.Of(name,
        ColorCharge("effect_colored_lighting_idle"), Make.Sprite("sp", name).Pulsing(1.08f, 0.7f));

    [Template("item_lighting_plus")]
    public static Node Cloud(string name) => ItemTemplate.Picture(name, Storm("effect_lighting_plus"));

    /// <summary>
    /// Step easing makes the ring jump from angle to angle instead of turning, which reads as a
    /// flicker. The name only labels the node, as the picture is fixed, so other templates can
    /// build the ring in under a name of their own.
    /// </summary>
    [Template("effect_lighting_idle")]
    public static Node Charge(string name) => Make.Sprite(name, "item_lighting_ring").Idling(new Clip("jitter", 0.48f)
        .Rotation("", (0, 0), (0.12f, 100, Ease.Step), (0.24f, 215, Ease.Step), (0.36f, 290, Ease.Step), (0.48f, 0, Ease.Step)));

    [Template("effect_colored_lighting_idle")]
    public static Node ColorCharge(string name) =>
        Make.Group(name, Charge("ring"), Make.Particles("glints", Fx.Twinkle(Color.White, 70, 4) with { Colors = Hue.Rainbow }));

    /// <summary>
    /// The flash has no opening burst and repeats about every 1.4 seconds (1 / 0.7). The sparks
    /// point into the lower half circle.
    /// </summary>
    [Template("effect_lighting_plus")]
    public static Node Storm(string name) => Make.Particles(name,
        Fx.Crackle(Hue.Yellow, 44, 3) with { Radius = (14, 26), Direction = (190, 350) },
        Fx.Flash(Hue.Yellow.Light.Faded(0.5f), 90) with { Burst = 0, Rate = 0.7f });

    [Template("effect_lighting")]
    public static Node Bolt(string name) => FlyingBolt(name, "item_lighting", Fx.Wake(Hue.Yellow));

    [Template("effect_lighting_colored")]
    public static Node ColorBolt(string name) =>
        FlyingBolt(name, "item_lighting_color", Fx.Wake(Hue.Pearl, "fx_star") with { Colors = Hue.Rainbow, Speed = (60, 180) });

    /// <summary>
    /// The crackle starts with 5 sparks and adds about 11 more, 36 a second for 0.3 seconds.
    /// </summary>
    [Template("effect_lighting_strike")]
    public static Node Strike(string name) => Make.Particles(name,
        Fx.Flash(Hue.Blue.Base.Faded(0.6f), 300),
        Fx.Ring(Hue.Yellow.Base, 240),
        Fx.Crackle(Hue.Yellow, 150, 36) with
        {
            Burst = 5,
            Duration = 0.3f,
            Radius = 70,
            Speed = 160,
            FacesTravel = true,
            Rotation = 0,
            Additive = false,
        },
        Fx.Sparkles(Hue.Yellow.Base, 10, 130)).InFront();

    /// <summary>
    /// In flight there is no emblem to keep clear, so the sprite is moved back by BoltOffset and
    /// sits in the middle of its ring. The swell scales only the head, from 0.6 to 1.45 with a
    /// slight overshoot, and leaves ribbon and sparks at their size.
    /// </summary>
    private static Node FlyingBolt(string name, string sprite, Emitter wake) => Make.Group(name,
            Fx.Ribbon(Hue.Cyan.Base, 56, 0.25f),
            Make.Particles("charge", wake, Fx.Glow(Hue.Blue.Base, 170), Fx.Crackle(Hue.Cyan, 130)),
            Make.Group("head", Charge("ring"), Make.Sprite("bolt", sprite).AtPixels(-BoltOffset, 0)))
        .Playing(new Clip("swell", 0.3f).Scale("head", (0, 0.6f), (0.3f, 1.45f, Ease.OutBack)));
}
