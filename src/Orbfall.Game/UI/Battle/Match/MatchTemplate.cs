/*
 * Builds the battle screen's node tree, and the booster button as a template of its own. Build
 * lists the bars first and the flight layers later, so what flies is drawn over the bars. Parts
 * that belong to one phase, such as the drill panel, the skip backdrop and the moves video button,
 * are created hidden. Number gives the goal, score and drill figures one style. Node names serve
 * as lookup keys, so renaming one means changing its readers as well.
 */
namespace Orbfall.Game;

/// <summary>The battle screen: two plates above the field, a tray of boosters below it, and layers for what flies.</summary>
internal static class MatchTemplate
{
    private const float TopBarHeight = 110;
    /// <summary>
    /// Distance between booster centres; with buttons 112 wide it leaves 10 units between
    /// neighbours.
    /// </summary>
    private const float SlotPitch = 122;

    /// <summary>
    /// The order of children matters: once shown, the skip backdrop covers the star layer and the
    /// moves banner, while the booster and full-charge layers still lie in front of it.
    /// drill_alarm_img is not hidden but fully transparent, so raising its opacity is enough to
    /// make it appear.
    /// </summary>
    [Template("ui_match")]
    public static Node Build() => Kit.Window<UIMatchView>(
        TopBar(),
        BottomBar(),
        Make.Sprite("drill_alarm_img", "drill_alarm").Stretched().Faded(0),
        DrillPanel().Hidden(),
        Kit.RoundButton("drill_close_btn", Palette.Warning, "icon_exit", 84).Anchored(Anchor.BottomLeft).At(58, 62).Hidden(),
        Layer("show_rect"),
        Layer("show_target_rect"),
        Layer("show_star_rect").Add(Make.Group("show_star_pos_rect").At(0, 60)),
        MovesLeftBanner(),
        Kit.Backdrop("skip_anim_btn").Hidden().Add(Kit.Label("skip_anim_txt", 34, 600).Anchored(Anchor.Bottom).Pulsing()),
        Layer("show_pre_prop_rect"),
        Layer("show_full_rect"));

    /// <summary>
    /// Pictures for the normal, charging, full and locked states are stacked on one centre, and the
    /// count badge and plus button share the spot at 36, -32. The charge picture fills from the
    /// bottom, so it rises as its fill grows. The hidden guide arrow at 95 lies near the top edge
    /// of the root, which is 200 high against the button's 112.
    /// </summary>
    [Template("ui_match_prop")]
    public static Node Booster() => Make.Group("ui_match_prop",
            Make.Fill("btn", Color.Clear,
                Make.Group("full_light", Kit.Glow(190, Palette.Gold), Kit.Rays(180, Palette.Gold)),
                Make.Sprite("normal", "button_round_blue").Sized(108),
                Make.Sprite("pro", "booster_charge").Sized(91).At(0, 1).Set<Image>(image => image.FillOrigin = FillOrigin.Bottom),
                Make.Sprite("full", "button_round_orange", Kit.Sparkles(130, 130)).Sized(108).Pulsing(1.06f, 0.8f),
                Kit.Icon("prop_img", "item_prop_bomb", 82).At(0, 1),
                Make.Sprite("lock_go", "button_round_grey", Kit.Icon("padlock", "padlock", 46).At(32, -28))
                    .Sized(108).Tinted(Color.Hex(0x8890c0).WithAlpha(0.72f)),
                Kit.Plate("prop_num_bg", "badge", 46, 44,
                    Make.Text("num_txt", TextStyles.On(Palette.Accent, 29) with { Shadow = 0 }),
                    Kit.Icon("num_infinite", "icon_infinity", 30)).At(36, -32),
                Kit.Icon("add_btn", "button_plus", 50).At(36, -32),
                Kit.Plate("limit_free_go", "badge_green", 100, 36,
                    Make.Text("free_txt", TextStyles.On(Palette.Go, 19) with { Wraps = false }).Sized(84, 26)).At(0, -40))
                .Sized(112).With<Button>(),
            Make.Sprite("arrow_rect", "guide_arrow").At(0, 95).Scaled(0.8f).Hidden())
        .Sized(112, 200).With<UIMatchProp>();

    private static Node Layer(string name) => Make.Group(name).Stretched();

