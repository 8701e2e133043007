/*
 * Handles taps on the awards of the track. _clickAward decides from the player's data: an award
 * that is reached, unclaimed and free, or covered by the pass, goes to _claimAward, and any other
 * tap goes to _showBubble. The bubble is one shared set of nodes, moved to the tapped row and
 * filled with either a text or the contents of a box. A claim grants the props, records the claim
 * and lays the rows out again, so the rows follow the stored state.
 */
namespace Orbfall.Game;

// A tap on an award claims it when it may be claimed, and otherwise explains it in a bubble beside it.
internal sealed partial class UISeasonView
{
    private const float DetailCell = SeasonTemplate.CellSize;
    private const float DetailLine = 70;

    /// <summary>
    /// These two pools only grow; _showBubble hides all their nodes, and _showBoxContent then shows
    /// as many as it needs.
    /// </summary>
    private readonly List<UIItemPropInfo> _detailItems = [];
    private readonly List<Node> _plusSigns = [];
    private Tween? _bubbleTween;
    private UIItemPropInfo _showAwardInfo = null!;
    private CanvasGroup _showAwardGroup = null!;
    private TweenSequence? _showAwardSeq;

    private void _initFloatingAward()
    {
        // First throws if no UIItemPropInfo lies under the root, so the template must supply one.
        _showAwardInfo = show_award_root_rect.GetComponentsInChildren<UIItemPropInfo>().First();
        _showAwardGroup = _showAwardInfo.Node.Get<CanvasGroup>();
    }

    private void _clickAward(int taskIndex, bool free)
    {
        PlayButtonSound();
        var reachedBelow = Player.GetSeasonTaskIndex(_season);
        var claimed = Player.GetSeasonAwardState(_season, taskIndex, free);
        var bought = Player.GetSeasonPremium(_season);
        // Reached means strictly below the current index: with task 3 in progress, awards 0 to 2
        // can be claimed and award 3 can't.
        if (taskIndex < reachedBelow && !claimed && (free || bought))
        {
            _claimAward(taskIndex, free);
            return;
        }

        _showBubble(taskIndex, free, claimed, bought, reachedBelow);
    }

    private void _showBubble(int taskIndex, bool free, bool claimed, bool bought, int reachedBelow)
    {
        if (taskIndex < 0 || taskIndex >= _rows.Count)
            return;
        var row = _rows[taskIndex];
        var area = free ? row.FreeAwardBtn : row.PremiumAwardBtn;
        // A row in the lower half of the view opens its bubble upwards, one in the upper half
        // downwards.
        var flipY = _getNodeViewY(taskIndex) >= 0.5f;
        // The row's position is its top edge, so half a row height is taken off to reach the
        // centre, from which the button's own offset counts.
        var anchor = row.Node.AnchoredPosition + new Vector2(0, -0.5f * _rowSize.Y) + area.AnchoredPosition;
        var half = 0.5f * area.SizeDelta.Y;

        // Mirrors the bubble's background only. The text and items hang from the root beside it,
        // so they stay readable, and _getLeftUpPos moves them to the matching side.
        ui_award_detail_rect.Scale = new Vector2(free ? -1 : 1, flipY ? -1 : 1);
        ui_award_detail_root_rect.SetScale(0);
        // Puts the root near the button's upper or lower edge, 20 or 30 units inside it.
        ui_award_detail_root_rect.At(anchor.X, flipY ? anchor.Y + half - 20 : anchor.Y - half + 30);
        ui_award_detail_root_rect.BringToFront();
        _detailItems.ForEach(item => item.Node.Active = false);
        _plusSigns.ForEach(plus => plus.Active = false);
        ui_awrd_detail_desc_txt.Node.Active = false;

        if (row.Task is { } task)
        {
            var award = free ? task.AwardFree : task.Award;
            var contents = free ? task.BoxAwardsFree : task.BoxAwards;
            // A box without a content list falls back to the text.
            if (_isBox(award.Type) && contents is not null)
                _showBoxContent(contents, free, flipY);
            else
                _showTextContent(_descriptionKey(taskIndex, free, claimed, bought, reachedBelow), free, flipY);
        }

        // A tween left from an earlier bubble would go on scaling the same root, so it is ended
        // before the new one starts.
        _bubbleTween?.Kill();
        _bubbleTween = ui_award_detail_root_rect.TweenScale(1, 0.2f).Eased(Ease.OutBack).OnComplete(() => _bubbleTween = null);
    }

