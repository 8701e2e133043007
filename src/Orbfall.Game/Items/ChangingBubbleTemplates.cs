/*
 * Builds the looks of the bubbles that change or pop, and the effects played as they do. The item
 * classes find the parts by node name, so "sp" and "effect" in the chameleon must keep their
 * names.
 */
namespace Orbfall.Game;

/// <summary>The chameleon, the clone and the soap bubble, and the effects in which bubbles change.</summary>
internal static class ChangingBubbleTemplates
{
    /// <summary>
    /// The "effect" group starts empty: ChameleonItem puts its change effect inside and switches
    /// the whole group on and off. The sorting group puts whatever is inside on the particle layer.
    /// </summary>
    [Template("item_chameleon")]
    public static Node Chameleon(string name) => ItemTemplate.Of(name,
        Make.Sprite("sp", "item_bubble_none"),
        Make.Sprite("face", "item_chameleon_face", Blink.Eyelids("item_chameleon_blink")).Swaying(5, 2.8f),
        Make.Group("effect").With(new SortingGroup { Layer = SortingLayer.Particle }));

    /// <summary>
    /// A chameleon creates this once and replays it at each change.
    /// </summary>
    [Template("effect_chameleon_change")]
    public static Node ChameleonChange(string name) => Make.Particles(name,
        Fx.Flash(Hue.Pearl.Base, 110),
        Fx.Ring(Color.White, 116),
        Fx.Sparkles(Color.White, 6, reach: 60) with { Colors = Hue.Rainbow });

    /// <summary>
    /// The twinkle, in rainbow colours, hints that the blank may take any colour.
    /// </summary>
    [Template("item_bubble_clone")]
    public static Node Clone(string name) => ItemTemplate.Picture(name,
        Make.Particles("glint", Fx.Twinkle(Color.White, perSecond: 0.6f) with { Colors = Hue.Rainbow }));

    /// <summary>
    /// The smaller ring starts 0.1 s after the larger, so two waves follow each other.
    /// </summary>
    [Template("effect_bubble_clone")]
    public static Node Cloning(string name) => Fx.Shimmer(name, Hue.Pearl,
        Fx.Ring(Color.White, 170),
        Fx.Ring(Hue.Pearl.Dark, 140) with { Delay = 0.1f });

    /// <summary>It quivers, as nothing solid would.</summary>
    [Template("item_pure_bubble")]
    public static Node Pure(string name) => ItemTemplate.Of(name, Make.Sprite("sp", name).Idling(new Clip("idle", 1.8f)
        .ScaleX("", (0, 1.02f), (0.9f, 0.95f), (1.8f, 1.02f))
        .ScaleY("", (0, 0.95f), (0.9f, 1.02f), (1.8f, 0.95f))));

    /// <summary>Gems burst in this too.</summary>
    [Template("effect_pure_bubble")]
    public static Node PurePop(string name) => Make.Particles(name,
        Fx.Flash(Hue.Ice.Base, 130),
        Fx.Ring(Color.White),
        Fx.Droplets(Hue.Ice, 7),
        Fx.Smoke(Color.White, 6, 80) with { Sprite = "item_pure_bubble", Size = (18, 32), Growth = 1, Colors = [Color.White] },
        Fx.Sparkles(Hue.Cyan.Light, 5));
}
