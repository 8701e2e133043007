/*
 * Moves the items gathered in levels from the pending count, ActivityCollectCountTmp, into the
 * current task's count, ActivityCollectCount. The coroutine _checkActivityCollect leads: it
 * doubles the batch if due, plays the flight once, then loops, filling the bar task by task until
 * nothing is pending. The animations only change what is seen; Player's counts change between
 * them, in the loop and in _finishCollectTask. Awards are recorded as owed before their window
 * opens.
 */
namespace Orbfall.Game;

// The arrival of the items gathered in levels: they fly into the bar, the bar fills, and every finished task pays its award.
internal sealed partial class UIMainView
{
    private IEnumerator<Wait> _checkActivityCollect()
    {
        if (Player.ActivityCollectState != CycleState.Running)
            yield break;
        if (Activities.CollectActivityNewOpen)
        {
            Activities.CollectActivityNewOpen = false;
            Windows.Open(UIID.CollectActivityDetail);
            yield return Wait.For(Utils.WaitForUIClose(UIID.CollectActivityDetail));
        }

        if (CurrentCollectTask is null)
            yield break;
        // Read before the doubling, because the flying item gets the plain count and the double
        // mark separately.
        var pending = Player.ActivityCollectCountTmp;
        if (pending > 0)
        {
            var isDouble = _checkDoubleCollect();
            // Flight and bar filling run inside _blockInputFor; the windows are awaited outside
            // it, since the player has to close them.
            yield return Wait.For(_blockInputFor(Wait.For(_flyCollectItems(pending, isDouble))));
        }

        while (Player.ActivityCollectCountTmp > 0)
        {
            // Pending items count only for the kind they were gathered as. If no task is left or
            // the cycle now collects another kind, they are dropped.
            if (CurrentCollectTask is not var (cycle, task) || cycle.CollectItem != Player.ActivityCollectTypeTmp)
            {
                Player.ActivityCollectCountTmp = 0;
                yield break;
            }

            // Takes no more than the task still needs. With 30 of 40 counted and 25 pending, 10 go
            // in and the other 15 wait for the next task.
            var add = Math.Min(task.CollectCount - Player.ActivityCollectCount, Player.ActivityCollectCountTmp);
            yield return Wait.For(_blockInputFor(Wait.For(_fillCollectBar(Player.ActivityCollectCount, add, task.CollectCount))));
            // Still short of the goal means that add was the whole pending count, so the
            // subtraction brings it to zero and the loop ends.
            if (Player.ActivityCollectCount + add < task.CollectCount)
            {
                Player.ActivityCollectCount += add;
                Player.ActivityCollectCountTmp -= add;
                continue;
            }

            // Kept because _finishCollectTask advances the index, while the event reports the
            // finished task, counted from one.
            var claimed = Player.ActivityCollectTask;
            _finishCollectTask(task, add);
            SoundMgr.Instance.PlaySound("sound_pro_complete");
            Windows.Open(UIID.CollectActivityClaim, true, task.Award);
            yield return Wait.For(Utils.WaitForUIClose(UIID.CollectActivityClaim));
            SdkInterface.TrackEvent("short_collection_reward", new()
            {
                ["collection_type"] = cycle.CollectItem.ToString(),
                ["activity_name"] = Player.CollectActivityTotalCycles,
                ["dungeon_id"] = Player.GetCurLevel(),
                ["collection_index"] = claimed + 1,
            });

            if (cycle.Tasks.ElementAtOrDefault(Player.ActivityCollectTask) is { } next)
            {
                // Shows the next task with its empty bar and new award before the window presents
                // that award; leftover items then fill it in the next round.
                _refreshCollectActivtiy();
                Windows.Open(UIID.CollectActivityClaim, false, next.Award);
                yield return Wait.For(Utils.WaitForUIClose(UIID.CollectActivityClaim));
                continue;
            }

            // That was the last task, so the surplus has nowhere to go. The activity's state is
            // checked before the refresh, which decides from it whether the bar stays.
            Player.ActivityCollectCountTmp = 0;
            Activities.CheckCollectActivityState(false);
            OnRefreshCollectActivityShowState();
            OnCollectActivityShowAward(true);
            yield break;
        }
    }

    /// <summary>
    /// Takes the finished task's items, moves on to the next task and owes the award, all in one frame and so in one save:
    /// a quit before the claim leaves the award owed for the grant window, and never pays it twice.
    /// </summary>
    private static void _finishCollectTask(CollectActivityTask task, int add)
    {
        // The count restarts at zero and not at the surplus, which stays in the pending count.
        Player.ActivityCollectCountTmp -= add;
        Player.ActivityCollectCount = 0;
        Player.ActivityCollectTask++;
        foreach (var prop in _contentsOfAward(task.Award))
            Player.Owe([prop], PropChangeReason.CollectActivity);
    }

