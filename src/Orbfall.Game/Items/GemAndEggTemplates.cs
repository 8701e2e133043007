/*
 * The templates for gems and eggs hold a neutral picture in "sp", which the items replace with the
 * one for their colour when they paint. A single builder makes the breaking effect for all egg
 * colours.
 */
namespace Orbfall.Game;

/// <summary>The glinting gem, the restless egg, and the egg's breaking.</summary>
internal static class GemAndEggTemplates
{
    [Template("item_gem")]
    public static Node Gem(string name) =>
        ItemTemplate.Of(name, Make.Sprite("sp", "item_gem_random"), Make.Particles("glint", Fx.Twinkle(Color.White)));

    /// <summary>It rocks now and then, as if about to hatch.</summary>
    [Template("item_easter_egg")]
    public static Node Egg(string name) => ItemTemplate.Of(name, Make.Sprite("sp", "item_easter_egg_random")
        .Idling(new Clip("idle", 3.2f)
            .Rotation("", (0, 0), (2.4f, 0), (2.52f, 8), (2.7f, -8), (2.88f, 5), (3.04f, -3), (3.2f, 0))));

    /// <summary>
    /// The colour comes from the end of the template's name, so "effect_easter_egg_red" gives red
    /// shards. The egg builds the same name from its colour word, so a new colour needs its own
    /// attribute here.
    /// </summary>
    [Template("effect_easter_egg_red"), Template("effect_easter_egg_yellow"), Template("effect_easter_egg_blue")]
    [Template("effect_easter_egg_green"), Template("effect_easter_egg_purple"), Template("effect_easter_egg_pink")]
    [Template("effect_easter_egg_cyan")]
    public static Node Hatching(string name)
    {
        var hue = Hue.Of(MatchColors.EndingOf(name));
        return Make.Particles(name,
            Fx.Rays(hue.Base, 220),
            Fx.Flash(hue.Light),
            Fx.Debris("fx_shard", hue, 8, size: 40),
            Fx.Debris("fx_shard", Hue.Pearl, 4, size: 30),
            Fx.Flutter("fx_confetti", hue, 12, size: 14) with { Colors = Hue.Rainbow });
    }
}
