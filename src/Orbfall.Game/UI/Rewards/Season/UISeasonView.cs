/*
 * Lays out the season track and keeps it in step with the stored progress. SetSeason must come
 * before OnOpen, which fills the rows, scrolls to the current task and sets the bar, the sale
 * button and the time left; ShowOpenAnim then pours in pending medals. _showTasks is the one place
 * that binds rows to tasks, and it runs again after a claim or a purchase. Rows and separators are
 * created once and reused, with surplus ones switched off. The methods read progress from the
 * player data on each call, so state must be stored before they run.
 */
namespace Orbfall.Game;

/// <summary>
/// The season track. This part lays out the tasks, pours the medals won since the last visit into the bar, and sells the
/// premium pass; the other has the claims.
/// </summary>
internal sealed partial class UISeasonView : UiSeasonViewBase, IUpdatable
{
    /// <summary>
    /// Rows built in OnInit; a longer season adds the missing ones in _showTasks.
    /// </summary>
    private const int PremadeRows = 25;
    /// <summary>
    /// Empty space above the first row, and again below the last.
    /// </summary>
    private const float Top = 20;

    private readonly List<UISeasonNodeInfo> _rows = [];
    private readonly List<Node> _separators = [];
    private SeasonName _season;
    private Vector2 _rowSize;
    private Vector2 _viewSize;
    private double _lastTimeLeftRefresh;
    private bool _isOpen;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;
    private static DataMgr Data => DataMgr.Instance;
    private static ActivityMgr Activities => ActivityMgr.Instance;

    public void SetSeason(SeasonName season) => _season = season;

    public override void OnInit()
    {
        free_desc_txt.Content = "FREE";
        premium_desc_txt.Content = "PREMIUM";
        _addRows(PremadeRows);
        // Taken from the first row and used for all, so the layout needs rows of equal height and
        // at least one premade row.
        _rowSize = _rows[0].Node.SizeDelta;
        _viewSize = viewport.Size;
        _initFloatingAward();
        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
        OnClick(get_premium_btn, () => SdkInterface.Pay(PayType.PremiusPass, "L"));
        OnClick(collect_pro_btn, () => UIMgr.Instance.Open(UIID.MedalIntroduce));
        OnClick(introduce_btn, () => UIMgr.Instance.Open(UIID.SeasonIntroduce));
    }

    public override void SetText()
    {
        _rows.ForEach(row => row.SetText());
        _setTittle();
        collect_pro_desc_txt.Localize("SeasonAllReached");
    }

