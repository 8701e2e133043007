namespace Orbfall.Game;

/// <summary>Chains of gold and of steel, their locks, and the key.</summary>
internal static class ChainTemplates
{
    private static readonly Hue Steel = new(0xf0f4ff, 0xa9b4d0, 0x566080);

    [Template("item_chain"), Template("item_chain_ltrd"), Template("item_chain_ldrt")]
    [Template("item_chain_normal"), Template("item_chain_normal_ltrd"), Template("item_chain_normal_ldrt")]
    public static Node Piece(string name) => ItemTemplate.Of(name, Links());

    /// <summary>The body lies above the long links that later neighbours draw towards it, and rattles now and then.</summary>
    [Template("item_lock"), Template("item_lock_normal")]
    public static Node Lock(string name) => ItemTemplate.Of(name,
        Links(),
        Make.Sprite("body", name).Set<Image>(body => body.Order = 100).Idling(
            new Clip("rattle", 4).Rotation("", (3.4f, 0), (3.5f, 8), (3.62f, -7), (3.74f, 5), (3.86f, -3), (4, 0))));

    [Template("effect_unlock")]
    public static Node LockOpens(string name) => Make.Particles(name,
        Fx.Rays(Hue.Yellow.Dark, 240), Fx.Ring(Hue.Yellow.Base, 220), Fx.Sparkles(Hue.Yellow.Base, 8, reach: 90));

    [Template("effect_chain_gold_die")]
    public static Node GoldSnaps(string name) => Snap(name, Hue.Yellow);

    [Template("effect_chain_die")]
    public static Node SteelSnaps(string name) => Snap(name, Steel);

    [Template("item_chain_key")]
    public static Node Key(string name) => ItemTemplate.Of(name,
        Make.Sprite("sp", name).Swaying(9), Make.Particles("glint", Fx.Twinkle(Hue.Yellow.Light)));

    [Template("effect_chain_key")]
    public static Node KeyInFlight(string name) =>
        Fx.Comet(name, Hue.Yellow, Make.Sprite("key", "item_chain_key_fly").Spinning(0.5f));

    /// <summary>Each link's picture runs from the centre to the right; the first points to the upper left.</summary>
    private static Node Links() => Make.Group("sp",
        ChainItem.LinkNames.Select((name, i) => Make.Sprite(name, "item_chain_short").Rotated(120 - 60 * i)));

    private static Node Snap(string name, Hue metal) => Make.Particles(name,
        Fx.Flash(metal.Dark, 120),
        Fx.Streaks(metal.Light, 7),
        Fx.Debris("fx_chain_link", metal, 6, size: 30) with { Colors = [metal.Light, metal.Base] },
        Fx.Sparkles(metal.Light, 3));
}
