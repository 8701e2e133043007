/*
 * Builds the node trees of the level editor's window and of the rows and entries that are added to
 * its lists. Build joins two bars, three hidden panels and a hidden author prompt, all made from
 * the small helpers at the end, which fix the look of fields, captions and buttons. The trees
 * carry layout, names and components but no level data. Node names act as a contract: the row
 * components look up their children by them, so renaming a node here means changing the lookup as
 * well. Positions count upwards, so a negative y lies below its anchor.
 */
namespace Orbfall.Game;

/// <summary>
/// The editor's control surface: a bar of level facts along the top, a bar of level settings and the tool palette
/// along the bottom, and four panels that open over the play field. The middle stays open for painting.
/// </summary>
internal static class EditorTemplate
{
    /// <summary>
    /// The bottom bar hangs from its top edge, which is placed this far above the bottom of the
    /// window, so the same number is both its height and its offset.
    /// </summary>
    public const float BarHeight = 400;
    public const float ToolSize = 80;
    public const float ToolGap = 7.5f;
    /// <summary>
    /// Eight tiles of 80 and seven gaps of 7.5 make the palette 692.5 wide. A change to any of the
    /// three should be checked against the 700 of the button strip above it.
    /// </summary>
    public const int ToolsPerRow = 8;
    /// <summary>
    /// Height of one WeightRow. The weight list is 640 - 80 - 110 = 450 high, so four and a half
    /// rows show at a time.
    /// </summary>
    public const float WeightRowHeight = 100;
    /// <summary>
    /// Height of one SeedRow. The seed list is 620 - 80 - 110 = 430 high, which shows a little over
    /// eight rows.
    /// </summary>
    public const float SeedRowHeight = 50;

    private static readonly TextStyle FieldText = new(26, Palette.Night);
    private static readonly TextStyle SmallText = TextStyles.Outlined(20, Palette.Night);

    /// <summary>The palette, by families, in the order in which a level is usually built up.</summary>
    public static readonly EditorToolType[] PaletteTools =
        [.. Enum.GetValues<EditorToolType>().Where(tool => tool != EditorToolType.BlackHoleClose)];

    /// <summary>The seven pocket weights, in the order of the record.</summary>
    public static readonly ItemType[] PocketKinds =
        [ItemType.BubbleBomb, ItemType.HorizonItem, ItemType.MagicBottle, ItemType.PaintBottle, ItemType.LightingPlus, ItemType.RocketPlus, ItemType.BubbleDirLeft];

    /// <summary>
    /// The order sets the columns of both the weight panel's heading and WeightRow, so each icon
    /// stands above its own boxes. Column i lies at -170 + 56 * i, from -170 for red to 166 for
    /// cyan; an eighth colour would land at 222 and crowd the delete button at 280.
    /// </summary>
    public static readonly ItemType[] WeightKinds =
        [ItemType.BubbleRed, ItemType.BubbleYellow, ItemType.BubbleBlue, ItemType.BubbleGreen, ItemType.BubblePurple, ItemType.BubblePink, ItemType.BubbleCyan];

    [Template("ui_editor")]
    public static Node Build() => Kit.Window<UIEditorView>(
        TopBar(),
        BottomBar(),
        WeightPanel(),
        PocketPanel(),
        SeedPanel(),
        AuthorPrompt());

