/*
 * Builds the season window and, apart from it, the pieces its ladder is filled with: rows,
 * separators, prop cells and plus signs. Build sets up the frame, the header, the scroll list and
 * the footer, but leaves tasks_rect with nothing in it except the detail bubble. Row joins two
 * _award halves around a central track, and _tasks puts the matching column backgrounds behind the
 * scrolling part. ColumnX is shared by cards, tabs and separators, which keeps them in line.
 */
namespace Orbfall.Game;

/// <summary>The season track: the task in hand on top, then the ladder of tasks with a free and a premium award each.</summary>
internal static class SeasonTemplate
{
    public const float Width = 680;
    /// <summary>
    /// Width less the list's inset of 40 on either side: 680 - 80 = 600.
    /// </summary>
    public const float RowWidth = 600;
    /// <summary>
    /// Each row's track is exactly this high, so rows placed 176 apart join into one unbroken line.
    /// top_line and bottom_line take half of it each, 88, and fill outward from the row's middle,
    /// while pro_img fills from the top down.
    /// </summary>
    public const float RowHeight = 176;
    public const float CellSize = 90;

    private const float Height = 1110;
    private const float CardWidth = 196;
    private const float CardHeight = 138;
    /// <summary>
    /// Distance of a column's centre from the track. A card of 196 then spans 86 to 282, clear of
    /// the 86 wide task badge in the middle and inside the row's half width of 300.
    /// </summary>
    private const float ColumnX = 184;
    private const float PropScale = 1.436f;

    /// <summary>
    /// The header and collect_pro_desc_txt take the same place, and the text starts hidden, so
    /// showing it calls for hiding the header. show_award_root_rect stands outside main_rect and
    /// comes after it, which lets its prize cell appear over the whole frame; the cell starts at
    /// alpha 0.
    /// </summary>
    [Template("ui_season")]
    public static Node Build() => Kit.Window<UISeasonView>(
        Kit.Backdrop(),
        Make.Image("main_rect", Kit.FrameSprite(hard: false)).Sized(Width, Height).At(0, -14).Add(
            Kit.Ribbon().Sized(Width + 20, 112),
            Kit.Title().Sized(Width - 180, 64),
            Kit.CloseButton(),
            Kit.RoundButton("introduce_btn", Palette.Plain, "icon_question", 78).Anchored(Anchor.TopLeft).At(52, -96),
            _header().Anchored(Anchor.Top).At(0, -170),
            Make.Text("collect_pro_desc_txt", TextStyles.On(Palette.Reward, 36)).Sized(540, 110)
                .Anchored(Anchor.Top).At(0, -170).Hidden(),
            _tasks(),
            Make.Group("time_left_rect",
                Kit.Plate("plate", "plate_dark", 260, 50),
                Kit.Icon("clock", "icon_clock", 44).At(-102, 2),
                Make.Text("time_left_txt", TextStyles.Label with { Size = 28, Wraps = false }).Sized(190, 40).At(18, 0))
                .Anchored(Anchor.Bottom).At(0, 85),
            Make.Group("get_premium_btn_glow", Kit.Glow(420, Palette.Gold).Faded(0.55f).Pulsing(1.08f, 1.6f))
                .Anchored(Anchor.Bottom).At(0, 0),
            Kit.IconButton("get_premium_btn", Palette.Reward, "season_crown", "get_premium_txt", 380, 104)
                .Anchored(Anchor.Bottom).At(0, 0).Pulsing(1.04f, 1.6f)),
        Make.Group("show_award_root_rect", Kit.PrizeCell(104).With(new CanvasGroup { Alpha = 0 })).Stretched());

