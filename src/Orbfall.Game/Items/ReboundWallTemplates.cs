/*
 * Maps rebound wall kinds to template names and builds their nodes. NameOf turns an ItemType into
 * such a name, and the attributes list the names that Wall and Bar answer to. One method serves
 * many walls because the name it receives also selects the picture.
 */
using System.Text.RegularExpressions;

namespace Orbfall.Game;

/// <summary>The rebound walls. Each picture is drawn from its kind's outline, already turned.</summary>
internal static partial class ReboundWallTemplates
{
    /// <summary>ReboundDiamond30 is "item_rebound_diamond_30".</summary>
    public static string NameOf(ItemType kind) => $"item_{WordBoundary().Replace($"{kind}", "_").ToLowerInvariant()}";

    /// <summary>
    /// These names must agree with what NameOf makes of the ItemType, so renaming a kind means
    /// changing its entry here.
    /// </summary>
    [Template("item_rebound_diamond_0"), Template("item_rebound_diamond_120"), Template("item_rebound_diamond_150")]
    [Template("item_rebound_diamond_180"), Template("item_rebound_diamond_210"), Template("item_rebound_diamond_240")]
    [Template("item_rebound_diamond_270"), Template("item_rebound_diamond_30"), Template("item_rebound_diamond_300")]
    [Template("item_rebound_diamond_330"), Template("item_rebound_diamond_60"), Template("item_rebound_diamond_90")]
    [Template("item_rebound_hexagon"), Template("item_rebound_hexagon_l"), Template("item_rebound_hexagon_ld")]
    [Template("item_rebound_hexagon_lt"), Template("item_rebound_hexagon_r"), Template("item_rebound_hexagon_rd")]
    [Template("item_rebound_hexagon_rt"), Template("item_rebound_pentagon_ld"), Template("item_rebound_pentagon_lt")]
    [Template("item_rebound_pentagon_rd"), Template("item_rebound_pentagon_rt"), Template("item_rebound_rectangle_ldrt")]
    [Template("item_rebound_rectangle_lr"), Template("item_rebound_rectangle_ltrd")]
    public static Node Wall(string name) => ItemTemplate.Picture(name, Glint());

    /// <summary>
    /// One joint picture serves both ends: the left one is the right one turned by 180 degrees.
    /// </summary>
    [Template("item_rebound_quad_lr"), Template("item_rebound_quad_ldrt"), Template("item_rebound_quad_ltrd")]
    public static Node Bar(string name) =>
        ItemTemplate.Picture(name, Glint(), Make.Group("joints", Joint("left").Rotated(180), Joint("right")));

    /// <summary>A stretched end, which runs on behind the neighbouring wall.</summary>
    private static Node Joint(string name) => Make.Sprite(name, "item_rebound_quad_joint").Sorted(SortingLayer.Cell);

    /// <summary>
    /// At 0.3 per second, a wall glints about once in three seconds.
    /// </summary>
    private static Node Glint() => Make.Particles("glint", Fx.Twinkle(Color.White, area: 36, perSecond: 0.3f));

    /// <summary>
    /// Matches the empty spot between a small letter and a capital or digit, so the replacement
    /// adds an underscore and loses no letter. ReboundHexagonLT becomes "rebound_hexagon_lt" and
    /// ReboundDiamond120 ends in "_120": the T and the 2 follow no small letter, so runs of
    /// capitals or digits stay whole.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordBoundary();
}
