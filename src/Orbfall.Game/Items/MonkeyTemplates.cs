/*
 * Builds the node trees for the monkey, its flight effect and its landing burst, found by the
 * names in their Template attributes.
 */
namespace Orbfall.Game;

/// <summary>The monkey on its swing, and the bat's wings on which it flies. The bubble is its belly.</summary>
internal static class MonkeyTemplates
{
    /// <summary>
    /// The name passed in is also the picture of "sp", so it must match a sprite.
    /// </summary>
    [Template("item_monkey")]
    public static Node Monkey(string name) => Make.Group(name,
        Make.Group("fly"),
        Make.Group("show",
            Make.Sprite("tail", "item_monkey_tail").AtPixels(30, -14).Swaying(16, 1.5f),
            Make.Sprite("swing", "item_monkey_swing"),
            Make.Sprite("sp", name, Blink.Eyelids("item_monkey_blink")).Swaying(4, 2.4f)));

    /// <summary>
    /// Pair takes a function, not a finished node, so it can build a separate wing for each side.
    /// </summary>
    [Template("effect_bat_fly")]
    public static Node Wings(string name) => Make.Group(name,
        Make.Particles("wake", Fx.Wake(Hue.Purple) with { Rate = 30 }),
        ItemTemplate.Pair("wings", () => Make.Sprite("wing", "item_monkey_wing").AtPixels(-10, 22).Swaying(26, 0.18f)));

    [Template("effect_monkey_lands")]
    public static Node Landing(string name) => Make.Particles(name,
        Fx.Ring(Hue.Purple.Light), Fx.Flutter("fx_feather", Hue.Purple, 5, size: 16), Fx.Sparkles(Hue.Purple.Light, 4));
}
