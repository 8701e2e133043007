/*
 * Builds the node tree of the ui_video_gift dialog; `UiVideoGiftViewBase` looks up desc_txt,
 * claim_btn and claim_txt by these names, so a name changed here has to change there too.
 */
namespace Orbfall.Game;

/// <summary>A present on a starry stage with a claim button below.</summary>
internal static class VideoGiftTemplate
{
    [Template("ui_video_gift")]
    public static Node Build() => Kit.Dialog<UIVideoGiftView>(660,
        Kit.Panel(bottom: 140),
        Kit.Title(),
        Kit.CloseButton(),
        Kit.Sky("sky", Kit.SkyLight(), Kit.Sparkles(420, 200)).At(0, 128),
        Kit.Icon("gift_img", "gift_purple", 170).At(0, 128).Swaying(4),
        Kit.Body("desc_txt", 520, 120).At(0, -66),
        Kit.IconButton("claim_btn", Palette.Reward, "icon_video", "claim_txt", 320, 108).InFooter());
}
