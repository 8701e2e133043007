/*
 * Fills the collect window from three player values: the cycle, the task's index and the count
 * gathered so far. OnInit creates the award widget, and SetText writes the words and then calls
 * _show, which looks the task up and fills in the rest. OnOpen and Update keep the time left
 * current.
 */
namespace Orbfall.Game;

/// <summary>Shows the collect activity's current task and how long the activity lasts. Every button closes it.</summary>
internal sealed class UICollectActivityView : UiCollectActivityDetailViewBase, IUpdatable
{
    private UICollectActivityAwardInfo? _collectActivityAward;

    public Func<Node> CollectActivityAwardPrefab { get; set; } = () => CollectWidgetsTemplate.Award(1.1f);
    private double _lastUpdate;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public override void OnInit()
    {
        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
        OnClick(continue_btn, Close);
        // The null check keeps a second run of OnInit from attaching another award.
        _collectActivityAward ??= ui_collect_activity_award_root_rect.Attach(CollectActivityAwardPrefab())
            .Get<UICollectActivityAwardInfo>();
        _collectActivityAward.SetLayerAndOrder(GetCanvas());
        _collectActivityAward.ShowEffectIdle(true);
    }

    public override void SetText()
    {
        tittle_txt.Localize("CollectDetailTittle");
        desc_txt.Localize("CollectDetailDesc");
        continue_txt.Localize("Continue");
        // Comes last because _show replaces the plain description with one that holds the number
        // still to gather.
        _show();
    }

    public override void OnOpen() => _refreshActivityTime();

    public void Update()
    {
        // Skips until Time.Elapsed has grown by at least 1 since the last refresh, so the text is
        // not rebuilt on each call.
        if (Time.Elapsed - _lastUpdate < 1)
            return;
        _lastUpdate = Time.Elapsed;
        _refreshActivityTime();
    }

    private void _show()
    {
        // Without data for the cycle the window keeps its earlier picture, bar and award, and the
        // plain description from SetText.
        if (DataMgr.Instance.GetCollectActivityData().GetCycle(Player.ActivityCollectCycle) is not { } cycle)
            return;
        collect_activity_item_img.Sprite = ResRef.LoadCollectActivitySprite(cycle.CollectItem);
        if (cycle.Tasks.ElementAtOrDefault(Player.ActivityCollectTask) is not { } task)
            return;

        _collectActivityAward?.SetData(task.Award);
        var count = Player.ActivityCollectCount;
        // The cast keeps the fraction: 3 gathered of 20 fills 0.15 of the bar, and the description
        // below gets 20 - 3 = 17.
        collect_activity_pro.Fill = (float)count / task.CollectCount;
        collecrt_activity_pro_txt.Content = $"{count}/{task.CollectCount}";
        desc_txt.Localize("CollectDetailDesc", task.CollectCount - count);
    }

    private void _refreshActivityTime() =>
        collect_activity_time_left_txt.Content = ActivityMgr.Instance.GetCollectActivityTimeLeft();
}
