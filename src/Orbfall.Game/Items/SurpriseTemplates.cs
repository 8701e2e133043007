/*
 * Builds the node trees that are looked up by template name for the move bubble, the pocket and
 * their effects. Gained and lost moves share Announcement and differ in sprite, hue and the sign
 * of the rise.
 */
namespace Orbfall.Game;

/// <summary>The move bubble and the pocket.</summary>
internal static class SurpriseTemplates
{
    /// <summary>
    /// The sprite's name has its words in another order than the template's, so it is written out
    /// and not taken from the parameter.
    /// </summary>
    [Template("item_add_move")]
    public static Node MoveBubble(string name) => ItemTemplate.Of(name, Make.Sprite("sp", "item_move_add"));

    /// <summary>
    /// The badge is at 110 after 0.22 seconds and drifts on to 110 * 1.3 = 143 by 0.9, fading from
    /// 0.6 onward.
    /// </summary>
    [Template("effect_move_add")]
    public static Node MoveGained(string name) => Announcement(name, "item_move_add", Hue.Green, rise: 110);

    /// <summary>
    /// The negative rise sends the badge down, to -110 and then -143.
    /// </summary>
    [Template("effect_move_sub")]
    public static Node MoveLost(string name) => Announcement(name, "item_move_sub", Hue.Red, rise: -110);

    /// <summary>Something inside wriggles now and then.</summary>
    [Template("item_pocket")]
    public static Node Pocket(string name) => ItemTemplate.Of(name,
        Make.Sprite("sp", name).Idling(new Clip("wriggle", 2.8f)
            .Rotation("", (2, 0), (2.1f, 9), (2.25f, -9), (2.4f, 6), (2.55f, -3), (2.7f, 0))
            .Scale("", (2, 1), (2.2f, 1.08f), (2.7f, 1))),
        new Node("flag").With(new Image { TakesTaps = false }).AtPixels(14, -16));

    /// <summary>
    /// The smoke keeps the shape that Fx.Smoke gives it; only its life is overridden.
    /// </summary>
    [Template("effect_pocket_open")]
    public static Node PocketOpens(string name) => Make.Particles(name,
        Fx.Smoke(Hue.Purple.Light, 7, 70) with { Life = (0.3f, 0.5f) },
        Fx.Rays(Hue.Yellow.Base, 320),
        Fx.Ring(Hue.Purple.Light, 220),
        Fx.Debris("fx_confetti", Hue.Purple, 22, 18) with { Direction = (30, 150), Speed = (300, 620), Colors = Hue.Rainbow },
        Fx.Stars([Hue.Yellow.Base, Hue.Yellow.Light], 7, 110));

    /// <summary>The badge leaps out and leaves its cell to the score, the way that the moves go.</summary>
    private static Node Announcement(string name, string sprite, Hue hue, float rise) => Make.Group(name,
            Fx.Shimmer("shimmer", hue, Fx.Stars([hue.Light, hue.Base], 8, 110)),
            Make.Sprite("badge", sprite))
        .Playing(new Clip("announce", 0.9f)
            .Scale("badge", (0, 1), (0.25f, 1.6f, Ease.OutBack))
            .Y("badge", (0, 0), (0.22f, rise, Ease.OutCubic), (0.9f, rise * 1.3f))
            .Alpha("badge", (0.6f, 1), (0.9f, 0)));
}
