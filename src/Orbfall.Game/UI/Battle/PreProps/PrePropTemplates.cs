/*
 * Builds the nodes that PrePropPicker fills: Slots and BadgeRow make the empty places, and the
 * picker attaches one Selector to each slot and as many Badges to the row as it needs. The names
 * prop1_rect to prop3_rect are how it finds the slots. Selector and Badge carry their component on
 * the root node, where the picker asks for it.
 */
namespace Orbfall.Game;

/// <summary>The choice of pre-level boosters, for the cream panel of a dialog, and the badges along the top of the screen.</summary>
internal static class PrePropTemplates
{
    private const float SlotSize = 140;

    /// <summary>
    /// Shared by the stock badge, the tick and the plus, which therefore cover the same corner of a
    /// slot.
    /// </summary>
    private static readonly Vector2 Corner = new(50, -46);

    /// <summary>A heading between two rules with its "?" at <paramref name="y"/>, and the three slots, which end 205 lower.</summary>
    public static IEnumerable<Node> Slots(float y) =>
    [
        _rule("line_img").At(-216, y),
        _rule("line2_img").Sized(28, 6).At(186, y),
        Make.Text("prop_tittle_txt", TextStyles.Body with { Size = 28, Wraps = false }).Sized(330, 44).At(0, y),
        Kit.RoundButton("introduce_btn", Palette.Reward, "icon_question", 58).At(236, y),
        .. Enumerable.Range(1, 3).Select(i => Make.Group($"prop{i}_rect").Sized(SlotSize).At((i - 2) * 174, y - 116)),
    ];

    /// <summary>The parent of the badges; it belongs directly under the window.</summary>
    public static Node BadgeRow() => Make.Group("limit_prop_rect").Anchored(Anchor.TopLeft).Sized(0);

    /// <summary>
    /// The faces for the normal, chosen and locked states are all built in the same spot, one over
    /// the other, so switching state needs no new nodes.
    /// </summary>
    public static Node Selector() => Make.Fill("selector", default,
        Make.Sprite("bg", "white_circle").Sized(SlotSize + 12).Faded(0.16f),
        _face("normal_bg", Palette.Plain),
        Make.Group("select_bg", Kit.Rays(210, Palette.Gold), _face("face", Palette.Go), Kit.Sparkles(130, 130)),
        _face("lock_bg", Palette.Disabled).Add(Make.Sprite("padlock", "padlock").Scaled(0.9f).At(0, 3)),
        Make.Sprite("icon", "item_prop_ball3").At(0, 2),
        Kit.Badge("normal_flag", "num_txt", 56).At(Corner).Add(Kit.Icon("num_infinite_go", "icon_infinity", 36)),
        Make.Sprite("select_flag", "tick_green").At(Corner + new Vector2(2, 4)),
        Make.Sprite("add_btn", "button_plus").Scaled(1.1f).At(Corner),
        _countdown("limit_time_go", "limit_time_txt", 128).At(0, 70))
        .Sized(SlotSize).With<Button>().With<UIPrePropSelector>();

    /// <summary>
    /// At 116 wide it leaves a gap of 14 in the picker's steps of 130. The top-left pivot fits
    /// those offsets, which count from the row's corner.
    /// </summary>
    public static Node Badge() => Make.Group("limit_prop",
        Kit.Plate("pennant", Palette.Reward.Of("card"), 116, 200).At(0, 30),
        Kit.Glow(130).Faded(0.7f).At(0, 12),
        Kit.Icon("icon_img", "item_prop_bomb", 84).At(0, 16),
        _countdown("time_bg", "time_txt", 112).At(0, -50))
        .Sized(116, 140).Pivoted(Anchor.TopLeft).With<UILimitPropInfo>();

    private static Node _rule(string name) => Make.Sprite(name, "white_round").Sized(88, 6);

    private static Node _face(string name, Tone tone) => Make.Sprite(name, tone.Of("button_round")).Sized(SlotSize);

    /// <summary>
    /// The label is 18 narrower than its plate, so a width of 128 leaves 110 for the time.
    /// </summary>
    private static Node _countdown(string name, string label, float width) => Kit.Plate(name, "badge_blue", width, 40,
        Make.Text(label, TextStyles.On(Palette.Plain, 21) with { Wraps = false, Shadow = 0 }).Sized(width - 18, 30));
}
