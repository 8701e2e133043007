namespace Orbfall.Game;

/// <summary>
/// Seven days of rewards, one claim per calendar day, in order and round again. A missed day changes nothing: the next
/// claim takes the next day. The claim stamps the day and owes the reward in one frame.
/// </summary>
internal sealed class UISignView : UiSignViewBase
{
    public const int Days = 7;

    private readonly List<UISignNodeView> _nodes = [];

    public Func<Node> NormalNode { get; set; } = () => Make.Group("node").With<UISignNodeView>();

    public Func<Node> SevenNode { get; set; } = () => Make.Group("node").With<UISignNodeView>();

    public IReadOnlyList<UISignNodeView> Nodes => _nodes;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public override void OnInit()
    {
        Node[] slots = [node1_rect, node2_rect, node3_rect, node4_rect, node5_rect, node6_rect, node7_rect];
        foreach (var (i, slot) in slots.Index())
            _nodes.Add(slot.Attach((i < Days - 1 ? NormalNode : SevenNode)().At(0, 0)).Get<UISignNodeView>());

        OnClick(close_btn, Close);
        OnClick(claim_btn, _claimSign);
    }

    public override void SetText()
    {
        tittle_txt.Localize("DailyReward");
        claim_txt.Localize("Claim");
        _nodes.ForEach(node => node.SetText());
    }

    public override void OnOpen()
    {
        for (var i = 0; i < _nodes.Count; i++)
            _nodes[i].Refresh(i);
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.SignShown);
    }

    /// <summary>Claims today's reward, unless today is signed already.</summary>
    public void _claimSign()
    {
        if (Player.HasSigned())
            return;
        var index = Player.GetSignIndex();
        if (DataMgr.Instance.GetSignData(index) is not { } reward)
            return;

        SdkInterface.TrackEvent("sign", new() { ["sign_days"] = index });
        Player.SetLastSignTime();
        Player.UpdateSignIndex();
        var canDouble = SdkInterface.HasAd(VideoAdType.Sign);
        if (canDouble)
        {
            AttributionEventMgr.Instance.LogRepeat(AttributionTokens.SignVideoShown);
            SdkInterface.TrackEvent("ad_show_button", new() { ["view_reason"] = nameof(VideoAdType.Sign) });
        }

        // The grant window doubles what it is given in place, so it gets a copy and never the table's entry.
        Grants.Give([new PropInfo(reward.Type, reward.Num)], PropChangeReason.SignGet, canDouble);
        Close();
        ZEventSystem.Dispatch(EventConst.OnRefreshMain);
    }
}