    public override void OnOpen()
    {
        _isOpen = true;
        // Has to come before the scroll position is set: _getTaskRectPos clamps against the list
        // height that this sets.
        _showTasks();
        // Stops leftover scrolling from carrying the list away from the position set next.
        tasks_sr.StopMovement();
        tasks_rect.AnchoredPosition = tasks_rect.AnchoredPosition with { Y = _getTaskRectPos() };
        _setButtonState();
        _setTaskPro();
        _refreshTimeLeft();
        get_premium_txt.Content = CommodityInfoMgr.Instance.GetPriceText(PayType.PremiusPass);
    }

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        // Pouring waits for the window's own opening animation.
        yield return Utils.PlayUIOpenAnim(main_rect);
        yield return Wait.For(_pourPendingItems());
    }

    public override void OnClose()
    {
        _isOpen = false;
        _hideBubble();
        // Checks this season's activities again on closing, without starting a new one by itself.
        foreach (var act in Data.GetSeasonData().Acts.Where(act => act.ActivityName == _season))
            Activities.CheckSeasonActivity(act, autoStart: false);
        if (_season == SeasonName.Normal)
            ZEventSystem.Dispatch(EventConst.RefreshSeasonEntryState);
    }

    public void Update()
    {
        if (!_isOpen)
            return;
        // The label isn't rewritten each frame, only once more than 1 has passed on the clock
        // since the last refresh.
        if (Time.Elapsed - _lastTimeLeftRefresh > 1)
            _refreshTimeLeft();
        // A press anywhere hides the bubble, including a press on another award.
        if (Input.WentDown())
            _hideBubble();
    }

    /// <summary>The pass has been paid for while the window is open: it is given now, and its awards open up at once.</summary>
    public void OnPaySuccess()
    {
        // Delivered first, since both calls below read whether the pass is owned.
        Receipts.Deliver();
        _showTasks();
        _setButtonState();
    }

    private void _refreshTimeLeft()
    {
        _lastTimeLeftRefresh = Time.Elapsed;
        _updateTimeLeft();
        // Refreshed with the time, so the sale button goes away when the season ends while the
        // window is open.
        _setButtonState();
    }

    private void _addRows(int count)
    {
        // A zero or negative count adds nothing, which _showTasks relies on when there are already
        // enough rows.
        for (var i = 0; i < count; i++)
        {
            var row = tasks_rect.Attach(SeasonTemplate.Row()).Get<UISeasonNodeInfo>();
            row.Init();
            row.SetText();
            foreach (var button in new[] { row.FreeAwardBtn, row.FreeClaimBtn, row.PremiumAwardBtn, row.PremiumClaimBtn })
            {
                // The buttons receive the drag themselves, so it is passed on to the scroll view;
                // otherwise a swipe starting on an award wouldn't scroll the list.
                var listener = ZEventListener.Get(button);
                (listener.OnStartDrag, listener.OnDraging, listener.OnStopDrag) =
                    (tasks_sr.OnBeginDrag, tasks_sr.OnDrag, tasks_sr.OnEndDrag);
            }

            _rows.Add(row);
            // One separator between each two rows: 25 rows have 24. Index 0 among the siblings
            // puts it before the rows.
            if (_rows.Count > 1)
            {
                var separator = tasks_rect.Attach(SeasonTemplate.Separator());
                separator.SiblingIndex = 0;
                _separators.Add(separator);
            }
        }
    }

    private void _showTasks()
    {
        if (Data.GetCurrentSeasonCycle(_season) is not { } cycle)
            return;

        var tasks = cycle.Tasks;
        var count = tasks.Count;
        // With 25 rows and 30 tasks this adds 5; with 20 tasks the argument is -5 and nothing
        // happens.
        _addRows(count - _rows.Count);
        // For rows 100 high, 30 tasks give 3000 plus 20 at either end, 3040.
        tasks_rect.SizeDelta = new Vector2(_rowSize.X, count * _rowSize.Y + 2 * Top);
        for (var i = _rows.Count - 1; i >= 0; i--)
        {
            var row = _rows[i];
            row.Node.Active = i < count;
            if (i >= count)
                continue;

            // The handlers capture this copy. The loop variable is shared by all passes and would
            // be -1 by the time of a tap.
            var index = i;
            row.SetTask(_season, i, count, tasks[i]);
            row.Node.At(0, -Top - i * _rowSize.Y);
            OnSilentClick(row.FreeAwardBtn, () => _clickAward(index, free: true));
            OnSilentClick(row.FreeClaimBtn, () => _clickAward(index, free: true));
            OnSilentClick(row.PremiumAwardBtn, () => _clickAward(index, free: false));
            OnSilentClick(row.PremiumClaimBtn, () => _clickAward(index, free: false));
        }

        foreach (var (k, separator) in _separators.Index())
        {
            // Separator k lies on the lower edge of row k, and shows only if another task follows.
            separator.At(0, -Top - (k + 1) * _rowSize.Y);
            separator.Active = k < count - 1;
        }
    }

    private void _setTittle() => tittle_txt.Localize("SeasonTittle", Player.GetSeasonTotalCycle(_season));

    private void _setTaskPro()
    {
        var task = Data.GetCurrentSeasonTask(_season);
        // The bar and the all-reached text replace each other: no current task means that the
        // track is finished or there is no cycle.
        collect_pro_btn.Active = task is not null;
        collect_pro_desc_txt.Node.Active = task is null;
        if (task is null)
            return;

        collect_item_img.Sprite = ResRef.LoadSpriteByCollectType(Data.GetCurrentSeasonCycle(_season)!.CollectItem);
        task_txt.Content = $"{Player.GetSeasonTaskIndex(_season) + 1}";
        var count = Player.GetSeasonCount(_season);
        collect_pro_txt.Content = $"{count}/{task.Score}";
        // The cast keeps the division from dropping the fraction: 4 of 8 is 0.5 and fills 0.4925,
        // and a full task fills 0.945.
        collect_pro.Fill = _getTaskPro((float)count / task.Score);
    }

    /// <summary>The pass is on sale while it isn't bought and the season still runs: after its end, closing would wipe it.</summary>
    private void _setButtonState()
    {
        var onSale = !Player.GetSeasonPremium(_season) && Player.GetSeasonState(_season) == CycleState.Running
            && Time.Now < Player.GetSeasonEndTime(_season);
        get_premium_btn.Active = get_premium_btn_glow.Active = onSale;
        // The time label moves up when the sale button is shown.
        time_left_rect.At(0, onSale ? 85 : 45);
    }

    private void _updateTimeLeft() => time_left_txt.Content = Activities.GetSeasonActivityTimeLeft(_season);

    /// <summary>An empty task still shows a sliver of bar, and a full one stops short of the end.</summary>
    private static float _getTaskPro(float progress) => 0.04f + 0.905f * Math.Clamp(progress, 0, 1);

    /// <summary>
    /// Negative, as rows run downwards from the top of the list.
    /// </summary>
    private float _getRowCentre(int index) => -Top - index * _rowSize.Y - 0.5f * _rowSize.Y;

    /// <summary>The scroll that puts the current task in the middle of the view, as far as the list allows.</summary>
    private float _getTaskRectPos()
    {
        var centre = _getRowCentre(Player.GetSeasonTaskIndex(_season));
        // With a view of 800, rows of 200 and ten tasks, the list is 2040 high and scrolls from 0
        // to 1240. Task 5 has its centre at -1120 and gives 720; task 0 would give -280 and stays
        // at 0; task 9 would give 1520 and stops at 1240.
        return Math.Clamp(-0.5f * _viewSize.Y - centre, 0, Math.Max(0, tasks_rect.SizeDelta.Y - _viewSize.Y));
    }

    /// <summary>Where a row lies in the view: 0 at its top, 1 at its bottom.</summary>
    private float _getNodeViewY(int index) =>
        Math.Clamp((-_getRowCentre(index) - tasks_rect.AnchoredPosition.Y) / _viewSize.Y, 0, 1);
}
