/*
 * Holds one owed award from SetData until it is claimed. OnOpen either claims at once or begins
 * the pause and launches the pop-in of the cells. The backdrop and the refusal claim at the single
 * rate; the double button plays a video, after which the controller calls OnAdOver to claim at
 * rate two. These ways meet in _claim, which closes the window, has PlayerDataMgr pay and lets
 * Grants show the next award.
 */
namespace Orbfall.Game;

/// <summary>Pops an award's props in, and hands them over on a tap, or twice over for a video.</summary>
internal sealed class UIGetAwardsView : UiGetAwardsViewBase
{
    private const float _showAwardsInterval = 0.1f;

    private readonly List<UIItemPropInfo> _props = [];
    private readonly ShooterPause _pause = new();
    private OwedAward? _award;
    private bool _showDouble;
    private Process? _popping;

    private IReadOnlyList<PropInfo> _propDatas => _award?.Props ?? [];

    public override void OnInit()
    {
        OnClick(close_btn, () => _claim(doubleAward: false));
        OnClick(refuse_txt, () => _claim(doubleAward: false));
        OnSilentClick(double_btn, _playAd);
    }

    public void SetData(OwedAward? award, bool showDouble)
    {
        (_award, _showDouble) = (award, showDouble);
        refuse_txt.Node.Active = double_btn.Node.Active = showDouble;
        // Arms the button again, as a video in an earlier opening leaves it switched off.
        double_btn.Interactable = true;
        hint_txt.Node.Active = !showDouble;
    }

    public override void SetText()
    {
        tittle_txt.Localize("AwardTitle");
        hint_txt.Localize("TapToClaim");
        ad_desc_txt.Localize("Double");
        refuse_txt.Localize("NoThanks");
    }

    public override void OnOpen()
    {
        // Coins alone need no tap unless a double is offered. All is true of an empty list, so the
        // count keeps a window without props from claiming itself.
        if (!_showDouble && _propDatas.Count > 0 && _propDatas.All(prop => prop.Type == ItemPropType.Coin))
        {
            _claim(doubleAward: false);
            return;
        }

        close_btn.Active = main_rect.Active = true;
        _pause.Begin();
        _popping = Process.Launch(_showOpenAnim());
    }

    public override void OnClose()
    {
        // A claim can come before the pop-in has run out, and its remaining steps must not go on
        // in a closed window.
        _popping?.Stop();
        _pause.End();
        close_btn.Active = main_rect.Active = false;
    }

    public void OnAdOver()
    {
        // The button is untappable from its tap on: any other video was meant for an earlier award.
        if (!double_btn.Interactable)
            _claimDouble();
    }

    private IEnumerator<Wait> _showOpenAnim()
    {
        UIViewRoot.Instance.RequestAddUIBlock();
        try
        {
            var count = _propDatas.Count;
            UIItemPropInfo.Fill(_props, _propDatas, awards_rect, GetAwardsTemplate.Cell);
            awards_rect.SetScale(GetAwardsTemplate.ScaleFor(count));
            _props.ForEach(cell => cell.Node.SetScale(0));
            // The list can hold cells from a larger award, so the loop stops at this award's
            // count.
            foreach (var cell in _props.Take(count))
            {
                SoundMgr.Instance.PlaySound("sound_buy_tool", 0);
                cell.Node.TweenScale(1, 0.3f).Eased(Ease.OutBack);
                // With three props the cells start at 0, 0.1 and 0.2 seconds; the block lifts at
                // about 0.3, while the last one still grows until 0.5.
                yield return Wait.Seconds(_showAwardsInterval);
            }
        }
        finally
        {
            UIViewRoot.Instance.RequestRemoveUIBlock();
        }
    }

    private void _playAd()
    {
        if (!double_btn.Interactable)
            return;

        PlayButtonSound();
        // Besides stopping a second tap, this marks the video as asked for, which OnAdOver checks.
        double_btn.Interactable = false;
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.AwardDoubleTapped);
        SdkInterface.TrackEvent("ad_click_button", new() { ["view_reason"] = VideoAdType.Sign });
        SdkInterface.PlayVideoAd(VideoAdType.Sign);
    }

    private void _claimDouble()
    {
        PlayButtonSound();
        _claim(doubleAward: true);
    }

    private void _claim(bool doubleAward)
    {
        // Taken before Close, because the window may be given another award later. A refused claim
        // pays no coins but still reaches ShowNext, so the queue moves on.
        var (award, rate) = (_award, doubleAward ? 2 : 1);
        var coinStart = UIViewRoot.Instance.UICamera.WorldToScreen(coin_fly_pos_rect.Position);
        Close();
        if (award is not null && PlayerDataMgr.Instance.Claim(award, rate))
        {
            ZEventSystem.Dispatch(EventConst.OnRefreshMatchProp);
            var coins = award.Props.Where(prop => prop.Type == ItemPropType.Coin).Sum(prop => prop.Num) * rate;
            if (coins > 0)
                UIMgr.Instance.Open(UIID.CoinAdd, coinStart, coins);
        }

        // Must follow Close: ShowNext opens nothing while this window counts as open.
        Grants.ShowNext();
    }
}
