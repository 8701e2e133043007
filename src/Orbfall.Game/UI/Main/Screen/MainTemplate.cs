/*
 * Builds the main screen's node tree; UIMainView then decides what is shown, what it says and
 * where the side panels stand. Build puts the map, both columns, the collect bar and the lower
 * buttons into main_rect, and the top bar beside it. The small helpers at the end give the entries
 * a common size and layout. Node names are the link to the view, so they can't change on their
 * own.
 */
namespace Orbfall.Game;

/// <summary>The main screen: the map under a top bar, two columns of entries and the play button.</summary>
internal static partial class MainTemplate
{
    /// <summary>
    /// The view swaps these two sprites as the bank passes PlayerDataMgr.MinWithdrawCoin; the
    /// column starts with the second.
    /// </summary>
    public const string PiggyBankEnable = "entry_piggy_full";
    public const string PiggyBankDisable = "entry_piggy";

    /// <summary>
    /// Half of this width is the resting X of life_rect and coin_rect. UIMainView._slideSideways
    /// works out the same X from the panel's size, so a position set apart from the width would be
    /// slid away.
    /// </summary>
    private const float CornerWidth = 270;
    /// <summary>
    /// The columns follow the same rule as the corners: they rest at X 66 and -66, half their width
    /// from the screen's edge.
    /// </summary>
    private const float ColumnWidth = 132;
    private const float EntryWidth = 116;
    private const float EntryIconSize = 104;
    /// <summary>
    /// Icons sit a little above the entry's middle to leave room for the caption at CaptionY.
    /// </summary>
    private const float EntryIconY = 12;
    private const float CaptionY = -46;

    [Template("ui_main")]
    public static Node Build() => Kit.Window<UIMainView>(
        Make.Group("main_rect",
            MapTemplate.Map(),
            _leftColumn(),
            _rightColumn(),
            Make.Group("collect_activity_pos_rect", CollectPanelTemplate.Bar()).Sized(600, 110).Anchored(Anchor.Top).At(0, -170),
            _playButton().Anchored(Anchor.Bottom).At(0, 96),
            Kit.RoundButton("setting_btn", Palette.Plain, "icon_gear", 96).Anchored(Anchor.BottomLeft).At(ColumnWidth / 2, 92),
            _editorButton().Anchored(Anchor.BottomRight).At(-ColumnWidth / 2, 98)).Stretched(),
        _topBar(),
        Make.Group("main_collect_root_rect").Stretched(),
        CollectPanelTemplate.Dim(),
        CollectPanelTemplate.FlyLayer());