    /// <summary>
    /// A box is paid as its contents; any other award is a list of itself.
    /// </summary>
    private static IReadOnlyList<PropInfo> _contentsOfAward(PropInfo award) => award.Type switch
    {
        ItemPropType.StarBox => Const.StarBoxAwards,
        ItemPropType.LevelBox => Const.LevelBoxAwards,
        _ => [award],
    };

    /// <summary>Once for each batch of items, a running double-bubble prop doubles what is counted.</summary>
    private static bool _checkDoubleCollect()
    {
        if (!Player.ShouldCheckDoubleCollect)
            return false;
        // Cleared even if the prop has run out, so that this batch isn't checked again. As the
        // doubled number is stored in Player at once, a second call can't double it twice.
        Player.ShouldCheckDoubleCollect = false;
        if (Player.IsLimitProOutOfTime(ItemPropType.LimitDoubleBubble))
            return false;
        Player.ActivityCollectCountTmp *= 2;
        return true;
    }

    /// <summary>
    /// Pops the item up over a dimmed screen, flies it along a curve to the bar's icon and puts
    /// everything back.
    /// </summary>
    private IEnumerator<Wait> _flyCollectItems(int shown, bool isDouble)
    {
        var (bar, item, dim) = (collect_activity_rect, _collectActivityItemInfo!, collect_activity_bg_img);
        // On the fly layer the bar can be seen above the rest; as first child it lies behind the
        // flying item.
        bar.SetParent(collect_activity_root_rect);
        bar.SiblingIndex = 0;
        item.ShowEffectIdle(true);
        item.ShowEffectTrail(true);
        item.SetData(Player.ActivityCollectTypeTmp, shown, isDouble);
        // The last flight faded both groups to zero, so they are made opaque again.
        var (count, mark) = (item.NumTxt.Node.GetOrAdd<CanvasGroup>(), item.Double.GetOrAdd<CanvasGroup>());
        (count.Alpha, mark.Alpha) = (1, 1);
        (item.Node.Scale, item.Node.AnchoredPosition, item.Node.Active) = (Vector2.Zero, Vector2.Zero, true);
        (dim.Alpha, dim.Node.Active) = (0, true);
        SoundMgr.Instance.PlaySound("sound_gem");
        try
        {
            yield return Tweens.Sequence()
                .Append(item.Node.TweenScale(0.7f, 0.3f).Eased(Ease.OutBack))
                .Join(dim.TweenAlpha(0.75f, 0.2f).Eased(Ease.Linear))
                .AppendInterval(0.5f);

            var camera = Root.UICamera;
            // Measured only now, with the bar in its place on the layer, and converted to the
            // layer's own coordinates, in which the item moves.
            var to = camera.ScreenToLocal(collect_activity_root_rect, camera.WorldToScreen(collect_activity_item_img.Node.Position));
            var from = item.Node.AnchoredPosition;
            var way = to - from;
            // The control point lies behind the start and off to one side, so the item swings back
            // before it heads for the bar. For a way of 400 it is 120 behind and 200 aside.
            var middle = from - way * 0.3f;
            var control = middle + way.Normalized().Perpendicular() * way.Length() * 0.5f;
            // The speed is fixed, so the duration follows from the path; the shrinking and fading
            // are timed as parts of it.
            var move = Utils.BezierSegmentMoveAnim(item.Node, from, control, to, FlySpeed, forUI: true, out var seconds);
            yield return Tweens.Sequence()
                .Append(move)
                .Join(item.Node.TweenScale(0.3f, 0.9f * seconds))
                .Join(mark.TweenAlpha(0, 0.5f * seconds))
                .Join(count.TweenAlpha(0, 0.5f * seconds))
                .Join(dim.TweenAlpha(0, 0.1f))
                .Eased(Ease.InSine);

            SoundMgr.Instance.PlaySound("sound_star_arrive");
            yield return Wait.Frame;
        }
        finally
        {
            // Runs as well when the flight fails or its iterator is disposed early, so the bar
            // returns to its home and the dimming goes.
            dim.Node.Active = item.Node.Active = false;
            item.ShowEffectIdle(false);
            item.ShowEffectTrail(false);
            bar.SetParent(collect_activity_pos_rect);
        }
    }

    private IEnumerator<Wait> _fillCollectBar(int counted, int add, int needed)
    {
        var seconds = (float)add / needed * FillSecondsPerTask;
        // No count equals -1, so the first value is written too; after that the text changes only
        // with a new whole number.
        var shown = -1;
        yield return Tweens.Sequence()
            .Append(Tweens.Value(0, add, seconds, value =>
            {
                if ((int)value == shown)
                    return;
                shown = (int)value;
                collecrt_activity_pro_txt.Content = $"{counted + shown}/{needed}";
            }).Eased(Ease.Linear))
            .Join(collect_activity_pro.TweenFill((float)(counted + add) / needed, seconds).Eased(Ease.Linear));
        // Sets the exact total, whatever the last tweened value was cut down to.
        collecrt_activity_pro_txt.Content = $"{counted + add}/{needed}";
    }
}