    /// <summary>
    /// Anchored to both top corners, so a width of 0 means the full width of the window. The goal
    /// selector hangs below the target picture, hidden and empty; GoalEntry makes the buttons for
    /// such a list.
    /// </summary>
    private static Node TopBar() => Make.Image("top_rect", "plate_dark")
        .Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Top).Sized(0, 120).Add(
            Caption("score_label", "editor_score", 110).Anchored(Anchor.Left).At(70, 26),
            Field("score_input", 130).Anchored(Anchor.Left).At(80, -16),
            Make.Text("name_txt", TextStyles.Outlined(28, Palette.Night)).Sized(330, 44).At(-20, 0),
            Make.Image("target_img", "ui_target_bubble").Sized(84).Anchored(Anchor.Right).At(-130, 0)
                .With<Button>().Set<Image>(image => image.PreserveAspect = true)
                .Add(Make.Image("target_selector_rect", "plate_dark").Anchored(Anchor.Bottom).Pivoted(Anchor.Top).At(0, -12).Hidden()),
            Make.Text("target_cnt_txt", TextStyles.Outlined(34, Palette.Night) with { Color = Palette.Gold })
                .Sized(90, 50).Anchored(Anchor.Right).At(-46, 0));

    /// <summary>
    /// The upper 150 units hold the level settings and the rest is left to ToolBar, whose top inset
    /// of 152 depends on that height. The previous-level button is the next-level one mirrored by a
    /// scale of -1.
    /// </summary>
    private static Node BottomBar() => Make.Image("bottom_rect", "plate_dark")
        .Anchored(Anchor.BottomLeft, Anchor.BottomRight).Pivoted(Anchor.Top).Sized(0, BarHeight).At(0, BarHeight).Add(
            Make.Group("bottom_info").Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Top).Sized(0, 150).Add(
                Caption("level_label", "editor_level", 90).Anchored(Anchor.TopLeft).At(60, -22),
                Kit.RoundButton("level_pre_btn", Palette.Plain, "icon_chevron", 56).Anchored(Anchor.TopLeft).At(36, -70).Scaled(-1, 1),
                Field("level_input", 96).Anchored(Anchor.TopLeft).At(118, -70),
                Kit.RoundButton("level_next_btn", Palette.Plain, "icon_chevron", 56).Anchored(Anchor.TopLeft).At(200, -70),
                Caption("width_label", "editor_width", 90).Anchored(Anchor.TopLeft).At(344, -22),
                Side("width_left_btn", "width_left_go", "L").Anchored(Anchor.TopLeft).At(270, -70),
                Field("width_input", 70).Anchored(Anchor.TopLeft).At(344, -70),
                Side("width_right_btn", "width_right_go", "R").Anchored(Anchor.TopLeft).At(418, -70),
                Caption("height_label", "editor_height", 90).Anchored(Anchor.TopLeft).At(574, -22),
                Side("height_up_btn", "height_up_go", "T").Anchored(Anchor.TopLeft).At(500, -70),
                Field("height_input", 70).Anchored(Anchor.TopLeft).At(574, -70),
                Side("height_down_btn", "height_down_go", "B").Anchored(Anchor.TopLeft).At(648, -70),
                Caption("moves_label", "editor_moves", 90).Anchored(Anchor.TopLeft).At(56, -124),
                Field("moves_input", 80).Anchored(Anchor.TopLeft).At(140, -124),
                Small("config_btn", Palette.Go, "editor_weights", 120).Anchored(Anchor.TopLeft).At(262, -124),
                Small("seed_config_btn", Palette.Go, "editor_seeds", 110).Anchored(Anchor.TopLeft).At(384, -124),
                Small("bg_show_btn", Palette.Plain, null, 110).Anchored(Anchor.TopLeft).At(500, -124).Add(
                    Label("bg_show_go", "editor_show_cells"), Label("bg_hide_go", "editor_hide_cells")),
                Small("close_btn", Palette.Warning, "editor_exit", 90).Anchored(Anchor.TopLeft).At(614, -124)),
            ToolBar());

    private static Node ToolBar()
    {
        // Height 0 is enough here, because the group is pinned by its top edge and GridLayout sets
        // the tiles out in rows of ToolsPerRow.
        var palette = Make.Group("editor_tool_rect", PaletteTools.Select(Tool))
            .Anchored(Anchor.Top).Pivoted(Anchor.Top).Sized(ToolsPerRow * ToolSize + (ToolsPerRow - 1) * ToolGap, 0)
            .With(new GridLayout(ToolsPerRow, new Vector2(ToolSize, ToolSize), new Vector2(ToolGap, ToolGap)));
        // The insets run left, top, right, bottom. The 152 clears the settings above, which leaves
        // 400 - 152 - 6 = 242 units for the button strip and the palette together.
        var scroll = Make.Scroll("tool_scroll_sr", palette).Stretched(6, 152, 6, 6);
        // The viewport starts 62 lower to make room for the 56-high button strip. Of the 242 units
        // 180 remain, enough for two rows of tiles, 167.5 with their gap; further rows are reached
        // by scrolling.
        scroll["viewport"].Stretched(0, 62, 0, 0);
        // Added to the scroll node and not to the palette, so the buttons stay in place while the
        // tiles move.
        return scroll.Add(Make.Group("scroll_btns",
                Make.Image("fold_btn", "button_round_blue").Sized(52).With<Button>().At(-318, 0)
                    .Add(Kit.Icon("fold_dir_img", "icon_arrow", 30).Rotated(90)),
                Small("show_sub_btn", Palette.Plain, null, 112).At(-220, 0).Add(
                    Label("show_sub_go", "editor_show_sub"), Label("hide_sub_go", "editor_hide_sub")),
                Small("difficult_btn", Palette.Plain, null, 112).At(-100, 0).Add(
                    Label("difficult_normal_go", "editor_normal"), Label("difficult_hard_go", "editor_hard"),
                    Label("difficult_very_hard_go", "editor_very_hard")),
                Small("pocket_config_btn", Palette.Go, "editor_pockets", 100).At(12, 0),
                Small("save_btn", Palette.Reward, "editor_save", 86).At(112, 0),
                Small("try_btn", Palette.Go, "editor_try", 76).At(202, 0),
                Small("clear_btn", Palette.Warning, "editor_clear", 86).At(290, 0))
            .Anchored(Anchor.Top).Sized(700, 56).At(0, -30));
    }

    /// <summary>A palette button: a tile with the tool's item drawn on it, and a ring shown while it is chosen.</summary>
    private static Node Tool(EditorToolType tool) => Make.Image($"tool_{tool}", "card").Sized(ToolSize)
        .With(new UIEditorToolItem { Tool = tool })
        .Add(EditorToolArt.Layers(tool).Select((layer, i) => Make.Sprite($"art{i}", layer.Sprite)
            .Sized(62 * layer.Scale).At(layer.X, layer.Y).Rotated(layer.Rotation).Set<Image>(image => image.PreserveAspect = true)))
        .Add(Make.Sprite("select", "ui_glow").Sized(ToolSize + 8).Tinted(Palette.Gold).Hidden());

    /// <summary>
    /// The headings use the same x positions as WeightRow: -270 for the serial, 280 for delete.
    /// They line up because the list, inset by 10 on both sides of a 680 panel, is 660 wide like
    /// the row and the heading group.
    /// </summary>
    private static Node WeightPanel() => Panel("config_rect", 680, 640,
        Make.Group("config_top_rect",
            [Caption("serial_head", "editor_serial", 110).At(-270, 0),
            .. WeightKinds.Select((kind, i) => Make.Sprite($"head_{i}", EditorToolArt.Layers(kind)[0].Sprite).Sized(44).At(-170 + 56 * i, 0)),
            Caption("delete_head", "editor_delete", 70).At(280, 0)]).Anchored(Anchor.Top).Sized(660, 60).At(0, -44),
        Scroll("config_sr", "config_content_rect", 80, 110),
        Make.Group("config_bottom_rect",
            Small("config_add_btn", Palette.Go, "editor_add", 120).At(-230, 0),
            Caption("guide_label", "editor_guide", 90).At(-80, 0),
            Field("guide_input", 90).At(10, 0),
            Small("config_close_btn", Palette.Warning, "editor_close", 120).At(220, 0)).Anchored(Anchor.Bottom).Sized(660, 90).At(0, 55));

    /// <summary>
    /// The rows are fixed, one for each of PocketKinds, so there is no scroll list. Row i lies at
    /// 150 - 56 * i, the seventh at -186, and its name carries the index: pocket_3 shows the
    /// PaintBottle icon. EditorMgr fills in seven weights of 1 when a record has none, so its count
    /// and this array must agree.
    /// </summary>
    private static Node PocketPanel() => Panel("pocket_config_rect", 560, 560,
        Make.Group("pocket_config_top_rect", Caption("pocket_head", "editor_pocket_weights", 400)).Anchored(Anchor.Top).Sized(500, 60).At(0, -40),
        Make.Group("pocket_configs_rect", PocketKinds.Select((kind, i) => Make.Group($"pocket_{i}",
                Make.Sprite("icon", EditorToolArt.Layers(kind)[0].Sprite).Sized(52).At(-120, 0),
                Make.Group("bg", Field("weight", 120)).At(60, 0)).At(0, 150 - 56 * i)))
            .Sized(500, 400).At(0, 10),
        Make.Group("pocket_config_bottom_rect", Small("pocket_config_close_btn", Palette.Warning, "editor_close", 140))
            .Anchored(Anchor.Bottom).Sized(500, 80).At(0, 50));

    /// <summary>
    /// Column positions repeat those of SeedRow, and the 600 panel less two insets of 10 gives the
    /// row's width of 580. The country list is pinned by its bottom edge to the top of its button,
    /// so it opens upwards, away from the panel's lower edge.
    /// </summary>
    private static Node SeedPanel() => Panel("seed_rect", 600, 620,
        Make.Group("seed_top_rect",
            Caption("times_head", "editor_times", 110).At(-220, 0),
            Caption("seed_head", "editor_seed", 140).At(-90, 0)).Anchored(Anchor.Top).Sized(580, 60).At(0, -40),
        Scroll("seed_sr", "seed_content_rect", 80, 110),
        Make.Group("seed_bottom_rect",
            Small("seed_add_btn", Palette.Go, "editor_add", 120).At(-200, 0),
            Small("country_btn", Palette.Plain, null, 120).At(-50, 0).Add(
                Make.Text("country_txt", TextStyles.On(Palette.Plain, 24)).Sized(100, 40).At(0, 3),
                Make.Image("country_selector_rect", "plate_dark").Anchored(Anchor.Top).Pivoted(Anchor.Bottom).At(0, 8).Hidden()),
            Small("seed_close_btn", Palette.Warning, "editor_close", 120).At(200, 0)).Anchored(Anchor.Bottom).Sized(580, 90).At(0, 55));

    /// <summary>
    /// The shade stretches over the whole window behind the dialog. The input is put together here
    /// and not by Field, because Field accepts integers alone and an author's name needs letters.
    /// </summary>
    private static Node AuthorPrompt() => Make.Group("auther_name_rect",
        Make.Fill("shade", Palette.Shade).Stretched(),
        Make.Image("main", "dialog_blue").Sized(560, 340).Add(
            Caption("author_head", "editor_author", 460).At(0, 90),
            Make.Image("author_input", "plate_tan").Sized(360, 64).At(0, 0).With(new TextInput(FieldText)),
            Kit.Button("author_comfirm_btn", Palette.Go, "label", 220, 80).At(0, -100)))
        .Stretched().Hidden();

    /// <summary>
    /// The picture ignores taps, so that a tap on it reaches the button of the card beneath. Each
    /// call builds a new node, so a list can hold many entries.
    /// </summary>
    public static Node GoalEntry() => Make.Image("goal_entry", "card").Sized(76, 76).With<Button>()
        .Add(Make.Image("show", "ui_target_bubble").Sized(60).Set<Image>(image => image.PreserveAspect = true).IgnoringTaps());

    /// <summary>
    /// The name is left blank for the caller to fill; it gets no EditorLabel, since a country is
    /// data and not a text from the label table.
    /// </summary>
    public static Node CountryEntry() => Make.Image("country_entry", "card").Sized(120, 44).With<Button>()
        .Add(Make.Text("name", FieldText).Sized(110, 40));

    /// <summary>One weight set: its serial, a weight for each of the seven colours, and a delete button.</summary>
    public static Node WeightRow() => Make.Group("config_item",
            [Field("serial_input", 110).At(-270, 0),
            .. WeightKinds.Select((kind, i) => Make.Group($"bubble_{i}",
                Make.Sprite("bubble_img", "item_bubble_red").Sized(40).At(0, 22),
                Field("num_input", 52, 36).At(0, -20)).At(-170 + 56 * i, 0).With(new UIConfigBubbleItem { Type = kind })),
            Small("delete_btn", Palette.Warning, null, 70).At(280, 0).Add(Make.Text("delete_txt", TextStyles.On(Palette.Warning, 22)).Sized(60, 36).At(0, 3))])
        .Sized(660, WeightRowHeight).Anchored(Anchor.Top).Pivoted(Anchor.Top).With<UIEditorConfigItem>();

    /// <summary>One seed: the bracket it belongs to, the seed, moves within the bracket, a try and a delete.</summary>
    public static Node SeedRow() => Make.Group("seed_item",
            Field("times_input", 90, 40).At(-220, 0),
            Field("seed_inputs", 150, 40).At(-90, 0),
            Kit.RoundButton("up_btn", Palette.Plain, "icon_chevron", 40).Rotated(90).At(20, 0),
            Kit.RoundButton("down_btn", Palette.Plain, "icon_chevron", 40).Rotated(-90).At(68, 0),
            Small("play_btn", Palette.Go, null, 80, 40).At(148, 0).Add(Make.Text("try_txt", TextStyles.On(Palette.Go, 20)).Sized(70, 30).At(0, 2)),
            Small("delete_btn", Palette.Warning, null, 80, 40).At(236, 0).Add(Make.Text("del_txt", TextStyles.On(Palette.Warning, 20)).Sized(70, 30).At(0, 2)))
        .Sized(580, SeedRowHeight).Anchored(Anchor.Top).Pivoted(Anchor.Top).With<EditorSeedItem>();

    /// <summary>
    /// Starts hidden and sits 60 above the centre.
    /// </summary>
    private static Node Panel(string name, float width, float height, params IEnumerable<Node> children) =>
        Make.Image(name, "dialog_blue", children).Sized(width, height).At(0, 60).Hidden();

    /// <summary>
    /// The top and bottom arguments are insets that keep the list clear of the panel's heading and
    /// its button row.
    /// </summary>
    private static Node Scroll(string name, string content, float top, float bottom)
    {
        // Anchored to both top corners, the list takes its width from the viewport. Unlike the
        // palette it gets no layout here and starts with height 0, so placing the rows and setting
        // its height fall to the code that fills it.
        var list = Make.Group(content).Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Top).Sized(0, 0);
        var scroll = Make.Scroll(name, list).Stretched(10, top, 10, bottom);
        // Attached last but moved to the first place among the siblings, so that it lies behind
        // the rows. It ignores taps, being mere background.
        scroll.Attach(Make.Image("track", "plate_tan").Stretched().Faded(0.35f).IgnoringTaps()).SiblingIndex = 0;
        return scroll;
    }

    /// <summary>
    /// The filter limits what can be typed, but the text may still be empty or out of range, so the
    /// rows parse it again on commit. Rows pass a smaller height to fit.
    /// </summary>
    private static Node Field(string name, float width, float height = 48) =>
        Make.Image(name, "plate_tan").Sized(width, height).With(new TextInput(FieldText) { Filter = InputFilter.Integer });

    /// <summary>
    /// Made without words; EditorLabel supplies them when the node is created.
    /// </summary>
    private static Node Caption(string name, string key, float width) =>
        Make.Text(name, SmallText).Sized(width, 30).With(new EditorLabel { Key = key });

    /// <summary>
    /// Used for buttons with several states, such as normal, hard and very hard. All the labels lie
    /// on the same spot and start hidden, so one must be made active before the button shows any
    /// words.
    /// </summary>
    private static Node Label(string name, string key) =>
        Make.Text(name, TextStyles.On(Palette.Plain, 22)).Sized(100, 36).At(0, 3).With(new EditorLabel { Key = key }).Hidden();

    /// <summary>
    /// The tick on the corner starts visible, in step with EditorMgr.Init, which sets all four
    /// Prefer flags to true.
    /// </summary>
    private static Node Side(string name, string marker, string letter) => Make.Image(name, "button_round_blue").Sized(50).With<Button>().Add(
        Make.Text("letter", TextStyles.On(Palette.Plain, 22), letter).Sized(40, 30).At(0, 2),
        Make.Sprite(marker, "tick_green").Sized(26).At(17, 17));

    /// <summary>
    /// Without a key the button comes back bare, for callers that add state labels, a country name
    /// or fixed words of their own.
    /// </summary>
    private static Node Small(string name, Tone tone, string? key, float width, float height = 56)
    {
        var button = Kit.Button(name, tone, null, width, height);
        // The words get the button's width less 12 and six tenths of its height: a button of 120
        // by 56 leaves 108 by 33.6.
        return key is null ? button : button.Add(Make.Text("label", TextStyles.On(tone, 22)).Sized(width - 12, height * 0.6f).At(0, 3).With(new EditorLabel { Key = key }));
    }
}

/// <summary>Gives a text of the editor its words from the editor's own table of labels.</summary>
internal sealed class EditorLabel : Component
{
    public string Key { get; init; } = "";

    /// <summary>
    /// Read once, on creation: this component does not follow a later change of language. The node
    /// must carry a Text of its own.
    /// </summary>
    protected override void OnCreate() => Node.Get<Text>().Content = LanguageMgr.Instance.GetText(Key);
}
