/*
 * Builds the node trees for the goal items and for the effects played when some of them are hit or
 * freed. Each public method is registered under a template name and makes a fresh tree; several
 * also use the name they are given as the name of their main sprite. The cage and the antenna
 * share one monster builder, and the four parrots share one bird builder that they feed with their
 * own offsets and timing.
 */
namespace Orbfall.Game;

/// <summary>What the levels ask the player to collect or set free: treasures, the kitten, monsters, parrots and the alien.</summary>
internal static class GoalTemplates
{
    private static readonly Color Beam = Color.Hex(0x9dffe6);

    [Template("item_diamond")]
    public static Node Diamond(string name) => ItemTemplate.Picture(name, Make.Particles("glint", Fx.Twinkle(Color.White, 50, 2)));

    [Template("effect_diamond_hit")]
    public static Node DiamondHit(string name) =>
        Fx.Shimmer(name, Hue.Ice, Fx.Ring(Hue.Ice.Base, 190), Fx.Streaks(Color.White), Fx.Debris("fx_shard", Hue.Ice, 8));

    [Template("item_collect_lighting")]
    public static Node PowerCell(string name) =>
        ItemTemplate.Picture(name, Make.Particles("sparks", Fx.Crackle(Hue.Yellow, 46, perSecond: 2)));

    [Template("item_gold")]
    public static Node Gold(string name) => ItemTemplate.Picture(name, Make.Particles("glint", Fx.Twinkle(Hue.Yellow.Light)));

    /// <summary>
    /// Sway sits on the kitten and bob on the group around it, so the two motions run on separate
    /// nodes. The shell is a sibling of that group and stays still while the kitten floats inside.
    /// </summary>
    [Template("item_role")]
    public static Node Role(string name) => ItemTemplate.Of(name,
        Make.Group("float", Make.Group("kitten", Make.Sprite("sp", name), Blink.Eyelids("item_role_blink")).Swaying(7, 3.1f))
            .Bobbing(4),
        Make.Sprite("shell", "item_role_shell"));

    [Template("item_role_cage")]
    public static Node Cage(string name) => ItemTemplate.Of(name,
        Make.Sprite("back", "item_cage_back"), Monster().Scaled(0.8f).At(0, -0.05f), Make.Sprite("bars", name));

    /// <summary>The bars fly apart.</summary>
    [Template("effect_role_caged")]
    public static Node CageBurst(string name) => Fx.Shatter(name, Hue.Stone,
        Fx.Rays(Hue.Yellow.Base, 220), Fx.Debris("fx_confetti", Hue.Yellow, 7, size: 22), Fx.Sparkles(Hue.Yellow.Light, 6));

    /// <summary>
    /// The monster is a sibling of the hub and not its child, so it stays upright while the hub
    /// spins.
    /// </summary>
    [Template("item_antenna_monster")]
    public static Node Antenna(string name) => ItemTemplate.Of(name,
        Kit.Glow(170, Hue.Yellow.Base).Pulsing(1.15f), Make.Sprite("hub", "item_antenna_hub").Spinning(14), Monster());

    [Template("item_parrot_circle")]
    public static Node CircleParrot(string name) => Parrot(name, "effect_parrot_circle", drop: 0, shoulder: new(-41, 3), 2.9f);

    [Template("item_parrot_diamond")]
    public static Node DiamondParrot(string name) => Parrot(name, "effect_parrot_diamond", drop: 68, shoulder: new(-30, 8), 2.5f);

    [Template("item_parrot_triangle")]
    public static Node TriangleParrot(string name) => Parrot(name, "effect_parrot_triangle", drop: 34, shoulder: new(-26, -6), 2.2f);

    [Template("item_parrot_cell")]
    public static Node CellParrot(string name) => Parrot(name, "effect_parrot_cell", drop: 0, shoulder: new(-14, 1), 1.8f);

    /// <summary>
    /// Light, body, eyelids and hover trail all hang under "sps", so the one bob at the end moves
    /// them together.
    /// </summary>
    [Template("item_alien")]
    public static Node Alien(string name) => ItemTemplate.Of(name, Make.Group("sps",
        Kit.Glow(150, Beam.Faded(0.55f)),
        Make.Group("effect_alien_light",
            Make.Particles("wake", Fx.Wake(Hue.Cyan)).AtPixels(0, -30),
            Make.Group("lamp", Make.Sprite("beam", "item_alien_light").Pulsing(1.12f, 0.2f)).AtPixels(0, -72)),
        Make.Sprite("alien", name),
        Make.Group("effect_alien_idle",
            Blink.Eyelids("item_alien_blink"),
            Make.Particles("hover", Fx.Wake(Hue.Cyan, "fx_dot", 12) with { Rate = 9, Life = (0.4f, 0.7f), Direction = (250, 290) })
                .AtPixels(0, -36))).Bobbing(7, 1.8f));

    /// <summary>
    /// Makes a new tree on each call, so the cage can scale and shift its own without touching the
    /// antenna's. The pulse is on the inner figure, which keeps it apart from the 0.8 that the cage
    /// sets on the outer node.
    /// </summary>
    private static Node Monster() => Make.Group("effect_antenna_monster", Make.Group("figure",
        Make.Group("crown", Make.Sprite("feelers", "item_antenna_feelers").Swaying(12, 1.1f)).AtPixels(0, 19),
        Make.Sprite("body", "item_antenna_monster_body"),
        Blink.Eyelids("item_antenna_monster_blink")).Pulsing(1.05f, 1.7f));

    /// <param name="drop">How far below the anchor cell the middle of the shell lies.</param>
    /// <param name="period">The bird beats its wings twice in this many seconds, and rests in between.</param>
    private static Node Parrot(string name, string bird, float drop, Vector2 shoulder, float period)
    {
        // Keys pair a time with an angle. The beats end at 0.75, so the period has to be longer
        // than that: 2.9 leaves a rest of 2.15 seconds, 1.8 one of 1.05. The last key repeats the
        // angle 0, so the loop closes without a jump.
        var flap = new Clip("flap", period).Rotation("", (0, 0), (0.16f, -25), (0.32f, -4), (0.48f, -25), (0.75f, 0), (period, 0));
        // The pictures are found by suffix: item_parrot_circle needs _shell, _wing, _body and
        // _blink. The bob shares the flap's period to stay in step with it, and the drop is
        // negated because y points up.
        return ItemTemplate.Of(name, Make.Group("sps",
            Make.Sprite("shell", $"{name}_shell"),
            Make.Group(bird,
                ItemTemplate.Pair("wings", () =>
                    Make.Group("shoulder", Make.Sprite("wing", $"{name}_wing").Idling(flap)).AtPixels(shoulder.X, shoulder.Y)),
                Make.Sprite("body", $"{name}_body"),
                Blink.Eyelids($"{name}_blink")).Bobbing(4, period)).AtPixels(0, -drop));
    }
}
