namespace Orbfall.Game;

/// <summary>A dialog with a window on the night sky, in which a small board acts out the lesson.</summary>
internal static class GuideIntroduceTemplate
{
    [Template("ui_guide_introduce")]
    public static Node Build() => Kit.Window<UIGuideIntroduceView>(
        Kit.Backdrop(color: Palette.Shade.WithAlpha(0.72f)),
        Kit.Frame("main_rect", 820).Add(
            Kit.Ribbon(),
            Kit.Title(),
            Kit.Panel(),
            Make.Sprite("introduce_raw", "guide_sky").Sized(520, 410).At(0, 113).With<ClipMask>(),
            Kit.Body("introduce_txt", 510, 136).At(0, -170),
            Kit.Button("play_btn", Palette.Go, "play_txt", 300).InFooter().Pulsing(),
            Kit.CloseButton()));
}
