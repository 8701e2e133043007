/*
 * Builds the pictures of the ice, iron, mud and dragon obstacles, and the bursts shown when they
 * are struck or destroyed. The item classes create these trees by template name and then look up
 * children such as "sp" and "cage" to repaint them as hit points fall. Those child names are
 * therefore shared with the item code and must change together with it.
 */
namespace Orbfall.Game;

/// <summary>Ice, iron, mud and the crated dragon, and how each chips and breaks.</summary>
internal static class ObstacleTemplates
{
    /// <summary>
    /// The tones run from lightest to darkest.
    /// </summary>
    private static readonly Hue Iron = new(0xd4dcf0, 0x6f7a99, 0x2e3450);
    private static readonly Hue Mud = new(0xb9824c, 0x83522a, 0x472812);

    /// <summary>
    /// The sprite given here is the look at two hit points; the item's paint replaces it with
    /// "item_ice_bubble_01" when only one is left.
    /// </summary>
    [Template("item_ice_bubble")]
    public static Node Ice(string name) => ItemTemplate.Of(name,
        Make.Sprite("sp", "item_ice_bubble_02"), Make.Particles("glint", Fx.Twinkle(Color.White, perSecond: 0.8f)));

    [Template("effect_ice_bubble_hit")]
    public static Node IceChips(string name) => Make.Particles(name,
        Fx.Flash(Hue.Ice.Base, 130), Fx.Debris("fx_shard", Hue.Ice, 7), Fx.Sparkles(Hue.Ice.Base, 4));

    [Template("effect_ice_bubble")]
    public static Node IceBreaks(string name) =>
        Fx.Shatter(name, Hue.Ice, Fx.Ring(Hue.Ice.Base, 190), Fx.Streaks(Hue.Ice.Base), Fx.Sparkles(Hue.Ice.Base, 8, reach: 90));

    [Template("item_iron_ball")]
    public static Node IronBall(string name) => ItemTemplate.Of(name, Make.Sprite("sp", "item_iron_ball_2"));

    /// <summary>
    /// Struck iron throws 12 sparks from the shared Sparks emitter; breaking iron throws 18.
    /// </summary>
    [Template("effect_iron_ball_hit")]
    public static Node IronRings(string name) =>
        Make.Particles(name, Fx.Flash(Hue.Fire.Light, 120), Fx.Ring(Iron.Light), Fx.Debris("fx_shard", Iron, 4), Sparks(12));

    [Template("effect_iron_ball")]
    public static Node IronBreaks(string name) => Fx.Shatter(name, Iron, Fx.Ring(Hue.Fire.Light, 200), Sparks(18));

    /// <summary>
    /// The keys pair a time with a value: halfway through the 2.2 seconds the mud is 5% taller and
    /// 1.5 lower. The last key equals the first, so the clip can repeat without a jump.
    /// </summary>
    [Template("item_mud")]
    public static Node MudCover(string name) => ItemTemplate.Of(name, Make.Sprite("sp", "item_mud_2").Idling(
        new Clip("ooze", 2.2f).ScaleY("", (0, 1), (1.1f, 1.05f), (2.2f, 1)).Y("", (0, 0), (1.1f, -1.5f), (2.2f, 0))));

    /// <summary>
    /// The sorting group puts the blob and its drips on the particle layer together. MudItem keeps
    /// this tree beside the resting picture and shows it only during a jump.
    /// </summary>
    [Template("effect_mud_fly")]
    public static Node MudInFlight(string name) => Make.Group(name,
            Make.Particles("drips", Fx.Wake(Mud, "fx_dot", 30) with { Gravity = 500 }),
            Make.Sprite("blob", "item_mud_fly").Scaled(1.2f).Pulsing(1.2f, 0.2f))
        .With(new SortingGroup { Layer = SortingLayer.Particle });

    [Template("effect_mud_hurt")]
    public static Node MudSplashes(string name) => Make.Particles(name, Fx.Ring(Mud.Light, 130), Fx.Droplets(Mud, 12));

    /// <summary>
    /// The with expression changes only this emitter's copy: its drops start upright and turn
    /// slowly, between -60 and 60.
    /// </summary>
    [Template("effect_mud_die")]
    public static Node MudBursts(string name) => Make.Particles(name,
        Fx.Smoke(Mud.Light, 5),
        Fx.Ring(Mud.Light, 180),
        Fx.Debris("fx_drop", Mud, 10, size: 28) with { Rotation = 0, Spin = (-60, 60) },
        Fx.Droplets(Mud, 16, reach: 110));

    /// <summary>
    /// The crate's back comes before the dragon and its front after it, so the figure sits between
    /// the two. Only the "figure" group bobs; the crate stays still around it.
    /// </summary>
    [Template("item_dragon")]
    public static Node Dragon(string name) => ItemTemplate.Of(name,
        Make.Sprite("back", "item_cage_back"),
        Make.Group("figure",
            ItemTemplate.Pair("wings", () => Make.Sprite("wing", "item_dragon_wing").AtPixels(-10, -14).Swaying(14, 0.9f)),
            Make.Sprite("feelers", "item_antenna_feelers").AtPixels(0, 19).Scaled(0.8f).Swaying(9, 1.3f),
            Make.Sprite("sp", "item_dragon", Blink.Eyelids("item_dragon_blink"))).Bobbing(4, 1.8f),
        Make.Sprite("cage", "item_role_cage_wooden_1"));

    [Template("effect_wooden_cage")]
    public static Node CageSplinters(string name) =>
        Make.Particles(name, Fx.Smoke(Hue.Wood.Light, 3, 46), Fx.Flash(Hue.Wood.Light, 120), Fx.Debris("fx_shard", Hue.Wood, 8));

    /// <summary>
    /// Played when the dragon is freed, whereas "effect_wooden_cage" is for each shot that strikes
    /// the crate.
    /// </summary>
    [Template("effect_dragon_free")]
    public static Node CageBreaks(string name) => Fx.Shimmer(name, Hue.Cyan,
        Fx.Ring(Hue.Wood.Light, 200),
        Fx.Debris("fx_confetti", Hue.Wood, 9, size: 24),
        Fx.Debris("fx_shard", Hue.Wood, 7, size: 32));

    /// <summary>What flies when metal is struck.</summary>
    private static Emitter Sparks(int count) =>
        Fx.Streaks(Hue.Fire.Light, count, reach: 100) with { Life = (0.3f, 0.5f), Drag = 5, Gravity = 900 };
}
