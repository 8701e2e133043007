/*
 * Shapes of the rebound walls, given as data for ReboundHexagonItem. Corners picks some of the
 * hexagon's named corners, and Turn rotates that outline by an angle in degrees. A shape's base
 * class lists the corners once and its variants override only Turn, while the pentagons each list
 * their own. Corners run anticlockwise throughout, and a new shape should keep to that order.
 */
namespace Orbfall.Game;

/// <summary>Half a hexagon.</summary>
[ItemKind(ItemType.ReboundHexagonL)]
internal class ReboundHexagonL : ReboundHexagonItem
{
    /// <summary>
    /// The closing edge from Bottom back to Top is the flat cut through the middle of the cell.
    /// </summary>
    protected override Vector2[] Corners => [Top, UpperLeft, LowerLeft, Bottom];
}

/// <summary>
/// Positive angles turn anticlockwise, so -30 swings the half that faces left towards the upper
/// left.
/// </summary>
[ItemKind(ItemType.ReboundHexagonLT)]
internal sealed class ReboundHexagonLT : ReboundHexagonL { protected override float Turn => -30; }

[ItemKind(ItemType.ReboundHexagonLD)]
internal sealed class ReboundHexagonLD : ReboundHexagonL { protected override float Turn => 30; }

/// <summary>
/// A half turn makes the left half the right one, so no second corner list is needed.
/// </summary>
[ItemKind(ItemType.ReboundHexagonR)]
internal sealed class ReboundHexagonR : ReboundHexagonL { protected override float Turn => 180; }

/// <summary>
/// Facing left is 180 degrees; 180 - 150 = 30, which points to the upper right.
/// </summary>
[ItemKind(ItemType.ReboundHexagonRT)]
internal sealed class ReboundHexagonRT : ReboundHexagonL { protected override float Turn => -150; }

/// <summary>
/// 180 + 150 = 330, which points to the lower right.
/// </summary>
[ItemKind(ItemType.ReboundHexagonRD)]
internal sealed class ReboundHexagonRD : ReboundHexagonL { protected override float Turn => 150; }

/// <summary>A hexagon without the corner that its name gives.</summary>
[ItemKind(ItemType.ReboundPentagonLT)]
internal sealed class ReboundPentagonLT : ReboundHexagonItem
{
    /// <summary>
    /// UpperLeft is left out, so one straight edge runs from Top to LowerLeft.
    /// </summary>
    protected override Vector2[] Corners => [Top, LowerLeft, Bottom, LowerRight, UpperRight];
}

[ItemKind(ItemType.ReboundPentagonRT)]
internal sealed class ReboundPentagonRT : ReboundHexagonItem
{
    /// <summary>
    /// Without UpperRight, the closing edge runs from LowerRight to Top.
    /// </summary>
    protected override Vector2[] Corners => [Top, UpperLeft, LowerLeft, Bottom, LowerRight];
}

[ItemKind(ItemType.ReboundPentagonLD)]
internal sealed class ReboundPentagonLD : ReboundHexagonItem
{
    /// <summary>
    /// Without LowerLeft, the edge from UpperLeft goes straight to Bottom.
    /// </summary>
    protected override Vector2[] Corners => [Top, UpperLeft, Bottom, LowerRight, UpperRight];
}

[ItemKind(ItemType.ReboundPentagonRD)]
internal sealed class ReboundPentagonRD : ReboundHexagonItem
{
    /// <summary>
    /// Without LowerRight, the edge from Bottom goes straight to UpperRight.
    /// </summary>
    protected override Vector2[] Corners => [Top, UpperLeft, LowerLeft, Bottom, UpperRight];
}

/// <summary>A band across the cell.</summary>
[ItemKind(ItemType.ReboundRectangleLR)]
internal class ReboundRectangleLR : ReboundHexagonItem
{
    /// <summary>
    /// Leaves out Top and Bottom, so the band lies level from left to right.
    /// </summary>
    protected override Vector2[] Corners => [UpperRight, UpperLeft, LowerLeft, LowerRight];
}

/// <summary>
/// Turned 60 degrees anticlockwise, the level band climbs from lower left to upper right.
/// </summary>
[ItemKind(ItemType.ReboundRectangleLDRT)]
internal sealed class ReboundRectangleLDRT : ReboundRectangleLR { protected override float Turn => 60; }

/// <summary>
/// Falls from upper left to lower right. A band looks the same after a half turn, so -60 and 120
/// would give the same wall.
/// </summary>
[ItemKind(ItemType.ReboundRectangleLTRD)]
internal sealed class ReboundRectangleLTRD : ReboundRectangleLR { protected override float Turn => -60; }

/// <summary>A kite, point up.</summary>
[ItemKind(ItemType.ReboundDiamond0)]
internal class ReboundDiamond0 : ReboundHexagonItem
{
    /// <summary>
    /// The two upper side corners are left out, which makes the long point at Top.
    /// </summary>
    protected override Vector2[] Corners => [Top, LowerLeft, Bottom, LowerRight];
}

/// <summary>
/// A kite has no half-turn symmetry, so the variants go all the way round in steps of 30 degrees,
/// twelve with the unturned one.
/// </summary>
[ItemKind(ItemType.ReboundDiamond30)]
internal sealed class ReboundDiamond30 : ReboundDiamond0 { protected override float Turn => 30; }

[ItemKind(ItemType.ReboundDiamond60)]
internal sealed class ReboundDiamond60 : ReboundDiamond0 { protected override float Turn => 60; }

/// <summary>
/// A quarter turn anticlockwise: the point faces left.
/// </summary>
[ItemKind(ItemType.ReboundDiamond90)]
internal sealed class ReboundDiamond90 : ReboundDiamond0 { protected override float Turn => 90; }

[ItemKind(ItemType.ReboundDiamond120)]
internal sealed class ReboundDiamond120 : ReboundDiamond0 { protected override float Turn => 120; }

[ItemKind(ItemType.ReboundDiamond150)]
internal sealed class ReboundDiamond150 : ReboundDiamond0 { protected override float Turn => 150; }

/// <summary>
/// The point faces down.
/// </summary>
[ItemKind(ItemType.ReboundDiamond180)]
internal sealed class ReboundDiamond180 : ReboundDiamond0 { protected override float Turn => 180; }

[ItemKind(ItemType.ReboundDiamond210)]
internal sealed class ReboundDiamond210 : ReboundDiamond0 { protected override float Turn => 210; }

[ItemKind(ItemType.ReboundDiamond240)]
internal sealed class ReboundDiamond240 : ReboundDiamond0 { protected override float Turn => 240; }

/// <summary>
/// Three quarters of a turn: the point faces right.
/// </summary>
[ItemKind(ItemType.ReboundDiamond270)]
internal sealed class ReboundDiamond270 : ReboundDiamond0 { protected override float Turn => 270; }

[ItemKind(ItemType.ReboundDiamond300)]
internal sealed class ReboundDiamond300 : ReboundDiamond0 { protected override float Turn => 300; }

[ItemKind(ItemType.ReboundDiamond330)]
internal sealed class ReboundDiamond330 : ReboundDiamond0 { protected override float Turn => 330; }
