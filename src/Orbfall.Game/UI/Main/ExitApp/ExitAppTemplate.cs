/*
 * Builds the node tree of the exit dialog. UiExitAppConfirmViewBase finds its widgets by the names
 * given here, such as quit_btn and desc_txt, so a rename has to be made in both;
 * UIExitAppConfirmView fills in the texts.
 */
namespace Orbfall.Game;

/// <summary>The mascot is sorry to see the player go.</summary>
internal static class ExitAppTemplate
{
    [Template("ui_exit_app_confirm")]
    public static Node Build() => Kit.Dialog<UIExitAppConfirmView>(600,
        Kit.Panel().Add(
            Kit.Sky("sky",
                Make.Sprite("planet", "map_planet_ringed").Scaled(0.5f).At(150, 34).Bobbing(6, 4),
                Make.Sprite("shadow", "ui_shadow").At(0, -88),
                Make.Sprite("mascot", "mascot_sad").Scaled(0.88f).At(0, -18).Swaying(2, 3)).At(0, 58),
            Kit.Body("desc_txt", 500, 100).At(0, -118)),
        Kit.Title(),
        Kit.CloseButton(),
        Kit.Button("quit_btn", Palette.Warning, "quit_txt").InFooter(-140),
        Kit.Button("cancel_btn", Palette.Go, "cancel_txt").InFooter(140));
}
