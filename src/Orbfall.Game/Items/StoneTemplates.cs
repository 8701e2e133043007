namespace Orbfall.Game;

/// <summary>Stones, rocks and slates, and the rubble of the one that can break.</summary>
internal static class StoneTemplates
{
    [Template("item_stone"), Template("item_rock"), Template("item_slate"), Template("item_slate1"), Template("item_slate2")]
    public static Node Stone(string name) => ItemTemplate.Picture(name);

    [Template("effect_stone")]
    public static Node Rubble(string name) => Fx.Shatter(name, Hue.Stone,
        Fx.Debris("item_stone", Hue.Pearl, 5, size: 34) with { Colors = [Color.White] },
        Fx.Streaks(Hue.Fire.Light, 5, reach: 90));
}
