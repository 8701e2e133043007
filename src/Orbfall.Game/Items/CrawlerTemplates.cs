/*
 * These templates build the node trees that the crawler items look up by name, so the names of
 * groups and clips here must match the strings used there. The web provides empty mounts into
 * which its item puts one band each, and the spider an empty root for its figure. The lady bug
 * carries its own clip player, with one clip for sitting and one for flying. Both creatures leave
 * through the same particle burst.
 */
namespace Orbfall.Game;

/// <summary>The big web with its bands, the lady bug and the spider.</summary>
internal static class CrawlerTemplates
{
    /// <summary>
    /// The mounts follow the order of ItemBigWeb.Bands, one sixth of a turn apart: the first is at
    /// 180 degrees, left, the second at 240, lower left, and the fourth at 360, right. Reordering
    /// Bands would turn the bands to the wrong neighbours.
    /// </summary>
    [Template("item_big_web")]
    public static Node Web(string name) => ItemTemplate.Of(name,
        [.. ItemBigWeb.Bands.Select((band, i) => Make.Group(band.Mount).Rotated(180 + 60 * i)), Make.Sprite("sp", name)]);

    /// <summary>It runs from the web's rim onto the neighbour, above the crawlers of the web's layer.</summary>
    [Template("effect_band")]
    public static Node Band(string name) =>
        Make.Group(name, Make.Sprite("sp", "item_web_band").Pivoted(Anchor.Left).AtPixels(24, 0).Scaled(0.27f, 0.9f))
            .With(new SortingGroup { Order = 0 })
            .With<BandAnim>();

    /// <summary>
    /// The wings lie behind the body and the shells in front of it. The player sits on the inner
    /// group, so the empty path in its clips turns or scales the whole bug.
    /// </summary>
    [Template("item_lady_bug")]
    public static Node LadyBug(string name) => ItemTemplate.Of(name, Make.Group("effect_lady_bug",
            ItemTemplate.Pair("wings", () => Make.Sprite("part", "item_lady_bug_wing").AtPixels(0, 2)),
            Make.Sprite("sp", name, Blink.Eyelids("item_lady_bug_blink")),
            ItemTemplate.Pair("shells", () => Make.Sprite("part", "item_lady_bug_shell").AtPixels(0, 3)))
        .With(new ClipPlayer(Potter(), Buzz())));

    [Template("effect_lady_bug_die")]
    public static Node LadyBugFlees(string name) => Fleeing(name, "item_lady_bug_shell", Hue.Red, count: 2);

    [Template("item_spider")]
    public static Node Spider(string name) => ItemTemplate.Of(name, Make.Group("spider_root"));

    [Template("effect_spider")]
    public static Node SpiderFigure(string name) => Make.Group(name,
            ItemTemplate.Pair("legs", () => Make.Sprite("part", "item_spider_legs").AtPixels(-4, -3).Swaying(8, 0.8f)),
            Make.Sprite("sp", "item_spider", Blink.Eyelids("item_spider_blink")))
        .Bobbing(4, 1.6f);

    [Template("effect_spider_die")]
    public static Node SpiderFlees(string name) => Fleeing(name, "item_spider", Hue.Purple, count: 1);

    /// <summary>A creature, or what is left of it, tumbles off its bubble.</summary>
    private static Node Fleeing(string name, string sprite, Hue hue, int count) => Make.Particles(name,
        Fx.Sparkles(hue.Light, 5),
        Fx.Debris(sprite, hue, count, size: 54) with { Direction = (50, 130), Speed = 420, Colors = [Color.White] });

    /// <summary>
    /// The first and last angles are both -7, so the loop closes without a jump. The shells twitch
    /// twice near its end.
    /// </summary>
    private static Clip Potter() => new Clip("idle", 2.8f)
        .Alpha("wings", (0, 0))
        .Rotation("", (0, -7), (1.4f, 7), (2.8f, -7))
        .TurnBoth("shells", (2, 0), (2.15f, -14), (2.3f, 0), (2.45f, -9), (2.6f, 0));

    /// <summary>
    /// One wing beat takes the whole 0.1 seconds, which makes ten beats a second when looped.
    /// </summary>
    private static Clip Buzz() => new Clip("fly", 0.1f)
        .Scale("", (0, 1.2f))
        .TurnBoth("shells", (0, -38))
        .TurnBoth("wings", (0, -16), (0.05f, 16), (0.1f, -16));

    /// <summary>
    /// Both halves get the same keys, because the other half sits in a group scaled by -1 and so
    /// turns the opposite way on screen. The paths need the part built for Pair to be named "part".
    /// </summary>
    private static Clip TurnBoth(this Clip clip, string pair, params Keyframe[] keys) =>
        clip.Rotation($"{pair}/one/part", keys).Rotation($"{pair}/other/part", keys);
}