    /// <summary>
    /// The order of the cases matters. A premium award that is reached but unclaimed gets here only
    /// without the pass, since _clickAward claims it otherwise, so that case can ask the player to
    /// buy.
    /// </summary>
    private static string _descriptionKey(int taskIndex, bool free, bool claimed, bool bought, int reachedBelow) =>
        claimed ? "SeasonCollectedDesc"
        : free ? "SeasonCollectDesc"
        : taskIndex < reachedBelow ? "SeasonBuyDesc"
        : bought ? "SeasonCollectDesc"
        : "SeasonCollectAndBuyDesc";

    private void _showTextContent(string key, bool free, bool flipY)
    {
        var text = ui_awrd_detail_desc_txt;
        text.Localize(key);
        // The height is measured after Localize, as it depends on the new text; the bubble and the
        // position below both build on it.
        text.Node.SizeDelta = text.Node.SizeDelta with { Y = MathF.Ceiling(text.PreferredHeight) };
        var size = text.Node.SizeDelta;
        bubble_rect.SizeDelta = size + new Vector2(35, 55);
        // Half the size turns the corner into the centre: a free award with a 200 by 60 text
        // opening downwards has its corner at (-50, -32.5) and its centre at (50, -62.5).
        text.Node.At(_getLeftUpPos(size, free, flipY) + new Vector2(0.5f * size.X, -0.5f * size.Y));
        text.Node.Active = true;
    }

    private void _showBoxContent(IReadOnlyList<PropInfo> contents, bool free, bool flipY)
    {
        var count = contents.Count;
        while (_detailItems.Count < count)
            _detailItems.Add(ui_award_detail_root_rect.Attach(SeasonTemplate.DetailItem().Hidden()).Get<UIItemPropInfo>());
        while (_plusSigns.Count < count - 1)
            _plusSigns.Add(ui_award_detail_root_rect.Attach(SeasonTemplate.PlusSign().Hidden()));

        // Up to four items share one line; from five on, the first line takes three and the second
        // the rest. Five items split 3 and 2 and are 3 columns wide, seven split 3 and 4 and are 4
        // wide.
        var perRow = count < 5 ? 4 : 3;
        var twoLines = count > perRow;
        var columns = twoLines ? Math.Max(count - perRow, perRow) : count;
        var size = new Vector2(columns * DetailCell, twoLines ? 2 * DetailLine : DetailLine);
        bubble_rect.SizeDelta = size + new Vector2(35, 55);
        var corner = _getLeftUpPos(size, free, flipY);
        for (var k = 0; k < count; k++)
        {
            var (line, col) = k < perRow ? (0, k) : (1, k - perRow);
            var item = _detailItems[k];
            item.SetData(contents[k]);
            item.Node.At(corner + new Vector2((col + 0.5f) * DetailCell, (line + 0.5f) * -DetailLine));
            item.Node.Active = true;
            // A plus follows each item but the last, so n items use n - 1 signs, including one at
            // the end of a full first line.
            if (k < count - 1)
            {
                _plusSigns[k].At(item.Node.AnchoredPosition + new Vector2(0.5f * DetailCell, 0));
                _plusSigns[k].Active = true;
            }
        }
    }

    /// <summary>The top left corner of bubble content: the bubble opens away from the middle of the track.</summary>
    private static Vector2 _getLeftUpPos(Vector2 size, bool flipX, bool flipY) =>
        new(flipX ? -50 : 52.5f - size.X, flipY ? size.Y + 32.5f : -32.5f);

