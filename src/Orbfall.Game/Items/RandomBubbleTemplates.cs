namespace Orbfall.Game;

/// <summary>The editor's placeholder, and the bubble whose turning ring says that its colour won't last.</summary>
internal static class RandomBubbleTemplates
{
    [Template("item_bubble_random")]
    public static Node Placeholder(string name) => ItemTemplate.Picture(name);

    [Template("item_bubble_random_color")]
    public static Node Cycling(string name) => ItemTemplate.Of(name,
        Make.Sprite("sp", "item_bubble_random"),
        Make.Sprite("ring", "item_bubble_cycle_ring").Spinning(5));

    /// <summary>Kept small: a board may hold dozens, and they all change after every shot.</summary>
    [Template("effect_bubble_cycle")]
    public static Node Change(string name) => Make.Particles(name,
        Fx.Flash(Hue.Pearl.Base.Faded(0.6f), 90),
        Fx.Sparkles(Color.White, 4, reach: 50) with { Colors = Hue.Rainbow });
}
