/*
 * Builds the node trees that the grid's bomb and three bottles are drawn with, and the effects
 * that their triggers leave behind. The string in a Template attribute is the resource name that
 * the item classes ask for when they create an item or play an effect, so both sides have to spell
 * it alike. One method may serve a whole family of colours and reads the colour back from the name
 * it is given. Child and clip names matter too, since the magic bottle looks up its sprite and
 * motion by them.
 */
namespace Orbfall.Game;

/// <summary>The grid's bomb, the three bottles, and what comes out of them.</summary>
internal static class BombAndBottleTemplates
{
    /// <summary>
    /// Shared with MagicBottleItem, which plays the clip by this constant, so the name can change
    /// here without breaking the pour.
    /// </summary>
    public const string PourClip = "pour";

    [Template("item_bubble_bomb")]
    public static Node Bomb(string name) => ItemTemplate.Picture(name, BoosterTemplates.Fuse().AtPixels(29, 31).Scaled(0.7f));

    [Template("item_bubble_bottle")]
    public static Node SoapBottle(string name) => ItemTemplate.Of(name,
        Make.Sprite("sp", name).Swaying(3, 2.6f),
        Make.Particles("suds", Suds(0, 10) with { Rate = 1.4f, Life = 1.3f, Size = (10, 18), Gravity = -36 }).AtPixels(14, 28));

    [Template("item_paint_bottle")]
    public static Node PaintTin(string name) => ItemTemplate.Of(name, Make.Sprite("sp", name).Swaying(3, 3));

    /// <summary>
    /// The sprite must keep the name "sp" and its ClipPlayer, because MagicBottleItem fetches both
    /// on creation. Each clip ends on the values it starts with, so it can loop without a jump: the
    /// pour swings from -12 to 12 degrees and back within 0.2 seconds.
    /// </summary>
    [Template("item_magic_bottle")]
    public static Node MagicFlask(string name) => ItemTemplate.Of(name,
        Make.Sprite("sp", name).With(new ClipPlayer(
            new Clip("idle", 1.6f).Scale("", (0, 1), (0.8f, 1.06f), (1.6f, 1)),
            new Clip(PourClip, 0.2f)
                .Rotation("", (0, -12), (0.1f, 12), (0.2f, -12))
                .Scale("", (0, 1.25f), (0.1f, 1.35f), (0.2f, 1.25f)))
        { Default = "idle" }),
        Make.Particles("glints", Fx.Twinkle(Color.White, 70, 2.5f)));

    [Template("effect_bubble_replace")]
    public static Node Replaced(string name) => Make.Particles(name,
        Fx.Flash(Color.White.Faded(0.7f), 110) with { Life = 0.3f },
        Fx.Ring(Color.White, 100),
        Fx.Sparkles(Hue.Pearl.Base, 2, 50));

    [Template("effect_bubble_bottle")]
    public static Node Foam(string name) => Make.Particles(name,
        Fx.Flash(Hue.Ice.Base, 300),
        Fx.Ring(Hue.Ice.Base, 420) with { Life = 0.36f },
        Fx.Droplets(Hue.Ice, 14, 150),
        Suds(26, 220));

    [Template("effect_paint_red"), Template("effect_paint_yellow"), Template("effect_paint_blue"), Template("effect_paint_green")]
    [Template("effect_paint_purple"), Template("effect_paint_pink"), Template("effect_paint_cyan")]
    public static Node Splash(string name)
    {
        // Seven names share this method and differ only in the ending that picks the hue, as in
        // "effect_paint_red". PaintBottleItem builds the same name from the colour's word, so
        // another paintable colour needs its own attribute above.
        var hue = Hue.Of(MatchColors.EndingOf(name));
        return Make.Particles(name,
            Fx.Ring(hue.Light, 440) with { Life = 0.36f },
            new Emitter("fx_splat") { Burst = 1, Size = 150, Growth = 2.6f, Rotation = (0, 360), Colors = [hue.Base] },
            Fx.Droplets(hue, 24, 210) with { Sprite = "fx_drop", FacesTravel = true, Rotation = 90, Size = (24, 44) });
    }

    [Template("effect_magic_bottle_hit")]
    public static Node Uncorked(string name) =>
        Make.Particles(name, Fx.Rays(Hue.Pink.Base, 400), Fx.Ring(Hue.Pink.Light, 240), Fx.Stars(Hue.Rainbow, 14, 130));

    [Template("effect_magic_bottle_spent")]
    public static Node Spent(string name) => Fx.Shatter(name, Hue.Pink, Fx.Stars(Hue.Rainbow, 8, 90));

    [Template("effect_same_fly_red"), Template("effect_same_fly_yellow"), Template("effect_same_fly_blue")]
    [Template("effect_same_fly_green"), Template("effect_same_fly_purple"), Template("effect_same_fly_pink")]
    [Template("effect_same_fly_cyan"), Template("effect_same_fly_orange")]
    public static Node Spark(string name)
    {
        // MagicBottleItem forms these names from the lower-cased colour, so the endings must match
        // the MatchColor names.
        var hue = Hue.Of(MatchColors.EndingOf(name));
        return Make.Group(name,
            Fx.Ribbon(hue.Light, 46, 0.25f),
            Make.Particles("wake", Fx.Wake(hue) with { Rate = 30 }),
            Make.Sprite("star", "fx_star", Make.Sprite("heart", "fx_star").Sized(36)).Sized(58).Tinted(hue.Base).Spinning(0.6f));
    }

    /// <summary>A spark or a pearl arrives.</summary>
    [Template("effect_spark_hit")]
    public static Node SparkHit(string name) => Make.Particles(name, Fx.Flash(Color.White, 170), Fx.Streaks(Color.White));

    /// <summary>
    /// The foam asks for 26 at once, while the bottle passes 0 and sets a Rate for a slow trickle.
    /// The bottle's own "with" is applied after this one, so its Life, Size and Gravity win: -36
    /// instead of -160.
    /// </summary>
    private static Emitter Suds(int count, float reach) => Fx.Sparkles(Color.White, count, reach) with
    {
        Sprite = "item_pure_bubble",
        Life = (0.6f, 0.95f),
        Size = (20, 52),
        Growth = 1.2f,
        Gravity = -160,
        Spin = 0,
    };
}
