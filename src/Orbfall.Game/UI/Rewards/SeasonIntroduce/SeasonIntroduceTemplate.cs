/*
 * Builds the node tree of the season introduction. Build stacks three steps of picture and text
 * with arrows between them, then the pass and the closing hint. The small builders each draw one
 * picture, and _step names it and puts its text beside it. The names given here are the ones the
 * view uses for its elements, so they must change together.
 */
namespace Orbfall.Game;

/// <summary>The season in three steps, from a won level to a reward, and the premium pass beneath them.</summary>
internal static class SeasonIntroduceTemplate
{
    /// <summary>
    /// Centres of the two columns that all the steps share; the arrows use the picture column.
    /// </summary>
    private const float PictureX = -175;
    private const float TextX = 105;

    /// <summary>
    /// Steps stand 250 apart, at 340, 90 and -160, and each arrow halfway: 215 and -35. Moving a
    /// step means moving its arrows. The close button comes last and stretches over the window, so
    /// a tap anywhere reaches it.
    /// </summary>
    [Template("ui_season_introduce")]
    public static Node Build() => Kit.Window<UISeasonIntroduceView>(
        Kit.Backdrop("bg_img", Palette.Shade).Stretched(-200),
        Make.Group("main_rect", [
            Make.Text("tittle_txt", TextStyles.Headline with { Size = 56, Wraps = false }).Sized(640, 80).At(0, 500),
            .. _step("bubble_rect", "bubble_desc_txt", 340, _level()),
            _arrow("arrow1_rect", 215),
            .. _step("pro_rect", "pro_desc_txt", 90, _progress()),
            _arrow("arrow2_rect", -35),
            .. _step("award_rect", "award_desc_txt", -160, _reward()),
            Make.Group("ticket_rect",
                Kit.Rays(300, Palette.Gold).Faded(0.5f), Kit.Glow(260, Palette.Gold).Faded(0.7f),
                Kit.Icon("crown", "season_crown", 120).Bobbing(6)).At(0, -330),
            Make.Text("ticket_desc_txt", TextStyles.Label with { Size = 30 }).Sized(600, 96).At(0, -450),
            Make.Text("close_txt", TextStyles.Caption with { Size = 36, Wraps = false }).Sized(560, 50).At(0, -560),
        ]).Stretched(),
        Make.Fill("close_btn", default).Stretched().With<Button>());

    /// <summary>
    /// Yields two separate nodes, which Build spreads into main_rect as siblings, so the view can
    /// animate picture and text apart.
    /// </summary>
    private static IEnumerable<Node> _step(string picture, string text, float y, Node art) =>
    [
        art.Named(picture).At(PictureX, y),
        Make.Text(text, TextStyles.Label with { Size = 32 }).Sized(380, 110).At(TextX, y),
    ];

    /// <summary>
    /// Replaces the name the art was built with: the group "level" becomes "bubble_rect".
    /// </summary>
    private static Node Named(this Node node, string name) => node.Do(() => node.Name = name);

    /// <summary>
    /// Runs the change at once and returns the same node, so that a property can be set in the
    /// middle of a call chain.
    /// </summary>
    private static Node Do(this Node node, Action change)
    {
        change();
        return node;
    }

    private static Node Do(this Node node, Action<Node> change) => node.Do(() => change(node));

    private static Node _arrow(string name, float y) => Make.Group(name,
        Kit.Icon("arrow", "icon_arrow", 64).Rotated(-90).Tinted(Palette.Gold)).At(PictureX, y);

    /// <summary>
    /// The lower two bubbles are shifted by 25, half the spacing of the upper three, so they sit in
    /// the gaps.
    /// </summary>
    private static Node _level() => Make.Group("level",
        Make.Sprite("card", "dialog_sky_blue").Sized(220, 140),
        Kit.Icon("red", "item_bubble_red", 56).At(-50, 26), Kit.Icon("blue", "item_bubble_blue", 56).At(0, 26),
        Kit.Icon("green", "item_bubble_green", 56).At(50, 26),
        Kit.Icon("yellow", "item_bubble_yellow", 56).At(-25, -20), Kit.Icon("purple", "item_bubble_purple", 56).At(25, -20),
        Kit.Glow(120, Palette.Gold).Faded(0.8f).At(80, -40),
        Kit.Icon("medal", "ui_target_medal", 84).At(80, -40).Swaying(8));

    /// <summary>
    /// The fill of 0.75 matches the fixed text 6/8; change both together.
    /// </summary>
    private static Node _progress() => Make.Group("progress",
        Kit.ProgressBar("bar", "fill", 200, 40, Palette.Reward).At(14, 0).Do(bar => bar["fill"].Get<Image>().Fill = 0.75f),
        Kit.Icon("medal", "ui_target_medal", 78).At(-96, 2),
        Make.Text("count", TextStyles.Caption with { Size = 24, Wraps = false }, "6/8").Sized(120, 30).At(20, 1));

    private static Node _reward() => Make.Group("reward",
        Kit.Glow(200, Palette.Sunlight).Faded(0.7f), Kit.Sparkles(180, 120),
        Kit.Icon("chest", "chest_gold", 130).Swaying(4));
}
