/*
 * Gives UIGuideIntroduceView its widgets by walking down from main_rect, and keeps each after the
 * first read. play_txt goes through play_btn, because GuideIntroduceTemplate makes it the button's
 * label.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the introduction card.</summary>
internal abstract class UiGuideIntroduceViewBase : UIDialogViewBase
{
    protected Text tittle_txt => field ??= main_rect["tittle_txt"].Get<Text>();
    protected Node introduce_raw => field ??= main_rect["introduce_raw"];
    protected Text introduce_txt => field ??= main_rect["introduce_txt"].Get<Text>();
    protected Node play_btn => field ??= main_rect["play_btn"];
    protected Text play_txt => field ??= play_btn["play_txt"].Get<Text>();
    protected Node close_btn => field ??= main_rect["close_btn"];
}