    // The bar rests just above the screen and its content hangs down into view; on a tall screen the bar itself comes down.
    private static Node TopBar() => Make.Group("top_rect",
            Make.Image("top_rect_bg_img", "hud_top_normal").Stretched(0, -600, 0, -6),
            Make.Group("top_ui_rect", GoalPlate().At(-254, 4), ScorePlate().At(106, 4))
                .Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom).At(0, -TopBarHeight).Sized(720, TopBarHeight).With<CanvasGroup>())
        .Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Bottom).Sized(0, TopBarHeight);

    /// <summary>
    /// With the plates centred on -254 and 106, the pair covers -346 to 346 of the 720 units: 14
    /// free at either side and 28 between them.
    /// </summary>
    private static Node GoalPlate() => Kit.Plate("goal_rect_bg_img", "hud_plate_normal", 184, 72,
        Kit.Glow(110, Color.White.WithAlpha(0.35f)).At(-54, 2),
        Kit.Icon("goal_img", "ui_target_bubble", 74).At(-54, 2),
        Number("goal_txt", 40, 92).At(30, 2));

    /// <summary>
    /// The track is 312 wide and centred on 52, so it starts at -104, just right of the score,
    /// whose box ends at -108.
    /// </summary>
    private static Node ScorePlate() => Kit.Plate("score_star_bg_img", "hud_plate_normal", 480, 72,
        Number("score_txt", 32, 116).At(-166, 2).Tinted(Palette.Gold),
        Kit.Plate("score_progress_bg_img", "hud_track_normal", 312, 30,
            Make.Sprite("score_progress_pro", "progress_fill_green").Stretched(3, 3, 3, 5).Set<Image>(image => image.Fill = 0),
            Make.Group("star_root_rect", StarMark(1), StarMark(2), StarMark(3)).At(0, -16)).At(52, -4));

    /// <summary>
    /// Turning "show" on covers the empty star with a slightly larger lit one and sets off the
    /// Twinkle burst, which plays on activation.
    /// </summary>
    private static Node StarMark(int number) => Make.Group($"star_{number}",
        Make.Sprite($"star_line_{number}_img", "hud_star_line_normal").At(0, -17),
        Make.Sprite("empty", "hud_star_empty").Sized(46),
        Make.Group("show", Make.Sprite("star", "star_lit").Sized(52), MatchFlightTemplates.Twinkle()).Hidden());

    /// <summary>
    /// The box is 1.3 times the font size high, so size 40 gets 52 units, and wrapping is off to
    /// keep a long number on one line.
    /// </summary>
    private static Node Number(string name, float size, float width) =>
        Make.Text(name, TextStyles.Outlined(size, Palette.Night) with { Wraps = false }, "0").Sized(width, size * 1.3f);

    /// <summary>
    /// Booster centres fall at -183, -61, 61 and 183, with separators halfway between at -122, 0
    /// and 122. The pause button ends at -265, where the 530-wide tray begins.
    /// </summary>
    private static Node BottomBar() => Make.Group("bottom_rect",
            Make.Image("bottom_rect_bg_img", "hud_tray_normal").Sized(530, 104).At(0, -6),
            Make.Group("bottom_group_rect", PauseButton().At(-311, -4))
                .Add(Enumerable.Range(1, 3).Select(i => Separator(i).At((i - 2) * SlotPitch, -4)))
                .Add(Enumerable.Range(1, 4).Select(i => Make.Group($"prop{i}_rect").At((i - 2.5f) * SlotPitch, 6))),
            Kit.Button("cancel_btn", Palette.Warning, "cancel_desc_txt", 280, 84).At(0, -4).Hidden(),
            MovesVideoButton().At(288, 150).Hidden())
        .Anchored(Anchor.Bottom).At(0, 58);

    private static Node Separator(int number) => Make.Sprite($"line{number}_img", "hud_line_normal");

    private static Node PauseButton() => Make.Group("pause_btn",
            Make.Sprite("pause_bg_img", "button_round_blue").Sized(86),
            Kit.Icon("icon", "icon_pause", 44).At(0, 1))
        .Sized(92).With<Button>();

    private static Node MovesVideoButton() => Make.Group("moves_ad_rect",
            Kit.Glow(190),
            Make.Sprite("plate", "button_round_green").Sized(120),
            Kit.Icon("prize", "item_prop_move3", 82).At(0, 3),
            Kit.Icon("video", "video_screen", 54).At(-40, -40))
        .Sized(120).With<Button>();

    private static Node MovesLeftBanner() => Make.Group("show_left_rect", Make.Group("effect_root",
        Kit.Plate("bubble_left_rect", "ribbon_pink", 520, 112,
            Make.Text("bubble_left_txt", TextStyles.On(Palette.Accent, 42) with { Wraps = false }).Sized(360, 60).At(0, 10))
            .At(0, -112).Hidden(),
        Make.Sprite("bubble_left_num_rect", "moves_left_five").Hidden()).At(0, 130));

    /// <summary>
    /// The clock's centre is 38 below the panel's top edge (310 - 272), and the progress bar's is
    /// 34 above the bottom one.
    /// </summary>
    private static Node DrillPanel() => Make.Group("drill_rect", DrillClock().At(0, 272), DrillProgress().At(-16, 34))
        .Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Top).Sized(0, 310);

    private static Node DrillClock() => Kit.Plate("drill_time_bg", "hud_plate_normal", 480, 72,
            Kit.Icon("icon", "stopwatch", 76).At(-212, 5),
            Number("drill_time_txt", 34, 120).At(-112, 2),
            Kit.ProgressBar("drill_time_pro_bg", "drill_time_pro", 262, tone: Palette.Reward).At(88, 2))
        .Anchored(Anchor.Bottom);

    /// <summary>
    /// The icon reaches out to -243 and the stop button to 282, so the row leans right; the shift
    /// of -16 in DrillPanel brings it nearly back to the centre.
    /// </summary>
    private static Node DrillProgress() => Kit.ProgressBar("drill_pro_bg_rect", "drill_pro", 400, 46).Anchored(Anchor.Bottom).Add(
        Number("drill_pro_txt", 28, 240),
        Kit.Icon("drill_collect_rect", "ui_target_collect_lighting", 78).At(-204, 2),
        Make.Group("drill_stop_btn",
            Make.Sprite("plate", "button_round_red").Sized(92),
            Kit.Plate("stop", "white_round", 32, 32).At(0, 1),
            Make.Group("drill_hint_rect",
                Make.Sprite("ring", "fx_ring").Sized(150).Tinted(Palette.Gold),
                Make.Sprite("hand", "hand").At(22, -84)).Hidden())
            .Sized(100).At(232, 2).With<Button>());
}
