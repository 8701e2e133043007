/*
 * Builds the nodes for the aim line, the hints and the flight effects, each under the names in its
 * Template attributes. Callers ask for them by those strings: ShootManager's AimPieces use the
 * effect_ray_ and effect_ray_dot_ prefixes, and ShotEffects plays the trail, launch, rebound and
 * landing effects. A renamed template must therefore be renamed there too.
 */
namespace Orbfall.Game;

/// <summary>The aim line, the cell markers and the effects of a flight. The effects are white; each shot tints them.</summary>
internal static class ShooterTemplates
{
    /// <summary>
    /// Serves as both width and tile length, so that each bead covers a square of the line.
    /// </summary>
    private const float BeadSize = 44;

    /// <summary>Beads that stream towards the target, under the bubbles.</summary>
    [Template("effect_ray_red"), Template("effect_ray_yellow"), Template("effect_ray_blue"), Template("effect_ray_green")]
    [Template("effect_ray_purple"), Template("effect_ray_pink"), Template("effect_ray_cyan"), Template("effect_ray_orange")]
    public static Node Ray(string name) => Make.Group(name)
        .With(new Line { Sprite = ResRef.LoadSprite(_inColorOf(name, "aim_bead"))!, Width = BeadSize, TileLength = BeadSize })
        .Sorted(SortingLayer.Cell, order: 1)
        .With(new MoveLine { Speed = -2.5f })
        .With<AimLine>();

    /// <summary>
    /// Each name must end in a colour for which an aim_glint sprite exists, since _inColorOf builds
    /// the sprite's name from that ending.
    /// </summary>
    [Template("effect_ray_dot_red"), Template("effect_ray_dot_yellow"), Template("effect_ray_dot_blue")]
    [Template("effect_ray_dot_green"), Template("effect_ray_dot_purple"), Template("effect_ray_dot_pink")]
    [Template("effect_ray_dot_cyan"), Template("effect_ray_dot_orange")]
    public static Node RayDot(string name) =>
        Make.Sprite(name, _inColorOf(name, "aim_glint")).Sorted(SortingLayer.Hint).Spinning(period: 3).With<AimDot>();

    [Template("item_hint_bubble")]
    public static Node Hint(string name) => Make.Sprite(name, "item_hint_red").Sorted(SortingLayer.Hint);

    [Template("item_hint_num")]
    public static Node HintNumber(string name) => Make.Text(name, TextStyles.Label);

    /// <summary>
    /// Ribbon and wake share one group, so ShotEffects can move, tint and recycle them as a single
    /// effect.
    /// </summary>
    [Template("effect_bubble_trail")]
    public static Node FlightTrail(string name) => Make.Group(name,
            new Node("ribbon").With(new Trail { Sprite = ResRef.LoadSprite("fx_beam")!, Width = 110, Lifetime = 0.16f })
                .Glowing(),
            Make.Particles("wake", Fx.Wake(Hue.Pearl, size: 44) with { Rate = 120, Radius = (10, 36) }))
        .With(new SortingGroup { Layer = SortingLayer.Drop });

    [Template("effect_shot_launch")]
    public static Node Launch(string name) => Make.Particles(name,
        Fx.Flash(Color.White, 170), Fx.Ring(Color.White), Fx.Streaks(Color.White, 6) with { Direction = (30, 150) });

    [Template("effect_shot_rebound")]
    public static Node Rebound(string name) => Make.Particles(name, Fx.Flash(Color.White), Fx.Streaks(Color.White, 9, reach: 90));

    [Template("effect_shot_land")]
    public static Node Landing(string name) => Make.Particles(name, Fx.Ring(Color.White, 160), Fx.Sparkles(Color.White, 3));

    /// <summary>
    /// Keeps the underscore: effect_ray_dot_red with aim_glint gives aim_glint_red. A template name
    /// without an underscore would throw, as the index would be -1.
    /// </summary>
    private static string _inColorOf(string template, string sprite) => sprite + template[template.LastIndexOf('_')..];
}
