/*
 * Builds the node trees of the field's fittings in code, each under the name in its Template
 * attribute. MatchLogic passes such names to GameRef.Create and finds the shooter's children by
 * name, so a renamed template or child must be renamed there too. The private helpers make the
 * parts that come in mirrored pairs, where a side of -1 or 1 sets the place and the direction.
 */
namespace Orbfall.Game;

/// <summary>The fittings of the play field: the shooter, the edges, the marks of ghost mode and the fireworks of a win.</summary>
internal static class FieldTemplates
{
    /// <summary>
    /// Shared by the fountains and the stars, so that they stop emitting together.
    /// </summary>
    private const float FireworksSeconds = 3;

    /// <summary>
    /// The glow starts transparent, and MatchLogic pulses it from there. Orders -3 to -1 put the
    /// ring over the glow and the move count over both; the infinity sign shares the count's order
    /// and starts hidden.
    /// </summary>
    [Template("item_shooter")]
    public static Node Shooter() => Make.Group("item_shooter",
        Make.Sprite("effect", "shooter_arrows").Sorted(SortingLayer.Shooter, -3).Faded(0),
        Make.Sprite("ring", "shooter_ring").Sorted(SortingLayer.Shooter, -2),
        Make.Text("moves_txt", TextStyles.Outlined(58, Palette.Night)).AtPixels(0, -2).Sorted(SortingLayer.Shooter, -1),
        Make.Sprite("moves_infinite", "icon_infinity").Scaled(1.25f).Sorted(SortingLayer.Shooter, -1).Hidden(),
        Make.Group("fall_root_trans").AtPixels(0, -100));

    /// <summary>Two units square, stretched over all that lies beside the field. Either edge may be the one in view.</summary>
    [Template("item_wall_bg")]
    public static Node WallBackdrop() => Make.Group("item_wall_bg",
        _pane("shade", Palette.Shade.WithAlpha(0.5f), width: 200), _wallEdge(-1), _wallEdge(1));

    /// <summary>
    /// MatchLogic stretches this sideways to the width of the field and leaves its height alone.
    /// </summary>
    [Template("item_top_line")]
    public static Node TopLine() => Make.Sprite("item_top_line", "field_ceiling").Sorted(SortingLayer.Cell);

    [Template("item_ghost_end")]
    public static Node GhostEnd() => Make.Group("item_ghost_end",
        Make.Group("root",
            Kit.Glow(300, Color.Hex(0x5cf0d8)).Pulsing(1.15f),
            Make.Sprite("portal", "ghost_portal").Spinning(9),
            Kit.Sparkles(190, 150),
            Make.Group("fly_pos")).AtPixels(0, 62))
        .With(new SortingGroup { Layer = SortingLayer.Cell, Order = 1 });

    [Template("item_ghost_bottom")]
    public static Node GhostBottom() => Make.Group("item_ghost_bottom",
        Make.Sprite("field", "ghost_line"),
        Make.Particles("motes", new Emitter("fx_dot")
        {
            Rate = 14,
            Area = new Vector2(660, 50),
            Direction = 90,
            Speed = (15, 45),
            Life = (0.8f, 1.5f),
            Size = (6, 14),
            Colors = [Color.Hex(0xa8fff0)],
            FadeIn = 0.3f,
            Additive = true,
        })).With(new SortingGroup { Layer = SortingLayer.Cell });

    /// <summary>Played below the shooter: a fountain from each corner, and stars that rise over the whole sky.</summary>
    [Template("effect_victory")]
    public static Node Victory() => Make.Group("effect_victory",
        _fountain(-1),
        _fountain(1),
        Make.Particles("stars", new Emitter("fx_star")
        {
            Rate = 14,
            Duration = FireworksSeconds,
            Area = new Vector2(820, 60),
            Direction = (82, 98),
            Speed = (500, 1300),
            Drag = 1,
            Life = (1.2f, 2),
            Size = (24, 54),
            Spin = (-160, 160),
            Colors = [Palette.Gold, Palette.Sunlight],
            FadeIn = 0.1f,
        }));

    /// <summary>
    /// The height of 200 pixels is the backdrop's two units, and MatchLogic's scaling counts on
    /// that size.
    /// </summary>
    private static Node _pane(string name, Color color, float width) =>
        Make.Fill(name, color).Sized(width, 200).IgnoringTaps().Sorted(SortingLayer.Cell);

    /// <summary>
    /// Centred a quarter of a pixel inside the rim, 100 - 0.25 = 99.75, so that its outer side is
    /// flush with the pane. The tenfold sideways scale in MatchLogic makes the half pixel five
    /// pixels wide.
    /// </summary>
    private static Node _wallEdge(int side) =>
        _pane("edge", Color.Hex(0x7cc4ff).WithAlpha(0.8f), width: 0.5f).AtPixels(side * 99.75f, 0);

    /// <summary>
    /// The spray turns from 90 by 6 to 36 degrees, with the sign of the side, so the two fountains
    /// mirror each other: side -1 gives 84 and 54, side 1 gives 96 and 126.
    /// </summary>
    private static Node _fountain(int side) => Make.Particles("fountain", new Emitter("fx_confetti")
    {
        Burst = 45,
        Rate = 30,
        Duration = FireworksSeconds,
        Direction = (90 + side * 6, 90 + side * 36),
        Speed = (1100, 2700),
        Drag = 1.8f,
        Gravity = 330,
        Life = (1.6f, 2.6f),
        Size = (16, 28),
        Rotation = (0, 360),
        Spin = (-420, 420),
        Colors = Palette.Confetti,
        FadeOut = 0.25f,
    }).AtPixels(side * 440, 0);
}
