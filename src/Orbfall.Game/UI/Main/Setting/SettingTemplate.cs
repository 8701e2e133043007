/*
 * Builds the settings dialog's node tree, which UISettingView then drives. The helpers derive node
 * names from one short word, so "sound" yields sound_btn, sound_go and sound_mute_go, and these
 * must match the paths in UiSettingViewBase.
 */
namespace Orbfall.Game;

/// <summary>The mascot flies between the two sound switches, above a column of buttons and the small print.</summary>
internal static class SettingTemplate
{
    public const float Height = 820;

    /// <summary>
    /// The debug button is added to the finished dialog and not among its contents, which is why
    /// its path has no main_rect in front.
    /// </summary>
    [Template("ui_setting")]
    public static Node Build() => Kit.Dialog<UISettingView>(Height,
            Kit.Panel(bottom: 132),
            Kit.Title(),
            Kit.CloseButton(),
            Kit.Sky().At(0, 208),
            Make.Sprite("mascot", "mascot_saucer").Scaled(0.7f).At(0, 214).Bobbing(),
            _switch("sound").At(-176, 204),
            _switch("music").At(176, 204),
            _entry("language", Palette.Plain, "icon_globe").At(0, 24),
            _entry("contact", Palette.Plain, "icon_mail").At(0, -88),
            _entry("rate", Palette.Reward, "icon_thumbs_up").At(0, -200),
            _smallPrint("privacy").At(-140, 78),
            _smallPrint("restore").At(140, 78))
        .Add(Make.Fill("debug_btn", default).Anchored(Anchor.BottomRight).Sized(120).At(-60, 60));

    /// <summary>
    /// Both faces lie on top of each other in one button. The view shows one of them at a time,
    /// according to the saved mute flag.
    /// </summary>
    private static Node _switch(string name) => Make.Fill($"{name}_btn", default,
        _face($"{name}_go", Palette.Go, $"icon_{name}"),
        _face($"{name}_mute_go", Palette.Disabled, $"icon_{name}_off")).Sized(120).With<Button>();

    private static Node _face(string name, Tone tone, string icon) =>
        Make.Sprite(name, tone.Of("button_round"), Kit.Icon("icon", icon, 68).At(0, 1)).Sized(120);

    private static Node _entry(string name, Tone tone, string icon) =>
        Kit.IconButton($"{name}_btn", tone, icon, $"{name}_desc_txt", 480);

    /// <summary>
    /// Anchored to the bottom edge, so its offset is measured from there and not from the middle as
    /// with the entries.
    /// </summary>
    private static Node _smallPrint(string name) =>
        Make.Image($"{name}_btn", "plate_dark", Kit.Label($"{name}_desc_txt", 24, 236, 58))
            .Sized(266, 72).Anchored(Anchor.Bottom).With<Button>();
}