    private void _hideBubble()
    {
        // Ended first, or the opening tween would scale the bubble back up after it is hidden.
        _bubbleTween?.Kill();
        _bubbleTween = null;
        ui_award_detail_root_rect.SetScale(0);
    }

    private static bool _isBox(ItemPropType type) => type is ItemPropType.ExtendBox or ItemPropType.ExtendBox2;

    /// <summary>Grants one award and marks it claimed, in one frame, so that a quit can neither lose nor repeat it.</summary>
    private void _claimAward(int taskIndex, bool free)
    {
        PlayButtonSound();
        // Checks only that the task exists; whether the award may be claimed is settled by
        // _clickAward beforehand.
        if (Data.GetCurrentSeasonCycle(_season) is not { } cycle || taskIndex < 0 || taskIndex >= cycle.Tasks.Count)
            return;

        var task = cycle.Tasks[taskIndex];
        var award = free ? task.AwardFree : task.Award;
        var row = _rows[taskIndex];
        var icon = (free ? row.FreeProp : row.PremiumProp)!.PropIconImg.Node.Position;
        var reason = Activities.GetPropChangeReasonBySeasonName(_season);
        if (_isBox(award.Type))
        {
            // A missing content list counts as empty: nothing is added, yet the window opens and
            // the award is marked claimed.
            List<PropInfo> contents = [.. (free ? task.BoxAwardsFree : task.BoxAwards) ?? []];
            contents.ForEach(entry => Player.AddProp(entry.Type, entry.Num, reason));
            UIMgr.Instance.Open(UIID.GetExtendBox, award.Type, contents);
        }
        else if (award.Num > 0)
        {
            Player.AddProp(award.Type, award.Num, reason);
            if (award.Type == ItemPropType.Coin)
                UIMgr.Instance.Open(UIID.CoinAdd, UIViewRoot.Instance.UICamera.WorldToScreen(icon), award.Num);
            else
                _showAward(icon, award.Type, award.Num);
        }

        // Stored before _showTasks, which reads it back to swap the claim button for the mark.
        Player.SetSeasonAwardState(_season, taskIndex, free);
        _showTasks();
        if (_season != SeasonName.Normal)
            return;

        SdkInterface.TrackEvent("gold_ticket_reward", new()
        {
            ["collection_type"] = cycle.CollectItem.ToString(),
            ["activity_name"] = Player.GetSeasonTotalCycle(SeasonName.Normal),
            ["dungeon_id"] = Player.GetCurLevel(),
            ["collection_index"] = taskIndex + 1,
            ["play_day_count"] = Activities.GetSeasonStartDays(_season),
        });
    }

    /// <summary>A prop other than coins rises from its icon as a label, and fades.</summary>
    private void _showAward(Vector2 worldPosition, ItemPropType type, int num)
    {
        // One label serves all awards, so an earlier rise is finished before its data is replaced.
        _showAwardSeq?.Kill(complete: true);
        _showAwardInfo.SetData(type, num);
        if (UIViewRoot.Instance.UICamera is not { } camera)
            return;

        var node = _showAwardInfo.Node;
        var point = camera.ScreenToLocal(show_award_root_rect, camera.WorldToScreen(worldPosition));
        node.At(point + new Vector2(0, 50));
        _showAwardGroup.Alpha = 1;
        // The label climbs from 50 to 100 above the icon in one second. Its alpha drops from 1 to
        // 0.3 in the second half and is cut to 0 at the end.
        _showAwardSeq = Tweens.Sequence()
            .Insert(0, node.TweenAnchoredY(point.Y + 100, 1).Eased(Ease.OutQuad))
            .Insert(0.5f, _showAwardGroup.TweenAlpha(0.3f, 0.5f).Eased(Ease.Linear));
        _showAwardSeq.OnComplete(() =>
        {
            _showAwardGroup.Alpha = 0;
            _showAwardSeq = null;
        });
    }
}
