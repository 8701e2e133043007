/*
 * Shows how many bubbles wait and hands the claim to the flight window. SetBubble stores the
 * count, OnOpen writes it, and _claim closes the dialog and passes the start point and the count
 * on. Nothing is granted here; the flight window does that at its end.
 */
namespace Orbfall.Game;

/// <summary>Welcomes a player back after days away with bubbles for the next levels. The claim is the only way out.</summary>
internal sealed class UIComeBackView : UiComeBackViewBase
{
    private int _bubble;
    private Tween? _lightFadeAnim;

    public void SetBubble(int bubbles) => _bubble = bubbles;

    public override void OnInit()
    {
        OnClick(claim_btn, _claim);
        var glow = light_rect.Get<Image>();
        // One round takes 0.75 + 0.75 + 2 = 3.5: down to a quarter, back to full, then a rest.
        _lightFadeAnim = Tweens.Sequence()
            .Append(glow.TweenAlpha(0.25f, 0.75f).Eased(Ease.Linear))
            .Append(glow.TweenAlpha(1, 0.75f).Eased(Ease.Linear))
            .AppendInterval(2)
            .Looped();
    }

    public override void SetText()
    {
        tittle_txt.Localize("WelcomBack");
        desc_txt.Localize("BackAward", _bubble);
        claim_txt.Localize("Claim");
    }

    public override void OnOpen()
    {
        // Written again so that the text holds the count of this opening, whatever SetText wrote
        // before.
        desc_txt.Localize("BackAward", _bubble);
        bubble_cnt_txt.Content = $"+{_bubble}";
    }

    /// <summary>
    /// The loop has no end of its own, so it must be stopped before its glow is gone.
    /// </summary>
    protected override void OnDestroy() => _lightFadeAnim?.Kill();

    private void _claim()
    {
        // Read before Close, while the bubble is still in place.
        var from = UIViewRoot.Instance.UICamera.WorldToScreen(award_rect.Position);
        Close();
        UIMgr.Instance.Open(UIID.GetCombackBubble, from, _bubble);
    }
}
