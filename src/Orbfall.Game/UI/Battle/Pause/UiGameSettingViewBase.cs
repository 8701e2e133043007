/*
 * Looks up the pause window's widgets by name on first use and keeps them; all but the background
 * hang under main_rect.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the pause window.</summary>
internal abstract class UiGameSettingViewBase : UIQuickDialogViewBase
{
    protected Node bg_img => field ??= Bind("bg_img");
    /// <summary>
    /// The spelling is part of the lookup and has to stay the same as the node's name.
    /// </summary>
    protected Text tittle_txt => field ??= main_rect["tittle_txt"].Get<Text>();
    protected Node close_btn => field ??= main_rect["close_btn"];
    protected Node resume_btn => field ??= main_rect["resume_btn"];
    protected Node retry_btn => field ??= main_rect["retry_btn"];
    protected Node back_btn => field ??= main_rect["back_btn"];
    protected Node sound_btn => field ??= main_rect["sound_btn"];
    protected Node music_btn => field ??= main_rect["music_btn"];
    protected Text resume_txt => field ??= resume_btn["resume_txt"].Get<Text>();
    protected Text retry_txt => field ??= retry_btn["retry_txt"].Get<Text>();
    protected Text back_txt => field ??= back_btn["back_txt"].Get<Text>();
    /// <summary>
    /// The icon inside the button. The button node has an Image of its own for the round
    /// background, and the view changes both.
    /// </summary>
    protected Image sound_img => field ??= sound_btn["sound_img"].Get<Image>();
    protected Text sound_txt => field ??= sound_btn["sound_txt"].Get<Text>();
    protected Image music_img => field ??= music_btn["music_img"].Get<Image>();
    protected Text music_txt => field ??= music_btn["music_txt"].Get<Text>();
}
