/*
 * Builds the debug window's node tree for the template key "ui_debug". Small helpers make the
 * repeated parts: a switch with a tick, a captioned row, a whole-number field and a keyed label.
 * The node names are what the view's base class binds to, so they form a contract with its paths.
 */
namespace Orbfall.Game;

/// <summary>The makers' panel: four switches, level and group fields, the overlay's opacity, data wiping and replay.</summary>
internal static class DebugTemplate
{
    /// <summary>
    /// The number fields use this style as it is; the record field takes a copy with smaller text,
    /// aligned to the top left.
    /// </summary>
    private static readonly TextStyle FieldText = new(26, Palette.Night);

    [Template("ui_debug")]
    public static Node Build() => Kit.Window<UIDebugView>(
        Kit.Backdrop("bg_img", Palette.Shade),
        Kit.Frame("main_rect", 1100).Add(
            Kit.Ribbon(),
            Kit.Title().With(new EditorLabel { Key = "debug_title" }),
            Kit.CloseButton(),
            Switch("show_fps_btn", "debug_show_fps").At(-150, 380),
            Switch("show_func_btn", "debug_show_func").At(150, 380),
            Switch("show_debug_info_btn", "debug_show_info").At(-150, 290),
            Switch("show_smart_hint_btn", "debug_show_hint").At(150, 290),
            Row("debug_unlock", Field("unlock_lv_input", 160)).At(0, 190),
            Row("debug_locate", Field("locate_lv_input", 160)).At(0, 110),
            Row("debug_test_type", Field("test_type_input", 160)).At(0, 30),
            Row("debug_alpha", Kit.ProgressBar("alpha_slider", "fill", 220).With(new Slider())).At(0, -50),
            Row("debug_collect", Field("collect_activity_input", 160)).At(0, -130),
            Row("debug_season", Field("season_collect_input", 160)).At(0, -210),
            Kit.Label("record_caption", 24, 300).At(-110, -290).With(new EditorLabel { Key = "debug_record" }),
            Make.Image("record_input", "plate_tan").Sized(520, 130).At(0, -385)
                .With(new TextInput(FieldText with { Size = 18, Alignment = Anchor.TopLeft }) { IsMultiLine = true })
                .Add(Kit.Button("replay_btn", Palette.Go, null, 150, 60).Anchored(Anchor.TopRight).At(-75, 34)
                    .Add(Label("label", "debug_replay", Palette.Go))),
            Kit.Button("clear_data_btn", Palette.Warning, null, 260, 80).At(0, -500).Add(Label("label", "debug_clear_data", Palette.Warning))));

    /// <summary>
    /// The child named flag is the tick that UIDebugView._showFlags turns on and off by that name.
    /// The label sits 20 to the left of centre to leave it room.
    /// </summary>
    private static Node Switch(string name, string key) => Kit.Button(name, Palette.Plain, null, 270, 76).Add(
        Label("label", key, Palette.Plain).At(-20, 4),
        Make.Sprite("flag", "tick_green").Sized(40).Anchored(Anchor.Right).At(-32, 4));

    /// <summary>
    /// The key serves twice, as the caption's text key and as the group's name. It is therefore
    /// part of the control's path: Row("debug_unlock", ...) puts its field at
    /// main_rect/debug_unlock/unlock_lv_input, and changing the key breaks that binding.
    /// </summary>
    private static Node Row(string key, Node control) => Make.Group(key, Kit.Label("caption", 26, 230).At(-140, 0).With(new EditorLabel { Key = key }),
        control.At(130, 0)).Sized(520, 64);

    /// <summary>
    /// The filter doesn't spare the reader a check, as a field may still be empty or hold a number
    /// too large for an int.
    /// </summary>
    private static Node Field(string name, float width) =>
        Make.Image(name, "plate_tan").Sized(width, 52).With(new TextInput(FieldText) { Filter = InputFilter.Integer });

    private static Node Label(string name, string key, Tone tone) =>
        Make.Text(name, TextStyles.On(tone, 24)).Sized(200, 40).With(new EditorLabel { Key = key });
}
