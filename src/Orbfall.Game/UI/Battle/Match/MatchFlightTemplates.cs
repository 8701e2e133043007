/*
 * Builds the popups, prizes, full-charge emblems, trails and hit effects of the battle screen.
 * Methods with a Template attribute carry an id to be built by, while Target, PreProp and Twinkle
 * are plain factories for other code. Stardust, Prize and FullCharge are the shared pieces, so a
 * change to Stardust alters the star, the magic trail, the flying targets and both prizes.
 */
namespace Orbfall.Game;

/// <summary>What pops up on the battle screen or flies across it.</summary>
internal static class MatchFlightTemplates
{
    private static readonly Color Spark = Color.Hex(0x8ff4ff);

    [Template("ui_match_score")]
    public static Node Score() => Make.Text("ui_match_score", TextStyles.On(Palette.Reward, 34));

    [Template("ui_match_combo")]
    public static Node Combo() =>
        Make.Text("ui_match_combo", TextStyles.On(Palette.Accent, 50) with { Outline = 7, LineSpacing = 1 });

    [Template("ui_match_star")]
    public static Node Star() =>
        Make.Group("ui_match_star", Stardust(), Kit.Glow(380, Palette.Gold), Make.Sprite("star", "star_lit").Sized(186));

    [Template("ui_match_bomb_full")]
    public static Node BombFull() => FullCharge("item_prop_bomb");

    [Template("ui_match_rocket_full")]
    public static Node RocketFull() => FullCharge("item_prop_rocket");

    [Template("ui_match_award")]
    public static Node Award() => Prize("item_prop_bomb");

    /// <summary>
    /// The text is added after the prize's own parts, to the lower right of the icon, and is
    /// created without content.
    /// </summary>
    [Template("ui_match_comeback")]
    public static Node Comeback() =>
        Prize("ui_target_bubble").Add(Make.Text("comeback_bubble_txt", TextStyles.Headline).At(56, -56));

    /// <summary>
    /// The ring bursts once; the bolts start with 5 and, at 24 a second for 0.55 seconds, add about
    /// 13 more.
    /// </summary>
    [Template("effect_collect_lighting_hit")]
    public static Node LightningHit() => Make.Particles("effect_collect_lighting_hit",
        new Emitter("fx_ring") { Burst = 1, Size = 60, Growth = 3.4f, Life = 0.4f, Colors = [Spark], Additive = true },
        new Emitter("fx_bolt")
        {
            Burst = 5,
            Rate = 24,
            Duration = 0.55f,
            Radius = 44,
            Speed = 90,
            Size = (60, 90),
            Life = 0.18f,
            FacesTravel = true,
            Colors = [Color.White, Spark, Palette.Gold],
            Additive = true,
        });

    [Template("effect_magic_bottle_trail")]
    public static Node MagicTrail() =>
        Stardust().With(new Trail { Sprite = ResRef.LoadSprite("fx_streak")!, Width = 44, Color = Spark, Additive = true });

    /// <summary>A collected item on its way to the goal counter.</summary>
    public static Node Target(string sprite) => Make.Sprite("target", sprite, Stardust());

    /// <summary>
    /// Takes no taps, so an icon in flight does not block the controls beneath it.
    /// </summary>
    public static Node PreProp(PrePropType type) =>
        new Node("pre_prop").With(new Image { Sprite = ResRef.LoadSpriteByPreProp(type), TakesTaps = false });

    /// <summary>A small burst each time the node becomes active.</summary>
    public static Node Twinkle() => Make.Particles("twinkle",
        new Emitter("fx_ring") { Burst = 1, Size = 40, Growth = 3, Life = 0.4f, Colors = [Palette.Gold], Additive = true },
        new Emitter("fx_spark") { Burst = 10, Speed = (140, 260), Drag = 4, Size = 22, Colors = [Palette.Sunlight] });

    /// <summary>
    /// StaysBehind leaves the sparks where they were emitted, so a moving node draws a trail of
    /// them.
    /// </summary>
    private static Node Stardust() => Make.Particles("stardust", new Emitter("fx_spark")
    {
        Rate = 26,
        Radius = (10, 40),
        Speed = (10, 50),
        Size = (14, 28),
        Growth = 0.3f,
        Life = 0.4f,
        Colors = [Color.White, Palette.Gold],
        StaysBehind = true,
    });

    private static Node Prize(string sprite) =>
        Make.Group("prize", Kit.Glow(360), Kit.Rays(380), Kit.Icon("icon", sprite, 150), Stardust());

    /// <summary>
    /// The root is named full_charge rather than after a template id, and the bomb and rocket
    /// emblems differ only in their icon.
    /// </summary>
    private static Node FullCharge(string sprite) => Make.Group("full_charge",
        Kit.Glow(480, Palette.Gold),
        Kit.Rays(520),
        Make.Sprite("plate", "button_round_orange").Sized(230),
        Kit.Icon("icon", sprite, 176).At(0, 3),
        Twinkle().Scaled(3.5f));
}
