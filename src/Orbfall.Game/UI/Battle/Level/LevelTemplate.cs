/*
 * Builds the node tree that UILevelView drives. The three pages are siblings in main_rect and
 * occupy the same area, and the view activates one of them when it opens. Node names and nesting
 * are a contract with UiLevelViewBase, which looks widgets up by these strings, so a rename here
 * has to be made there too.
 */
namespace Orbfall.Game;

/// <summary>The level dialog, with a page each for a map level, a gold level and the drill game.</summary>
internal static class LevelTemplate
{
    private const float Height = 790;
    private const float CardWidth = 516;

    [Template("ui_level")]
    public static Node Build() => Kit.Window<UILevelView>(
        Kit.Backdrop(),
        PrePropTemplates.BadgeRow(),
        Make.Group("main_rect",
            Kit.Frame("main_bg_img", Height), Kit.Panel(), _normalPage(), _goldPage(), _drillPage(),
            Kit.Ribbon(), Kit.Title(), Kit.CloseButton(),
            Kit.Button("play_btn", Palette.Go, "play_txt", 340, 108).InFooter().Add(_comeback()))
            .Sized(Kit.DialogWidth, Height).At(0, 50));

    /// <summary>
    /// The card spans 25 to 295 (160 ± 135), which gives it the same top edge as the 380-high cards
    /// of the other pages (105 + 190).
    /// </summary>
    private static Node _normalPage() => Make.Group("normal_content_go",
        Kit.Plate("starsbg_img", "card_blue", CardWidth, 270,
            Kit.Glow(330).Sized(480, 230).Faded(0.35f).At(0, 40),
            _star(1, 112).At(-136, 34).Rotated(14), _star(2, 144).At(0, 52), _star(3, 112).At(136, 34).Rotated(-14),
            Kit.Plate("goal_plate", "plate_dark", 470, 76).At(0, -72),
            Kit.Icon("goal_img", "ui_target_bubble", 84).At(-192, -70),
            Kit.Label("goal_txt", 28, 364, 66).At(40, -72)).At(0, 160))
        .Add(PrePropTemplates.Slots(-14));

    /// <summary>
    /// The lit star lies inside the empty one at the same size, so _showStars only has to switch
    /// the inner node to fill or empty it.
    /// </summary>
    private static Node _star(int number, float size) => Make.Sprite($"star{number}_img", "star_empty",
        Make.Sprite($"star{number}_go", "star_lit", Kit.Sparkles(size, size)).Sized(size)).Sized(size);

    private static Node _goldPage() => Make.Group("gold_level_bg_go",
        Kit.Plate("picture", "card_orange", CardWidth, 380,
            Kit.Rays(360, Color.White), Kit.Glow(380),
            Make.Sprite("left_pile", "coin_pile_3").At(-150, -84),
            Make.Sprite("right_pile", "coin_pile_2").At(156, -84),
            Make.Sprite("chest", "chest_gold_open").Scaled(1.45f).At(0, 10),
            Kit.Icon("left_gold", "ui_target_gold", 84).At(-184, 96).Bobbing(12, 2),
            Kit.Icon("right_gold", "ui_target_gold", 68).At(180, 76).Bobbing(12, 2.5f),
            Kit.Sparkles(440, 300)).At(0, 105),
        Kit.Body("gold_level_desc_txt", 500, 120).At(0, -158));

    /// <summary>
    /// The porthole is 476 by 334, 20 units in from either side of the card, and ClipMask cuts off
    /// whatever part of its pictures reaches past it.
    /// </summary>
    private static Node _drillPage() => Make.Group("game_level_bg_go",
        Kit.Plate("picture", "card_purple", CardWidth, 380,
            Make.Group("porthole",
                Make.Sprite("tunnel", "drill_tunnel").Scaled(0.8f).At(30, 50),
                Make.Sprite("mascot", "mascot_sad").Scaled(0.56f).At(-112, -76).Bobbing(6, 0.4f),
                DrillTemplates.Drill().Scaled(0.85f).At(126, -58))
                .Sized(CardWidth - 40, 334).At(0, 3).With<ClipMask>()).At(0, 105),
        Kit.Body("game_level_desc_txt", 500, 120).At(0, -158));

    /// <summary>
    /// Hangs on play_btn, which is 340 wide, so x = 176 puts its centre 6 units beyond the button's
    /// right edge.
    /// </summary>
    private static Node _comeback() => Make.Sprite("comeback_award_go", "sticker_gold",
        Kit.Icon("icon", "ui_target_bubble", 48).At(0, 14),
        Make.Text("comeback_award_cnt_txt", TextStyles.On(Palette.Reward, 26) with { Wraps = false }).Sized(76, 34).At(0, -20))
        .Sized(108).At(176, 16).Swaying();
}
