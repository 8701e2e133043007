/*
 * Pays out an opened box and plays its exit. _offerClaim sets _canClaim and shows the buttons; a
 * plain claim then pays once the contents, and a finished video pays them twice. Both end in
 * _claim, which clears the flag, books the reward at once and only then starts _leave, so the
 * flights are mere display. _leave hides the buttons, flies the prizes to their counters, waits
 * for the coin window and closes.
 */
namespace Orbfall.Game;

// Claiming what was in the box, once, and flying it to its counters.
internal sealed partial class UIAwardsView
{
    /// <summary>
    /// True from the offer until the first claim or the close. It keeps a late video or a second
    /// tap from paying again.
    /// </summary>
    private bool _canClaim;

    public void OnDouble()
    {
        // The button is untappable from its tap on: any other video was meant for an earlier box.
        if (!double_btn.Interactable)
            _claim(rate: 2);
    }

    /// <summary>
    /// With no ad ready, the double button is scaled to zero and the claim button takes its place.
    /// _hideButtons later reads that zero scale to tell which case it was.
    /// </summary>
    private void _offerClaim()
    {
        var hasAd = SdkInterface.HasAd(VideoAdType.AwardsDouble);
        _canClaim = true;
        double_btn.Node.SetScale(hasAd ? 1 : 0);
        claim_btn.At(hasAd ? _claim_btn_pos : _double_btn_pos).SetScale(1);
        open_btn.At(claim_btn.AnchoredPosition);
        if (hasAd)
            SdkInterface.TrackEvent("ad_show_button", new() { ["view_reason"] = VideoAdType.AwardsDouble });
    }

    private void _clickClaim() => _claim(rate: 1);

    private void _clickDouble()
    {
        if (!double_btn.Interactable)
            return;

        // Cleared before the video starts, because OnDouble takes it as the sign that this box
        // asked for one.
        double_btn.Interactable = false;
        PlayButtonSound();
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.BoxDoubleTapped);
        SdkInterface.TrackEvent("ad_click_button", new() { ["view_reason"] = VideoAdType.AwardsDouble });
        SdkInterface.PlayVideoAd(VideoAdType.AwardsDouble);
    }

    private void _claim(int rate)
    {
        if (!_canClaim)
            return;

        _canClaim = false;
        // Only a level box is owed, so a null here means the star box.
        if (_owed is { } levelBox)
            _claimLevelBox(levelBox, rate);
        else
            _claimStarBox(rate);
        _runBlocking(_leave(rate));
    }

    /// <summary>
    /// The counters are filled before the claim, so they start from the amount without the reward
    /// and the flights can add to it.
    /// </summary>
    private void _claimLevelBox(OwedAward contents, int rate)
    {
        foreach (var award in _awards)
        {
            var counter = award.Type == ItemPropType.Coin ? coin_btn : prop_btn;
            counter.ShowSaved(award.Type);
            counter.Node.Active = true;
        }

        Player.Claim(contents, rate);
    }

    private void _claimStarBox(int rate)
    {
        foreach (var award in _awards)
            Player.AddProp(award.Type, award.Num * rate, PropChangeReason.BoxAwardGet);
        // The stars are what the box cost, so both counts go back to zero with the payout, and the
        // event lets listeners redraw.
        Player.LastStarCollect = Player.StarCollect = 0;
        ZEventSystem.Dispatch(EventConst.OnRefreshStarCollect);
    }

    private IEnumerator<Wait> _leave(int rate)
    {
        yield return _hideButtons();
        yield return _flyAwards(rate);
        yield return Wait.For(Utils.WaitForUIClose(UIID.CoinAdd));
        Close();
    }

    private TweenSequence _hideButtons()
    {
        // A double button that was never shown is left out, so the stagger has no gap. With all
        // three, they start at 0, 0.1 and 0.2 s and the last is gone at 0.4 s.
        Node[] shown = double_btn.Node.Scale == Vector2.Zero ? [_box_sg!, claim_btn] : [_box_sg!, double_btn.Node, claim_btn];
        var hiding = Tweens.Sequence().Insert(0, stage.TweenAlpha(0, 0.3f));
        foreach (var (i, node) in shown.Index())
            hiding.Insert(0.1f * i, node.TweenScale(0, 0.2f).Eased(Ease.InBack));
        return hiding;
    }

    private TweenSequence _flyAwards(int rate)
    {
        // Prizes fly to the main screen if it is open, and otherwise to this window's own
        // counters.
        var main = UIMgr.Instance.GetCtrl(UIID.Main) is { IsOpen: true } ctrl ? ctrl.GetView() : null;
        var coinTarget = UICoinAddView.CounterOf(UIID.Main) ?? coin_btn;
        var propTarget = main?.Node.Find("main_rect/level_btn") ?? prop_btn.Node;
        // A level box leaves the backdrop as it is; only the star box fades it out.
        var flights = Tweens.Sequence().Insert(0, IsLevelBox ? null : bg_img.TweenAlpha(0, 0.3f));
        foreach (var (i, award) in _awards.Index())
        {
            var (cell, count, time) = (_awards_ui[i].Node, award.Num * rate, 0.1f * i);
            // Coins start a tenth of a second ahead of their turn, but not before zero. The fourth
            // prize, at index 3, starts at 0.2 s as coins and at 0.3 s as a booster.
            if (award.Type == ItemPropType.Coin)
                flights.Insert(Math.Max(0, time - 0.1f), _burstIntoCoins(cell, count, coinTarget.Node));
            else
                flights.Insert(time, _flyBooster(cell, count, propTarget));
        }

        return flights;
    }

    /// <summary>
    /// The cell shrinks to 0.4 and vanishes, and the coin window takes over from the same spot.
    /// That window expects a screen point, hence the conversion.
    /// </summary>
    private static Tween _burstIntoCoins(Node cell, int coins, Node target) =>
        cell.TweenScale(0.4f, 0.3f).Eased(Ease.InBack).OnComplete(() =>
        {
            cell.SetScale(0);
            UIMgr.Instance.Open(UIID.CoinAdd, UIViewRoot.Instance.UICamera.WorldToScreen(cell.Position), coins, target);
        });

    private static Tween _flyBooster(Node cell, int count, Node target) =>
        cell.TweenPosition(target.Position, 0.8f).Eased(Ease.InBack).OnComplete(() =>
        {
            cell.Active = false;
            // A target with a counter counts the boosters up. The play button has none, so it is
            // asked to shake instead.
            if (target.GetComponent<UIAddPropComp>() is { } counter)
                counter.PlayAddProp(count);
            else
                ZEventSystem.Dispatch(EventConst.OnLevelBtnShake);
        });
}
