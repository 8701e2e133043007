/*
 * Builds the node trees for a bubble, its two halves, its burst and its landing splash. One method
 * serves many template names: it receives the name asked for, and the burst and the splash read
 * their hue from its ending.
 */
namespace Orbfall.Game;

/// <summary>The colour bubble, its burst, and the little splash in which anything that falls ends.</summary>
internal static class BubbleTemplates
{
    /// <summary>
    /// BubbleItem looks up "sp" by name and paints it when shown, so the random picture here is
    /// only a start.
    /// </summary>
    [Template("item_bubble")]
    public static Node Bubble(string name) => ItemTemplate.Of(name, Make.Sprite("sp", "item_bubble_random"));

    [Template("item_bubble_half")]
    public static Node Half(string name) =>
        ItemTemplate.Of(name, Make.Sprite("left", "item_half_random_left"), Make.Sprite("right", "item_half_random_right"));

    /// <summary>It takes over from a bubble that has swollen to half as large again.</summary>
    [Template("effect_item_bubble_red"), Template("effect_item_bubble_yellow"), Template("effect_item_bubble_blue")]
    [Template("effect_item_bubble_green"), Template("effect_item_bubble_purple"), Template("effect_item_bubble_pink")]
    [Template("effect_item_bubble_cyan")]
    public static Node Burst(string name) => Fx.Pop(name, Hue.Of(MatchColors.EndingOf(name)));

    [Template("effect_landing_red"), Template("effect_landing_yellow"), Template("effect_landing_blue")]
    [Template("effect_landing_green"), Template("effect_landing_purple"), Template("effect_landing_pink")]
    [Template("effect_landing_cyan"), Template("effect_landing_random")]
    public static Node Landing(string name)
    {
        // The ending decides the hue, so "effect_landing_red" splashes in red with no method of
        // its own.
        var hue = Hue.Of(MatchColors.EndingOf(name));
        return Make.Particles(name,
            Fx.Flash(hue.Base, 130),
            Fx.Ring(hue.Light, 120),
            Fx.Droplets(hue, 7, reach: 100) with { Direction = (30, 150), Gravity = 900 },
            Fx.Sparkles(hue.Light, 2));
    }

    /// <summary>
    /// The result must be a name listed on Landing, so a new colour word needs a template there
    /// too.
    /// </summary>
    public static string LandingEffect(MatchColor color) => $"effect_landing_{color.Word}";
}
