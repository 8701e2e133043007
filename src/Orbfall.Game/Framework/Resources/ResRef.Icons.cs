/*
 * Turns the kinds of goals, bubbles and props into sprites: a switch picks a sprite name and
 * _loadIcon passes it to LoadSprite. A kind with no arm becomes a null name, which ends there
 * without a lookup, so null can mean that a kind has no picture or that its named sprite is
 * missing. A new kind needs an arm of its own, since the discard arm takes it silently.
 */
namespace Orbfall.Game;

// The pictures of goals, bubbles and props. A kind without one gives null.
internal static partial class ResRef
{
    /// <summary>
    /// The names can't be built from the enum values: Role gives ui_target_rabbit and Alien gives
    /// ui_target_mouse, so each pair is spelled out.
    /// </summary>
    public static Sprite? LoadSpriteByCollectType(CollectType type) => _loadIcon(type switch
    {
        CollectType.Bubble => "ui_target_bubble",
        CollectType.Role => "ui_target_rabbit",
        CollectType.Alien => "ui_target_mouse",
        CollectType.Bird => "ui_target_bird",
        CollectType.Gem => "ui_target_gem",
        CollectType.Diamond => "ui_target_diamond",
        CollectType.Dragon => "ui_target_dragon",
        CollectType.Antenna => "ui_target_antenna",
        CollectType.Gold => "ui_target_gold",
        CollectType.CollectLighting => "ui_target_collect_lighting",
        CollectType.SeasonMedal => "ui_target_medal",
        _ => null,
    });

    /// <summary>
    /// Tests the kind before loading, so kinds other than Bubble give null without a lookup.
    /// </summary>
    public static Sprite? LoadCollectActivitySprite(CollectType type) =>
        type == CollectType.Bubble ? LoadSprite("ui_activity_collect_target_bubble") : null;

    public static Sprite? LoadSpriteByItemType(ItemType type) => _loadIcon(type switch
    {
        ItemType.BubbleRed => "item_bubble_red",
        ItemType.BubbleYellow => "item_bubble_yellow",
        ItemType.BubbleBlue => "item_bubble_blue",
        ItemType.BubbleGreen => "item_bubble_green",
        ItemType.BubblePurple => "item_bubble_purple",
        ItemType.BubblePink => "item_bubble_pink",
        ItemType.BubbleCyan => "item_bubble_cyan",
        _ => null,
    });

    /// <summary>
    /// Ball3, Rocket and Move3 use the same sprite names as their counterparts in
    /// LoadSpriteByItemPropType, so a renamed sprite has to be changed in both switches.
    /// </summary>
    public static Sprite? LoadSpriteByPreProp(PrePropType type) => _loadIcon(type switch
    {
        PrePropType.Ball3 => "item_prop_ball3",
        PrePropType.Rocket => "item_prop_pre_rocket",
        PrePropType.Move3 => "item_prop_move3",
        PrePropType.Move5 => "item_prop_move5",
        _ => null,
    });

    /// <summary>
    /// A prop and its Limit form share one picture, so the sprite alone can't tell them apart. The
    /// rocket of a match (item_prop_rocket) and the one chosen before it (item_prop_pre_rocket) are
    /// different sprites.
    /// </summary>
    public static Sprite? LoadSpriteByItemPropType(ItemPropType type) => _loadIcon(type switch
    {
        ItemPropType.Coin => "item_prop_coin",
        ItemPropType.PropPreBall3 or ItemPropType.LimitPropPreBall3 => "item_prop_ball3",
        ItemPropType.PropPreRocket or ItemPropType.LimitPropPreRocket => "item_prop_pre_rocket",
        ItemPropType.PropPreMove3 or ItemPropType.LimitPropPreMove3 => "item_prop_move3",
        ItemPropType.MatchPropBomb or ItemPropType.LimitMatchPropBomb => "item_prop_bomb",
        ItemPropType.MatchPropSame or ItemPropType.LimitMatchPropSame => "item_prop_same",
        ItemPropType.MatchPropHorizon or ItemPropType.LimitMatchPropHorizon => "item_prop_horizon",
        ItemPropType.MatchPropRocket or ItemPropType.LimitMatchPropRocket => "item_prop_rocket",
        ItemPropType.ReviveTicket or ItemPropType.LimitRevive => "item_prop_revive_ticket",
        ItemPropType.LimitDoubleBubble or ItemPropType.LimitDoubleStar => "item_prop_double_bubble",
        ItemPropType.LimitDoubleMedal => "item_prop_double_medal",
        ItemPropType.ExtendBox => "item_prop_box_extend",
        ItemPropType.ExtendBox2 => "item_prop_box_extend_2",
        _ => null,
    });

    private static Sprite? _loadIcon(string? name) => name is null ? null : LoadSprite(name);
}
