/*
 * Builds the looks of the obstacles that swallow shots, and the effects played as they do so. Both
 * spiked balls get their sprite and clips from Spikes, and both black hole effects draw their
 * inward particles from Infall. The items find the nodes and clips by name, so a name changed here
 * must change there too.
 */
namespace Orbfall.Game;

/// <summary>The spiked balls and the black hole, and how a shot is lost to each.</summary>
internal static class SwallowerTemplates
{
    /// <summary>
    /// IronTribulusItem plays this when it punctures a shot, and the wooden kind also when its
    /// spikes come out.
    /// </summary>
    public const string Jab = "jab";
    /// <summary>
    /// Played by the wooden kind alone, when a round's end closes it.
    /// </summary>
    public const string Withdraw = "withdraw";

    [Template("item_iron_tribulus")]
    public static Node Iron(string name) =>
        ItemTemplate.Of(name, Spikes(name), Make.Particles("glint", Fx.Twinkle(Color.White, perSecond: 0.5f)));

    /// <summary>
    /// Starts with the open picture whatever the state; the item's paint then swaps the sprite, so
    /// the open and closed kinds share this template.
    /// </summary>
    [Template("item_wooden_tribulus")]
    public static Node Wooden(string name) => ItemTemplate.Of(name, Spikes("item_wooden_tribulus_open"));

    /// <summary>The air hisses out of the shot.</summary>
    [Template("effect_puncture")]
    public static Node Puncture(string name) => Make.Particles(name,
        Fx.Smoke(Color.White, 7, reach: 46) with { Radius = 24, Speed = (120, 240), Life = (0.3f, 0.5f) },
        Fx.Streaks(Color.White, 9, reach: 110));

    /// <summary>
    /// One full turn at a linear pace ends where it began, so the idle loop shows no jump.
    /// </summary>
    [Template("item_black_hole")]
    public static Node BlackHole(string name) =>
        ItemTemplate.Picture(name, Make.Sprite("swirl", "item_black_hole_swirl")
            .Idling(new Clip("idle", 2.4f).Rotation("", (0, 0), (2.4f, 360, Ease.Linear))));

    /// <summary>The dust that falls into the hole all the time.</summary>
    [Template("effect_black_hole_open")]
    public static Node Dust(string name) =>
        Make.Particles(name, Infall("fx_dot", from: 54, seconds: 0.7f) with { Rate = 9, Size = (6, 11) });

    /// <summary>
    /// The streaks cover 140 pixels in 0.26 seconds, a speed of about -538, and the flash and
    /// sparkles wait 0.22 so as to appear when the streaks arrive.
    /// </summary>
    [Template("effect_black_hole_swallow")]
    public static Node Gulp(string name) => Make.Particles(name,
        Fx.Ring(Hue.Purple.Light, 480) with { Growth = 0.1f, FadeIn = 0.4f, FadeOut = 0.2f },
        Infall("fx_streak", from: 140, seconds: 0.26f) with { Burst = 14, Size = (40, 70), FacesTravel = true },
        Fx.Flash(Hue.Purple.Base, 190) with { Delay = 0.22f },
        Fx.Sparkles(Hue.Purple.Light, 5) with { Delay = 0.22f });

    /// <summary>
    /// Both clips begin and end at scale 1, and the jab at rotation 0, so the ball is back at rest
    /// after either.
    /// </summary>
    private static Node Spikes(string sprite) => Make.Sprite("sp", sprite).With(new ClipPlayer(
        new Clip(Jab, 0.32f)
            .Scale("", (0, 1), (0.06f, 1.3f), (0.2f, 0.95f), (0.32f, 1))
            .Rotation("", (0, 0), (0.06f, 14), (0.32f, 0)),
        new Clip(Withdraw, 0.28f).Scale("", (0, 1), (0.08f, 0.82f), (0.28f, 1, Ease.OutBack))));

    /// <summary>Particles that start some pixels out and reach the centre as they die.</summary>
    private static Emitter Infall(string sprite, float from, float seconds) => new(sprite)
    {
        Life = seconds,
        Radius = from,
        Speed = -from / seconds,
        Growth = 0.3f,
        FadeIn = 0.3f,
        FadeOut = 0.3f,
        Colors = [Hue.Purple.Light, Hue.Pink.Base, Hue.Cyan.Light],
        Additive = true,
    };
}
