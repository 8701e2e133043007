namespace Orbfall.Game;

/// <summary>The widgets of the question before leaving a level.</summary>
internal abstract class UiExitGameConfirmViewBase : UIQuickDialogViewBase
{
    protected Image main_bg_img => field ??= main_rect["main_bg_img"].Get<Image>();
    protected Text tittle_txt => field ??= main_rect["tittle_txt"].Get<Text>();
    protected Node close_btn => field ??= main_rect["close_btn"];
    protected Image lifebg_img => field ??= main_rect["lifebg_img"].Get<Image>();
    protected Node replay_btn => field ??= main_rect["replay_btn"];
    protected Node quit_btn => field ??= main_rect["quit_btn"];
    protected Text desc_txt => field ??= lifebg_img.Node["desc_txt"].Get<Text>();
    protected Text replay_txt => field ??= replay_btn["replay_txt"].Get<Text>();
    protected Text quit_txt => field ??= quit_btn["quit_txt"].Get<Text>();
}
