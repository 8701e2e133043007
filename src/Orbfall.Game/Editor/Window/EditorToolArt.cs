/*
 * Chooses the sprites drawn on an editor palette button, as layers ordered from back to front. A
 * tool is first turned into the item kind it places, except for the two delete tools, which have
 * signs of their own. A kind is looked up in a fixed table, and failing that its enum name is
 * taken apart to build sprite names from the colour, direction or words in it. Renaming an enum
 * member can therefore change the sprite that is asked for.
 */
using System.Text.RegularExpressions;

namespace Orbfall.Game;

/// <summary>One picture of a palette button: a sprite of the items' own art, turned and scaled within the button.</summary>
internal readonly record struct ToolLayer(string Sprite, float Rotation = 0, float Scale = 1, float X = 0, float Y = 0);

/// <summary>
/// How the palette shows each tool: with the very sprites that the grid items are drawn from, stacked where an item is
/// made of parts, so that a button looks like what it places.
/// </summary>
internal static partial class EditorToolArt
{
    /// <summary>
    /// Lower case because ColourOf returns these entries for direct use in sprite names.
    /// HalfPattern spells out the same colours, so a new colour has to be added in both places.
    /// </summary>
    private static readonly string[] Colours = ["red", "yellow", "blue", "green", "purple", "pink", "cyan"];

    /// <summary>
    /// Holds kinds whose art doesn't follow from the name or needs extra layers. Slate1, for
    /// instance, would come out of the name rule as item_slate_1, while the sprite is item_slate1.
    /// Layers returns these arrays themselves, not copies, so a caller must not change them.
    /// </summary>
    private static readonly Dictionary<ItemType, ToolLayer[]> Special = new()
    {
        [ItemType.HorizonItem] = [new("item_prop_horizon")],
        [ItemType.StoneItem] = [new("item_stone")],
        [ItemType.IceBubble1] = [new("item_ice_bubble_01")],
        [ItemType.IceBubble2] = [new("item_ice_bubble_02")],
        [ItemType.AddMove] = [new("item_move_add")],
        [ItemType.SubMove] = [new("item_move_sub")],
        [ItemType.BubbleRandomColor] = [new("item_bubble_random")],
        [ItemType.Chameleon] = [new("item_bubble_random"), new("item_chameleon_face")],
        [ItemType.Mud] = [new("item_mud_1")],
        [ItemType.MagicLampClose] = [new("item_magic_lamp"), new("icon_lock", Scale: 0.45f, X: 14, Y: -14)],
        [ItemType.IronBall] = [new("item_iron_ball_1")],
        [ItemType.Chain] = [new("item_chain_none"), new("item_chain_short", 60, 0.8f)],
        [ItemType.ChainLock] = [new("item_lock")],
        [ItemType.ChainNormal] = [new("item_chain_normal_none"), new("item_chain_normal_short", 60, 0.8f)],
        [ItemType.ChainLockNormal] = [new("item_lock_normal")],
        [ItemType.ChainLTRD] = [new("item_chain_long", -60)],
        [ItemType.ChainLDRT] = [new("item_chain_long", 60)],
        [ItemType.ChainNormalLTRD] = [new("item_chain_normal_long", -60)],
        [ItemType.ChainNormalLDRT] = [new("item_chain_normal_long", 60)],
        [ItemType.RoleCaged] = [new("item_role"), new("item_role_cage")],
        [ItemType.Slate1] = [new("item_slate1")],
        [ItemType.Slate2] = [new("item_slate2")],
        [ItemType.Antenna] = [new("item_antenna_monster")],
        [ItemType.BubbleHalfRandom] = [new("item_half_random_left"), new("item_half_random_right")],
        [ItemType.PocketBomb] = Pocket("item_bubble_bomb"),
        [ItemType.PocketHorizon] = Pocket("item_prop_horizon"),
        [ItemType.PocketMagicBottle] = Pocket("item_magic_bottle"),
        [ItemType.PocketPaintBottle] = Pocket("item_paint_bottle"),
        [ItemType.PocketLightingPlus] = Pocket("item_lighting_plus"),
        [ItemType.PocketRocketPlus] = Pocket("item_rocket_plus"),
        [ItemType.PocketDir] = Pocket("item_bubble_dir"),
    };

    /// <summary>The layers of a tool's button, from the back; a tool that places nothing has its own sign.</summary>
    public static ToolLayer[] Layers(EditorToolType tool) => tool switch
    {
        EditorToolType.Delete => [new("button_close", Scale: 0.9f)],
        EditorToolType.DeleteSub => [new("item_bubble_none"), new("icon_minus", Scale: 0.6f)],
        _ => Layers(EditorMgr.PlacedKind(tool)),
    };

    /// <summary>
    /// The table comes first so that its entries win over the name rules; the plain name conversion
    /// is last and takes whatever is left.
    /// </summary>
    public static ToolLayer[] Layers(ItemType kind)
    {
        if (Special.TryGetValue(kind, out var layers))
            return layers;
        // The enum member's name is the input of all the rules below.
        var name = $"{kind}";
        // The first colour is the left half and the second the right: BubbleHalfRedBlue gives
        // item_half_red_left and item_half_blue_right.
        if (HalfPattern().Match(name) is { Success: true } half)
            return [new($"item_half_{half.Groups[1].Value.ToLowerInvariant()}_left"), new($"item_half_{half.Groups[2].Value.ToLowerInvariant()}_right")];
        if (name.StartsWith("BubbleRandom", StringComparison.Ordinal) && ColourOf(name) is { } random)
            return [new($"item_bubble_{random}"), new("item_bubble_random", Scale: 0.5f)];
        // "BubbleDir" is nine characters long, so the slice leaves the direction: BubbleDirLeftUp
        // gives LeftUp, and the arrow is turned by 120.
        if (name.StartsWith("BubbleDir", StringComparison.Ordinal))
            return [new("item_bubble_dir"), new("item_bubble_dir_arrow", DirectionAngle(name[9..]))];
        if (name.StartsWith("Chameleon", StringComparison.Ordinal) && ColourOf(name) is { } chameleon)
            return [new($"item_bubble_{chameleon}"), new("item_chameleon_face")];
        // An underscore goes in at each word boundary before lowering the case, since the
        // boundaries can't be found afterwards: RocketPlus becomes item_rocket_plus.
        return [new($"item_{WordBoundary().Replace(name, "_").ToLowerInvariant()}")];
    }

    private static ToolLayer[] Pocket(string flag) => [new("item_pocket"), new(flag, Scale: 0.5f)];

    /// <summary>
    /// Null when the name ends in none of the colours, which makes the callers' patterns fail and
    /// fall through to the next rule. No colour is the ending of another, so the array's order
    /// doesn't matter.
    /// </summary>
    private static string? ColourOf(string name) =>
        Array.Find(Colours, colour => name.EndsWith(colour, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Six directions, 60 degrees apart, counted from Right. The last arm takes LeftDown and also
    /// any unknown text.
    /// </summary>
    private static float DirectionAngle(string way) => way switch
    {
        "Left" => 180,
        "LeftUp" => 120,
        "RightUp" => 60,
        "Right" => 0,
        "RightDown" => -60,
        _ => -120,
    };

    [GeneratedRegex("^BubbleHalf(Red|Yellow|Blue|Green|Purple|Pink|Cyan)(Red|Yellow|Blue|Green|Purple|Pink|Cyan)$")]
    private static partial Regex HalfPattern();

    /// <summary>
    /// Matches the empty place between a lower-case letter and a capital or digit, so Replace
    /// inserts the underscore without losing a character.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordBoundary();
}
