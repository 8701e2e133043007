namespace Orbfall.Game;

/// <summary>The mascot, sorry to see the player go.</summary>
internal static class ExitGameConfirmTemplate
{
    private const float Height = 620;

    [Template("ui_exit_game_confirm")]
    public static Node Build() => Kit.Window<UIExitGameConfirmView>(
        Kit.Backdrop(),
        Make.Group("main_rect",
            Kit.Frame("main_bg_img", Height), Kit.Panel(),
            Kit.Plate("lifebg_img", "card_blue", 516, 352,
                Kit.Glow(300).Sized(460, 260).Faded(0.5f).At(0, 50),
                Make.Sprite("mascot", "mascot_sad").Scaled(0.95f).At(-76, 40).Swaying(2, 2.8f),
                Make.Sprite("heart", "heart_broken").At(106, 54).Bobbing(),
                Kit.Plate("plate", "plate_dark", 470, 96).At(0, -102),
                Kit.Label("desc_txt", 28, 440, 80).At(0, -102)).At(0, 36),
            Kit.Ribbon(), Kit.Title(), Kit.CloseButton(),
            Kit.Button("quit_btn", Palette.Warning, "quit_txt").InFooter(-140),
            Kit.Button("replay_btn", Palette.Go, "replay_txt").InFooter(140))
            .Sized(Kit.DialogWidth, Height));
}
