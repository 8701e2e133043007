/*
 * Builds the node tree of the pause window under the template name "ui_game_setting", with node
 * names that must match those UiGameSettingViewBase looks up.
 */
namespace Orbfall.Game;

/// <summary>The mascot idling in his saucer between the two switches, over the three buttons.</summary>
internal static class GameSettingTemplate
{
    [Template("ui_game_setting")]
    public static Node Build() => Kit.Dialog<UIGameSettingView>(height: 740,
        Kit.Panel(bottom: 384),
        Kit.Glow(300, Palette.Gold).Faded(0.6f).At(0, 160),
        Make.Sprite("mascot", "mascot_saucer").Scaled(0.82f).At(0, 152).Bobbing(12),
        _switch("sound").At(-194, 156), _switch("music").At(194, 156),
        Kit.Title(), Kit.CloseButton(),
        Kit.IconButton("resume_btn", Palette.Go, "icon_play", "resume_txt", 440, 108).At(0, -56),
        Kit.IconButton("retry_btn", Palette.Reward, "icon_retry", "retry_txt", 440, 96).At(0, -170),
        Kit.IconButton("back_btn", Palette.Warning, "icon_home", "back_txt", 440, 96).At(0, -278));

    /// <summary>
    /// The name yields all three nodes of a switch: "sound" gives sound_btn, with sound_img and
    /// sound_txt inside it. The label hangs 80 below the middle, outside the 112 wide button.
    /// </summary>
    private static Node _switch(string name) => Kit.RoundButton($"{name}_btn", Palette.Plain, null, 112).Add(
        Kit.Icon($"{name}_img", $"icon_{name}", 62).At(0, 1),
        Make.Text($"{name}_txt", TextStyles.Body with { Size = 26, Wraps = false }).Sized(150, 36).At(0, -80));
}