    /// <summary>One task: the free award to the left, its number on the track, the premium award to the right.</summary>
    public static Node Row() => Make.Group("season_node", [
        Make.Sprite("track", "white").Tinted(Palette.Night.WithAlpha(0.55f)).Sized(18, RowHeight),
        Make.Sprite("pro_img", "season_track").Sized(14, RowHeight).Set<Image>(image => (image.FillOrigin, image.Fill) = (FillOrigin.Top, 0)),
        Make.Sprite("top_line", "season_line").Sized(14, RowHeight / 2).Anchored(Anchor.Top).Pivoted(Anchor.Top)
            .Set<Image>(image => image.FillOrigin = FillOrigin.Bottom),
        Make.Sprite("bottom_line", "season_line").Sized(14, RowHeight / 2).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom)
            .Set<Image>(image => image.FillOrigin = FillOrigin.Top),
        .. _award("free", Palette.Plain, -ColumnX, premium: false),
        .. _award("premium", Palette.Reward, ColumnX, premium: true),
        Make.Group("halo", Kit.Rays(230, Palette.Gold).Faded(0.6f), Kit.Glow(190, Palette.Gold).Pulsing(1.12f, 1.2f)).Hidden(),
        Make.Sprite("task_img", UISeasonNodeInfo.AfterTaskSp).Sized(86).Add(
            Make.Text("task_txt", TextStyles.Outlined(36, Palette.Night) with { Wraps = false }).Sized(70, 48).At(0, 2)),
        ])
        .Sized(RowWidth, RowHeight).Anchored(Anchor.Top).Pivoted(new Vector2(0.5f, 1)).With<UISeasonNodeInfo>();

    /// <summary>The line that parts two rows; rows are placed by their top edge, and this lies on it.</summary>
    public static Node Separator() => Make.Group("separator",
        Make.Sprite("left", "white").Tinted(Color.White.WithAlpha(0.16f)).Sized(200, 3).At(-ColumnX, 0),
        Make.Sprite("right", "white").Tinted(Color.White.WithAlpha(0.16f)).Sized(200, 3).At(ColumnX, 0))
        .Sized(RowWidth, 4).Anchored(Anchor.Top).Pivoted(new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Same cell and scale as PremiumProp, so a prop looks equally big in both columns.
    /// </summary>
    public static Node FreeProp() => Kit.CommonPropCell().Scaled(PropScale);

    public static Node PremiumProp() => Kit.CommonPropCell().Scaled(PropScale);

    /// <summary>One cell of a box's contents in the detail bubble.</summary>
    public static Node DetailItem() => Kit.CommonPropCell().Scaled(1.1f);

    public static Node PlusSign() => Make.Group("plus", Make.Text("plus_txt", TextStyles.On(Palette.Reward, 34), "+").Sized(40, 44));

    /// <summary>
    /// The whole plate is the button, not just its info icon. header_txt starts empty and hidden,
    /// and the bar sits slightly below the middle to leave room for it.
    /// </summary>
    private static Node _header() => Make.Image("collect_pro_btn", "plate_tan").Sized(560, 118).With<Button>().Add(
        Kit.Glow(190, Palette.Gold).Faded(0.6f).At(-212, 4),
        Kit.Icon("collect_item_img", "ui_target_medal", 112).At(-212, 6).Swaying(6, 3),
        Kit.Plate("task_bg", UISeasonNodeInfo.CurTaskSp, 56, 56,
            Make.Text("task_txt", TextStyles.Outlined(26, Color.Hex(0x94400a)) with { Wraps = false }).Sized(48, 34).At(0, 1))
            .At(-168, -34),
        Make.Text("header_txt", TextStyles.Body with { Size = 26, Wraps = false }, "").Sized(300, 34).At(46, 26).Hidden(),
        Kit.ProgressBar("collect_pro_bg", "collect_pro", 370, 46, Palette.Reward, onCream: true).At(52, -4).Add(
            Make.Text("collect_pro_txt", TextStyles.Outlined(28, Palette.Night) with { Wraps = false }).Sized(300, 38).At(0, 1)),
        Kit.Icon("info", "icon_info", 40).At(252, 36));

    private static Node _tasks()
    {
        // Starts one row high and hangs from its top edge, so making it taller extends it downward
        // without moving the rows already placed. The detail bubble is a child, and so scrolls
        // along with them; its root has scale 0 and can't be seen until that is raised. The
        // bubble's pivot is its top right corner, so a change of size moves its left and bottom
        // edges and leaves that corner by the tail.
        var content = Make.Group("tasks_rect", Make.Group("ui_award_detail_root_rect",
                Make.Group("ui_award_detail_rect",
                    Make.Image("bubble_rect", "speech").Sized(215, 125).Pivoted(Vector2.One).At(70, -5).IgnoringTaps(),
                    Make.Sprite("tail", "speech_tail").Sized(40, 30).Scaled(1, -1).At(22, -6)),
                Make.Text("ui_awrd_detail_desc_txt", TextStyles.Body with { Size = 26 }).Sized(360, 110))
            .Anchored(Anchor.Top).Scaled(0))
            .Sized(RowWidth, RowHeight).Anchored(Anchor.Top).Pivoted(new Vector2(0.5f, 1));
        var scroll = Make.Scroll("tasks_sr", content).Stretched(40, 250, 40, 122)
            .Set<ScrollView>(view => view.Movement = ScrollMovement.Elastic);
        // Keeps the rows below the column tabs, which take up the top 60 of the list; rows are cut
        // off 6 under them instead of scrolling across.
        scroll["viewport"].Stretched(0, 66, 0, 0);
        // Each one goes to index 0 and so behind those attached before it. The order from back to
        // front ends up as night, free, premium, then the viewport with the rows; the night has to
        // come last in this array or it would cover the columns.
        foreach (var column in new[] { _column("premius_bg", "premium_desc_txt", Palette.Reward, ColumnX),
                     _column("free_bg", "free_desc_txt", Palette.Plain, -ColumnX), _night() })
            scroll.Attach(column).SiblingIndex = 0;
        return scroll;
    }

    /// <summary>The night sky that the track runs through.</summary>
    private static Node _night() => Make.Group("night",
        Make.Sprite("sky", "plate_dark").Stretched(-8, 52, -8, -10),
        Make.Sprite("stars", "map_stars").Stretched(0, 60, 0, 0).Faded(0.5f),
        Kit.Sparkles(540, 620).At(0, -40)).Stretched();

    /// <summary>The tab over a column, and the tinted strip that runs down it behind the rows.</summary>
    private static Node _column(string name, string label, Tone tone, float x) => Make.Group(name,
            Make.Sprite("strip", tone.Of("card")).Faded(0.3f).Stretched(0, 40, 0, 0),
            Make.Sprite("tab", tone.Of("tag")).Sized(CardWidth + 8, 60).Anchored(Anchor.Top).At(0, -30),
            Make.Text(label, TextStyles.On(tone, 30) with { Wraps = false }).Sized(CardWidth - 20, 44).Anchored(Anchor.Top).At(0, -27))
        .Anchored(new Vector2(0.5f, 0), new Vector2(0.5f, 1)).Sized(CardWidth + 24, 0).At(x, 0);

    /// <summary>
    /// Returns the card and its claim button as siblings, which Row spreads into its own children.
    /// The name is the prefix of both halves' nodes, as in free_award_btn and premium_award_btn, so
    /// code that looks them up depends on it.
    /// </summary>
    private static Node[] _award(string name, Tone tone, float x, bool premium)
    {
        // Child order is drawing order: the glow lies behind, the empty award_pos group holds a
        // place for props, and the mark's veil and tick come later so that they cover whatever is
        // put there. Glow, minus icon and mark start hidden.
        var card = Make.Image($"{name}_award_btn", tone.Of("card")).Sized(CardWidth, CardHeight).With<Button>().Add(
            Make.Group("glow", Kit.Glow(260, premium ? Palette.Gold : Palette.Sunlight).Faded(0.8f).Pulsing(1.1f), Kit.Sparkles(200, 140))
                .Hidden(),
            Make.Group($"{name}_award_pos").At(0, 12),
            Kit.Icon($"{name}_award_none", "icon_minus", 56).Faded(0.5f).Hidden(),
            Make.Group($"{name}_award_mark",
                    Make.Sprite("veil", "white_round").Tinted(Palette.Night.WithAlpha(0.45f)).Stretched(6),
                    Kit.Icon("tick", "tick_green", 84).At(0, 4))
                .Stretched().Hidden());
        // Added last, so the padlock stays on top of the veil. Unlike the other state marks it
        // starts visible, which makes a new premium card look locked until told otherwise.
        if (premium)
            card.Add(Kit.Icon("lock", "padlock", 58).Anchored(Anchor.TopRight).At(-14, -16).Swaying(8, 2.4f));
        // Centres the button on the card's lower edge: 4 - 138 / 2 = -65. At 62 high it reaches
        // down to -96, which is 8 past the row's own edge at -88.
        return [card.At(x, 4), Kit.Button($"{name}_claim_btn", Palette.Go, $"{name}_claim_txt", 168, 62).At(x, 4 - CardHeight / 2)];
    }
}
