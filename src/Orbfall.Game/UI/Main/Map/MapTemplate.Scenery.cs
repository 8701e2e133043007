namespace Orbfall.Game;

// The segments of the map. Each is a zone with a sky, islands and sights of its own, and after the last zone the first returns.
// Skies are thin strips stretched wide, under nebulae and stars that all zones share: a full-size picture would hold up the
// frame in which it scrolled into sight.
internal static partial class MapTemplate
{
    public const int SlotsPerSegment = 12;
    public const string Dot = "map_path_dot";
    public const string LitDot = "map_path_dot_lit";

    private const float SegmentHeight = 1110;
    private const float FootHeight = 208;
    private const float DotSpacing = 21;

    private static readonly Vector2 StarTile = new(360, 370);

    private static readonly Vector2[] Slots =
    [
        new(-150, 50), new(4, 96), new(152, 146), new(138, 328), new(-12, 376), new(-158, 428),
        new(-140, 608), new(10, 652), new(158, 704), new(144, 884), new(-6, 930), new(-156, 980),
    ];

    /// <summary>The open side of each bend of the way.</summary>
    private static readonly Vector2[] Bends = [new(-150, 222), new(150, 506), new(-150, 782), new(150, 1062)];

    private static readonly Zone[] Zones =
    [
        new(0xfa5a9a, 0x35a2fa, ["map_planet_ringed", "map_observatory", "map_planet_moon", "map_rocket"]),
        new(0x62d42a, 0x22d8c8, ["map_satellite", "map_mushrooms", "map_planet_ocean", "map_cloud"]),
        new(0x36e0dc, 0x35a2fa, ["map_planet_ice", "map_crystals_blue", "map_comet", "map_station"]),
        new(0xffab24, 0xf8434a, ["map_asteroids", "map_volcano", "map_planet_lava", "map_galaxy"]),
        new(0xffa6cc, 0xa257f7, ["map_planet_candy", "map_crystals_pink", "map_cloud_pink", "map_planet_giant"]),
    ];

    public static float BottomOf(int segment) => FootHeight + segment * SegmentHeight;

    /// <summary>A segment in its place on the map, counted from 0.</summary>
    public static Node PathPrefab(int segment)
    {
        var zone = Zones[segment % Zones.Length];
        return _sky("path", segment)
            .Add(_nebula(zone.LowerNebula, -150, 300), _nebula(zone.UpperNebula, 170, 800))
            .Add(zone.Sights.Select((sight, i) => _sight(sight, Bends[i], period: 3.2f + 0.5f * i)))
            .Add(Enumerable.Range(0, SlotsPerSegment).Select(slot => _slot(segment, slot)));
    }

    /// <summary>The bare sky behind the clouds, above a number of segments.</summary>
    public static Node Summit(int segments) => _sky("summit", segments);

    private static Node _foot() => _sky("foot", -1);

    private static Node _ground() => Make.Group("ground_rect",
        Make.Sprite("ground_img", "battle_ground_normal").At(0, 70),
        Make.Sprite("shadow", "ui_shadow").At(168, 92).Scaled(0.7f),
        Make.Sprite("mascot", "mascot_happy").Scaled(0.56f).At(168, 140).Swaying(3)).Anchored(Anchor.Bottom);

    // A canvas of its own, so that it costs nothing to draw while far from the screen.
    private static Node _sky(string name, int segment) => Make.Group(name,
        Make.Sprite("sky", $"map_sky_{_zoneNumber(segment)}").Stretched(0, -1, 0, 0).Behind(4))
        .Add(Enumerable.Range(0, 9).Select(tile => _starTile(tile % 3 - 1, tile / 3 - 1, segment)))
        .Anchored(Anchor.BottomLeft, Anchor.BottomRight).Pivoted(Anchor.Bottom)
        .Sized(0, SegmentHeight).At(0, BottomOf(segment)).With<Canvas>();

    private static int _zoneNumber(int segment) => (segment + Zones.Length) % Zones.Length + 1;

    // Neighbours are mirrored differently, which hides that they are one picture.
    private static Node _starTile(int column, int row, int segment) => Make.Sprite("stars", "map_stars").Behind(3)
        .At(StarTile * new Vector2(column, row))
        .Scaled((row + segment) % 2 == 0 ? 1 : -1, (column + segment) % 2 == 0 ? 1 : -1);

    private static Node _nebula(int color, float x, float y) => Make.Sprite("nebula", "map_nebula").Behind(3)
        .Tinted(Color.Hex(color)).Sized(800, 400).Rotated(24).Anchored(Anchor.Bottom).At(x, y);

    private static Node _sight(string sprite, Vector2 place, float period) =>
        Make.Sprite("sight", sprite).Behind(2).Scaled(0.72f).Anchored(Anchor.Bottom).At(place).Bobbing(12, period);

    private static Node _slot(int segment, int slot) => Make.Group("slot",
        Make.Group("way", segment == 0 && slot == 0 ? [] : _wayTo(slot).Select(dot => Make.Sprite("dot", Dot).Behind(1).At(dot))),
        Make.Sprite("island", $"map_island_{_zoneNumber(segment)}").Scaled(0.84f).At(0, -50))
        .Anchored(Anchor.Bottom).At(Slots[slot]).With<UILevelPathElement>();

    /// <summary>Evenly spaced points from the slot before, measured from this one. At a turn they swing outwards.</summary>
    private static IEnumerable<Vector2> _wayTo(int slot)
    {
        const int Steps = 100;
        var from = (slot == 0 ? Slots[^1] - new Vector2(0, SegmentHeight) : Slots[slot - 1]) - Slots[slot];
        var isTurn = Math.Abs(from.Y) > Math.Abs(from.X);
        var control = from / 2 + (isTurn ? new Vector2(Math.Sign(Slots[slot].X) * 170, -10) : new Vector2(0, 16));
        var last = from;
        for (var step = 1; step < Steps; step++)
        {
            var point = Utils.GetBezierPosition((float)step / Steps, from, control, Vector2.Zero);
            if (Vector2.Distance(point, last) >= DotSpacing)
                yield return last = point;
        }
    }

    /// <summary>Draws a picture beneath those of a lesser depth, in whichever segment they are.</summary>
    private static Node Behind(this Node picture, int depth) => picture.Set<Visual>(visual => visual.Order = -depth);

    private sealed record Zone(int LowerNebula, int UpperNebula, string[] Sights);
}
