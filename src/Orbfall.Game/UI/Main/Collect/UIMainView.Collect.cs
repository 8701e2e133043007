/*
 * Shows the state of the collect activity on the main screen and answers taps on it.
 * OnRefreshCollectActivityShowState is the way in for a changed state: it derives visibility from
 * CurrentCollectTask, moves the side columns and then refreshes icon, progress and award.
 * _initCollectActivity has to run before the award or the flying item can appear, as it creates
 * both. The progress and refresh helpers only read Player; the counts change in the claim
 * coroutine, which CheckCollectActivityClaimAward launches.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

// The collect activity's bar: what it shows, its taps, and the arrival of the items gathered in levels.
internal sealed partial class UIMainView
{
    /// <summary>
    /// With the bar shown the side columns sit 100 lower than without it, which leaves room for the
    /// bar.
    /// </summary>
    private const float ShownColumnsY = -380;
    private const float HiddenColumnsY = -280;
    private const float FlySpeed = 1000;
    /// <summary>
    /// The time to fill a whole task's bar; a part takes its share, so 10 items of 40 take 0.375
    /// seconds.
    /// </summary>
    private const float FillSecondsPerTask = 1.5f;

    private UICollectActivityAwardInfo? _collectActivityAward;

    /// <summary>
    /// Each call of a factory builds a new node. The award and item factories run once, the two
    /// detail factories as often as the bubble lacks a cell or plus.
    /// </summary>
    public Func<Node> CollectActivityAwardPrefab { get; set; } = () => CollectWidgetsTemplate.Award();
    public Func<Node> CollectActivityItemInfoPrefab { get; set; } = CollectWidgetsTemplate.Item;
    public Func<Node> CollectActivityAwardDetailPropPrefab { get; set; } = CollectPanelTemplate.DetailProp;
    public Func<Node> CollectActivityAwardDetailPlusPrefab { get; set; } = CollectPanelTemplate.DetailPlus;
    private UICollectActivityItemInfo? _collectActivityItemInfo;
    /// <summary>
    /// Cells and pluses are kept for reuse: the lists grow to the largest award shown, and spare
    /// entries are deactivated.
    /// </summary>
    private readonly List<UIItemPropInfo> _collectActivityAwardDetailProps = [];
    private readonly List<Node> _collectActivityAwardDetailPlusRects = [];
    /// <summary>
    /// Not null while the bubble is opening or closing, which makes _showCollectAcitivityAward
    /// ignore further calls.
    /// </summary>
    private Tween? _showCollectActivityAwardDetailAnim;

    private static CollectActivityData CollectTable => Data.GetCollectActivityData();

    /// <summary>The running cycle and its current task, when the activity runs and has a task left.</summary>
    private static (CollectActivityCycle Cycle, CollectActivityTask Task)? CurrentCollectTask =>
        Player.ActivityCollectState == CycleState.Running
        && CollectTable.GetCycle(Player.ActivityCollectCycle) is { } cycle
        && cycle.Tasks.ElementAtOrDefault(Player.ActivityCollectTask) is { } task
            ? (cycle, task)
            : null;

    public void OnRefreshCollectActivityShowState()
    {
        var shown = CurrentCollectTask is not null;
        (collect_activity_rect.Active, collect_activity_rect.AnchoredPosition) = (shown, Vector2.Zero);
        var y = shown ? ShownColumnsY : HiddenColumnsY;
        left_rect.AnchoredPosition = new Vector2(left_rect.SizeDelta.X * 0.5f, y);
        right_rect.AnchoredPosition = new Vector2(right_rect.SizeDelta.X * -0.5f, y);
        _refreshCollectActivtiy();
    }

    public void OnCollectActivityShowAward(bool show) => ui_collect_activity_award_root_rect.Active = show;

    public void CheckCollectActivityClaimAward() => Process.Launch(_checkActivityCollect());

    /// <summary>
    /// Creates the award widget and the flying item if they don't exist yet, and connects the taps.
    /// </summary>
    private void _initCollectActivity()
    {
        // The bar leaves its home during the fly-in, so its widgets are found while it is still there.
        _ = (collect_activity_item_img, collect_activity_pro, collecrt_activity_pro_txt, collect_activity_time_left_txt,
            ui_coolect_activity_award_detail_rect);
        _collectActivityAward ??= ui_collect_activity_award_root_rect.Attach(CollectActivityAwardPrefab())
            .Get<UICollectActivityAwardInfo>();
        _collectActivityAward.ShowEffectIdle(true);
        if (_collectActivityItemInfo is null)
        {
            _collectActivityItemInfo = collect_activity_root_rect.Attach(CollectActivityItemInfoPrefab()).Get<UICollectActivityItemInfo>();
            _collectActivityItemInfo.SetLayerAndOrder(GetCanvas());
            _collectActivityItemInfo.Node.Active = false;
        }
        OnClick(ui_collect_activity_award_root_rect, _clickCollectActivityAward);
        OnClick(collect_activity_rect, _clickCollectActivityPro);
    }

    private void _refreshCollectActivtiy()
    {
        // The pattern matches only when there is a current task; otherwise the old contents stay,
        // on a bar that the show state hides.
        if (CurrentCollectTask is not var (cycle, task))
            return;
        collect_activity_item_img.Sprite = ResRef.LoadCollectActivitySprite(cycle.CollectItem);
        _showCollectProgress(Player.ActivityCollectCount, task.CollectCount);
        if (_collectActivityAward is null)
            return;
        _collectActivityAward.SetData(task.Award);
        // Only boxes have contents to list. For another award the bubble keeps its old cells,
        // which stay unseen because a tap on such an award opens the detail window instead.
        if (task.Award.Type == StarBox)
            _setCollectActivityAwardDetail([.. Const.StarBoxAwards]);
        else if (task.Award.Type == LevelBox)
            _setCollectActivityAwardDetail([.. Const.LevelBoxAwards]);
    }

    private void _showCollectProgress(int count, int needed)
    {
        // The cast keeps the division from dropping the fraction: 15 of 40 gives 0.375, not 0.
        collect_activity_pro.Fill = (float)count / needed;
        collecrt_activity_pro_txt.Content = $"{count}/{needed}";
    }

    private void _refreshCollectActivityTime() =>
        collect_activity_time_left_txt.Content = Activities.GetCollectActivityTimeLeft();

    /// <summary>
    /// Lays out n cells with n - 1 pluses between them, in a bubble whose width follows n. Null
    /// leaves the bubble as it is.
    /// </summary>
    private void _setCollectActivityAwardDetail(PropInfo[]? props)
    {
        if (props is null)
            return;
        var bubble = ui_coolect_activity_award_detail_rect;
        var n = props.Length;
        while (_collectActivityAwardDetailProps.Count < n)
            _collectActivityAwardDetailProps.Add(bubble.Attach(CollectActivityAwardDetailPropPrefab().Hidden()).Get<UIItemPropInfo>());
        while (_collectActivityAwardDetailPlusRects.Count < n - 1)
            _collectActivityAwardDetailPlusRects.Add(bubble.Attach(CollectActivityAwardDetailPlusPrefab().Hidden()));

        // Three props make the bubble 280 wide. Positions count from its middle, so cells 72 wide
        // land at -84, 6 and 96, and pluses 30 wide at -49 and 41.
        bubble.SizeDelta = new Vector2(90 * n + 10, 112);
        var width = bubble.SizeDelta.X;
        foreach (var (i, prop) in _collectActivityAwardDetailProps.Index())
        {
            prop.Node.Active = i < n;
            if (i >= n)
                continue;
            prop.Node.AnchoredPosition = new Vector2(20 + 90 * i - width / 2 + prop.Node.SizeDelta.X / 2, -12);
            prop.SetData(props[i]);
        }
        foreach (var (j, plus) in _collectActivityAwardDetailPlusRects.Index())
        {
            plus.Active = j < n - 1;
            plus.AnchoredPosition = new Vector2(76 + 90 * j - width / 2 + plus.SizeDelta.X / 2, -12);
        }
    }

    /// <summary>
    /// Opens or closes the bubble with a short scale tween. A call does nothing while a tween runs
    /// or when the bubble is already in the wanted state.
    /// </summary>
    private void _showCollectAcitivityAward(bool show)
    {
        var bubble = ui_coolect_activity_award_detail_rect;
        if (_showCollectActivityAwardDetailAnim is not null || bubble.Active == show)
            return;
        if (show)
        {
            (bubble.Scale, bubble.Active) = (Vector2.Zero, true);
            _showCollectActivityAwardDetailAnim = bubble.TweenScale(1, 0.2f).Eased(Ease.OutBack);
        }
        else
        {
            bubble.Scale = Vector2.One;
            _showCollectActivityAwardDetailAnim = bubble.TweenScale(0, 0.2f).Eased(Ease.InBack)
                .OnComplete(() => bubble.Active = false);
        }
        // Clearing the field at the end lets the next call through.
        _showCollectActivityAwardDetailAnim.OnComplete(() => _showCollectActivityAwardDetailAnim = null);
    }

    /// <summary>
    /// Any press closes an open bubble. A quick tap on the award itself therefore closes it too:
    /// the press starts the closing tween, and a click within its 0.2 seconds is ignored instead of
    /// opening the bubble again.
    /// </summary>
    private void _hideCollectAwardOnPress()
    {
        if (!Input.WentDown())
            return;
        try
        {
            _showCollectAcitivityAward(false);
        }
        catch (Exception failure)
        {
            ZLog.d("UIMainView._showCollectAcitivityAward failed\n{0}", failure.Message);
        }
    }

    private void _clickCollectActivityAward()
    {
        if (_collectActivityAward is null)
            return;
        // A box shows its contents in the bubble, any other award leads to the detail window.
        if (UICollectActivityAwardInfo.IsBox(_collectActivityAward.Type))
            _showCollectAcitivityAward(true);
        else
            Windows.Open(UIID.CollectActivityDetail);
    }

    private void _clickCollectActivityPro() => Windows.Open(UIID.CollectActivityDetail);
}
