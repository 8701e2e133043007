/*
 * Runs the window of a lost drill, from the stamp animation to the two ways out. Retrying closes
 * the window and resets the match, while the other button leaves the match.
 */
namespace Orbfall.Game;

/// <summary>Stamps a lost drill as failed, and offers another try.</summary>
internal sealed class UIGameFailedView : UiGameFailedViewBase
{
    public override void OnInit()
    {
        OnClick(close_btn, _clickClose);
        OnClick(retry_btn, _clickRetry);
    }

    public override void SetText()
    {
        fail_txt.Localize("GameFailedStamp");
        retry_txt.Localize("Replay");
        exit_txt.Localize("Quit");
    }

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        // These starting states are set before the first yield, so the buttons don't flash up at
        // full size before the stamp lands.
        bg_img.SetFade(0);
        retry_btn.SetScale(0);
        close_btn.SetScale(0);
        fail_logo_rect.Scaled(4).Rotated(30);
        // The logo drops from four times its size to 1 in 0.4 s. The sound starts at 0.3 s,
        // shortly before that landing.
        yield return Tweens.Sequence()
            .Append(fail_logo_rect.TweenScale(1, 0.4f).Eased(Ease.InQuad))
            .Join(fail_logo_rect.TweenRotation(0, 0.4f).Eased(Ease.InQuad))
            .Join(bg_img.TweenAlpha(0.7f, 0.5f).Eased(Ease.InSine))
            .Append(fail_logo_rect.TweenScale(1.1f, 0.1f).Eased(Ease.OutQuad))
            .Append(fail_logo_rect.TweenScale(1, 0.1f).Eased(Ease.InQuad))
            .AppendInterval(0.2f)
            .Append(retry_btn.TweenScale(1, 0.5f).Eased(Ease.OutBack))
            .Join(close_btn.TweenScale(1, 0.5f).Eased(Ease.OutBack).Delayed(0.2f))
            .InsertCallback(0.3f, () => SoundMgr.Instance.PlaySound("sound_box_down"));
    }

    public override IEnumerator<Wait> ShowCloseAnim()
    {
        Utils.PlayUICloseAnim(main_rect);
        yield return Wait.Frame;
    }

    private static void _clickClose() => MatchLogic.Instance.ExitMatch(openNext: false);

    /// <summary>
    /// A drill is retried without boosters, hence the null.
    /// </summary>
    private void _clickRetry()
    {
        Close();
        MatchLogic.Instance.ResetMatch(preProps: null);
    }
}