    /// <summary>
    /// Anchored to both top corners, the bar takes its parent's width, and the 0 adds nothing to
    /// it. Its two ends are separate panels because they slide off to opposite sides.
    /// </summary>
    private static Node _topBar() => Make.Group("top_rect",
        Make.Group("life_rect", _lives().At(10, 0)).Sized(CornerWidth, 100).Anchored(Anchor.Left).At(CornerWidth / 2, 0),
        Make.Group("coin_rect", Kit.Counter(plus: true).At(-10, 0))
            .Sized(CornerWidth, 100).Anchored(Anchor.Right).At(-CornerWidth / 2, 0))
        .Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Top).Sized(0, 110);

    private static Node _lives() => Kit.Plate("life_bg", "plate_hud", 210, 60,
        Kit.Icon("life_img", "heart_endless", 78).Anchored(Anchor.Left).At(12, 0),
        _line("life_txt", 24, 142).At(20, 0));

    private static Node _playButton() => Kit.Button("level_btn", Palette.Go, "level_txt", 380, 124)
        .Add(Kit.Sparkles(320, 90));

    private static Node _editorButton() => Kit.RoundButton("editor_btn", Palette.Hard, "icon_pencil", 68)
        .Add(Kit.Caption("editor_txt", 68, 18).At(0, -42));

    /// <summary>
    /// The wheel's disc is a node apart from its plate and pointer, since _showSpinAnim turns the
    /// disc alone. Entries that aren't available are switched off by the view, not left out here.
    /// </summary>
    private static Node _leftColumn() => _column("left_rect", Anchor.TopLeft, ColumnWidth / 2,
        _entry("spin_btn",
            _icon("plate", "entry_plate"),
            Kit.Icon("spin_icon_rect", "entry_wheel_disc", 82).At(0, EntryIconY + 1),
            Make.Sprite("pointer", "entry_wheel_pointer").At(0, EntryIconY + 37),
            _caption("spin_txt"),
            _alert("spin_dot_go")),
        _entry("gift_btn",
            _icon("plate", "entry_plate"),
            _icon("gift_img", "ui_gift_1", 88).Swaying(),
            _caption("gift_txt"),
            Kit.Plate("gift_discount", "sticker", 66, 66,
                _line("gift_discount_txt", 17, 54, Palette.Warning).At(0, 7),
                _line("more_desc_txt", 13, 44, Palette.Warning).At(0, -10)).At(46, 42).Rotated(-12)),
        _entry("levelbox_btn", _icon("levelbox_icon_img", "entry_level_box"), _caption("levelbox_txt")),
        _entry("sign_btn", _icon("sign_img", "entry_sign"), _caption("sign_txt")),
        _entry("video_award_btn", _icon("video_award_icon_img", "entry_video"), _caption("video_award_txt")));

    /// <summary>
    /// Two pairs of texts overlap on purpose: star_box_txt with star_box_open_txt, and
    /// piggy_bank_coin_txt with piggy_bank_coin_full_txt. The view shows one of each pair,
    /// depending on whether the box or bank is full.
    /// </summary>
    private static Node _rightColumn() => _column("right_rect", Anchor.TopRight, -ColumnWidth / 2,
        _entry("star_box_btn", Make.Group("star_box_root_rect",
            _icon("star_box_icon_img", "entry_star_box"),
            Kit.ProgressBar("txt_bg", "star_box_pro", 108, 32, Palette.Reward).At(4, CaptionY + 4).Add(
                _line("star_box_txt", 19, 72).At(7, 0),
                _line("star_box_open_txt", 19, 72).At(7, 0),
                Kit.Icon("star_box_star_rect", "star_lit", 42).At(-47, 1)))),
        _entry("season_btn",
            _icon("season_icon_img", "entry_season"),
            Kit.ProgressBar("season_pro_bg", "season_pro", 108, 32).At(0, CaptionY + 4),
            _line("season_txt", 19, 92).At(0, CaptionY + 4),
            _alert("season_dot_go")),
        _entry("piggy_bank_btn",
            _icon("piggy_bank_img", PiggyBankDisable),
            _caption("piggy_bank_txt"),
            Kit.Plate("piggy_bank_bubble", "badge", 74, 34,
                _line("piggy_bank_coin_txt", 18, 58, Palette.Accent),
                _line("piggy_bank_coin_full_txt", 18, 58, Palette.Accent)).At(-42, 46)),
        _entry("everyday_btn", _icon("everyday_icon_img", "entry_everyday"), _caption("everyday_txt")),
        _entry("star_rank_btn", _icon("star_rank_img", "entry_ranking"), _caption("star_rank_txt")),
        _entry("game_level_btn", _icon("game_level_img", "entry_game").Pulsing(), _caption("game_level_txt")));

    // The entries hang from the column's top edge, and run on past its bottom.
    private static Node _column(string name, Vector2 corner, float x, params IEnumerable<Node> entries) =>
        Make.Group(name, entries).Sized(ColumnWidth, 290).Anchored(corner).At(x, -280)
            .With(new ColumnLayout(8) { Alignment = Anchor.Top });

    /// <summary>
    /// The whole entry is the button, so its icon and caption belong to the same tap area of 116 by
    /// 128.
    /// </summary>
    private static Node _entry(string name, params IEnumerable<Node> children) =>
        Make.Group(name, children).Sized(EntryWidth, 128).With<Button>();

    private static Node _icon(string name, string sprite, float size = EntryIconSize) =>
        Kit.Icon(name, sprite, size).At(0, EntryIconY);

    private static Node _caption(string name) => Kit.Caption(name, EntryWidth, 21).At(0, CaptionY);

    /// <summary>
    /// At 38 across and 48 above the middle, the mark lies on the icon's upper right corner.
    /// </summary>
    private static Node _alert(string name) => Kit.Alert(name).Sized(38).At(38, EntryIconY + 36);

    /// <summary>
    /// Without a tone the outline takes the night colour. The height follows the font, so size 24
    /// gives a box 36 high.
    /// </summary>
    private static Node _line(string name, float size, float width, Tone? tone = null) =>
        Make.Text(name, TextStyles.Outlined(size, tone?.Ink ?? Palette.Night) with { Wraps = false }).Sized(width, size * 1.5f);
}
