namespace Orbfall.Game;

/// <summary>The bush, the net, the piranha's jaws, and the lamp with its fan and its fog.</summary>
internal static class CoverTemplates
{
    /// <summary>More than a grid has cells, so that no lamp is lost in a later lamp's fog.</summary>
    private const int AboveAllFog = 10000;

    private static readonly Hue Hemp = new(0xfff0cf, 0xe8c88e, 0xa0743c);

    [Template("item_grove")]
    public static Node Grove(string name) => ItemTemplate.Of(name, Make.Sprite("sp", name).Swaying(2.5f, 3).Growing());

    [Template("effect_grove")]
    public static Node Leaves(string name) => Make.Particles(name,
        Fx.Smoke(Hue.Green.Base, 3, 50), Fx.Flutter("fx_leaf", Hue.Green, 14, size: 30), Fx.Sparkles(Hue.Green.Light, 3));

    [Template("item_rope")]
    public static Node Rope(string name) => ItemTemplate.Of(name, Make.Sprite("sp", name).Growing());

    [Template("effect_rope_die")]
    public static Node RopeTears(string name) => Make.Particles(name,
        Fx.Flash(Hemp.Base, 120), Fx.Ring(Hemp.Light), Fx.Streaks(Hemp.Base, 6), Fx.Debris("fx_confetti", Hemp, 12, size: 15));

    [Template("item_piranha")]
    public static Node Piranha(string name) => ItemTemplate.Of(name, Make.Group("An_kaihe",
            Make.Sprite("open", "item_piranha_open"),
            Make.Group("shut", Make.Sprite("lower", "item_piranha_lower"), Make.Sprite("upper", "item_piranha_upper"))
                .Pulsing(1.03f, 1.6f))
        .With(new ClipPlayer(Gape(), Snap())));

    [Template("item_magic_lamp")]
    public static Node Lamp(string name) =>
        ItemTemplate.Of(name, Make.Sprite("sp", name).Set<Image>(lamp => lamp.Order = AboveAllFog));

    [Template("effect_magic_lamp_fan")]
    public static Node Fan(string name) => Make.Sprite(name, "item_magic_lamp_fan").Spinning(1.6f).Growing();

    /// <summary>The cloud is just wide enough to hide the six neighbours, so it only ever breathes outward.</summary>
    [Template("effect_magic_lamp_cloud")]
    public static Node Fog(string name) => Make.Group(name,
            Make.Group("drift", Make.Sprite("cloud", "item_magic_lamp_cloud").Pulsing(1.04f, 3)).Spinning(50),
            Make.Particles("glints", Fx.Twinkle(Hue.Purple.Base, area: 190, perSecond: 3)))
        .Growing(seconds: 0.4f);

    /// <summary>It is drawn where the fog was, behind the lamp.</summary>
    [Template("effect_fog_lifts")]
    public static Node FogLifts(string name) => Make.Particles(name,
            new Emitter("item_magic_lamp_cloud") { Burst = 1, Life = 0.25f, Size = 280, Growth = 1.2f, FadeOut = 1 },
            Fx.Smoke(Hue.Pearl.Base, 12, reach: 90) with { Radius = (70, 110), Life = (0.35f, 0.6f) },
            Fx.Sparkles(Hue.Purple.Light, 8, reach: 130))
        .With(new SortingGroup { Layer = SortingLayer.Item5, Order = Const.MinOrder });

    /// <summary>Wraps a part so that it swells from nothing each time it appears.</summary>
    private static Node Growing(this Node part, float seconds = 0.25f) => Make.Group(part.Name, part).With(
        new ClipPlayer(new Clip("grow", seconds).Scale("", (0, 0.2f), (seconds, 1, Ease.OutBack)))
        {
            Default = "grow",
            DefaultLoops = false,
        });

    private static Clip Gape() => new Clip("An_kaiheqiu", 0.3f)
        .Y("shut/upper", (0, 0), (0.14f, 16))
        .Y("shut/lower", (0, 0), (0.14f, -16))
        .Alpha("shut", (0.06f, 1), (0.14f, 0))
        .Scale("open", (0, 1), (0.14f, 1.14f), (0.3f, 1));

    private static Clip Snap() => new Clip("An_kaiheqiu_1", 0.34f)
        .Y("shut/upper", (0, 16), (0.06f, 22), (0.14f, 0, Ease.InQuad))
        .Y("shut/lower", (0, -16), (0.06f, -22), (0.14f, 0, Ease.InQuad))
        .Alpha("shut", (0, 0), (0.06f, 1))
        .Alpha("open", (0.08f, 1), (0.14f, 0))
        .ScaleX("", (0.14f, 1), (0.2f, 1.14f), (0.34f, 1))
        .ScaleY("", (0.14f, 1), (0.2f, 0.88f), (0.34f, 1));
}
