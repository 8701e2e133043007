/*
 * Animates medals that are delivered but not yet shown. The season count is what the bar has shown
 * for the current task, the show count is what it should reach, and the difference is poured in
 * one task at a time. When a task fills up, _completeTask advances the stored progress and plays
 * the change on the rows before pouring goes on.
 */
namespace Orbfall.Game;

// The medals delivered since the last visit flow into the bar, task by task.
internal sealed partial class UISeasonView
{
    private IEnumerator<Wait> _pourPendingItems()
    {
        var showCount = Player.GetSeasonShowCount(_season);
        var pending = Math.Max(0, showCount - Player.GetSeasonCount(_season));
        // Runs once even with nothing pending, so a task whose count already equals its score
        // still completes. Example: count 3, show count 12, score 8 leaves 9 pending; 5 fill the
        // task, the show count falls to 4, and those 4 go into the next task.
        do
        {
            if (Data.GetCurrentSeasonTask(_season) is not { } task)
                yield break;

            var (max, cur) = (task.Score, Player.GetSeasonCount(_season));
            var use = Math.Min(pending, max - cur);
            pending -= use;
            var reached = cur + use;
            var fill = _getTaskPro((float)reached / max);
            // The duration equals the distance the bar travels, so it fills at the same speed for
            // any score, and never goes negative.
            var duration = Math.Max(0, fill - collect_pro.Fill);
            yield return Tweens.Sequence()
                .Append(Tweens.Value(cur, reached, duration, value =>
                {
                    if ((int)value != cur)
                        collect_pro_txt.Content = $"{(int)value}/{max}";
                }).Eased(Ease.Linear))
                .Join(collect_pro.TweenFill(fill, duration).Eased(Ease.Linear));

            // Stored only after the bar has moved; until then these medals still count as pending.
            Player.SetSeasonCount(_season, reached);
            if (reached >= max)
            {
                showCount -= max;
                yield return Wait.For(_completeTask(showCount));
            }
        }
        while (pending > 0);
    }

    /// <summary>Moves on to the next task, saved at once, and then shows it: the old task lights up and the list scrolls on.</summary>
    private IEnumerator<Wait> _completeTask(int showCount)
    {
        var old = Player.GetSeasonTaskIndex(_season);
        Player.SetSeasonTaskIndex(_season, old + 1);
        Player.SetSeasonCount(_season, 0);
        Player.SetSeasonShowCount(_season, showCount);

        var oldRow = _rows[old];
        var newRow = Data.GetCurrentSeasonTask(_season) is not null && old + 1 < _rows.Count ? _rows[old + 1] : null;
        // Reads the index and count stored above, so it must come after them. After the last task
        // it hides collect_pro_btn, and the pulse below is skipped.
        _setTaskPro();
        SoundMgr.Instance.PlaySound("sound_pro_complete", 0);

        var sequence = Tweens.Sequence();
        var t = 0f;
        if (collect_pro_btn.Active)
        {
            sequence.Insert(0, collect_pro_btn.TweenScale(new Vector2(1.02f, 1.2f), 0.1f).Eased(Ease.Linear))
                .Insert(0.1f, collect_pro_btn.TweenScale(1, 0.35f).Eased(Ease.OutBounce));
            t = 0.45f;
        }

        sequence.Insert(t, oldRow.TopLine.TweenFill(0, 0.73f).Eased(Ease.InQuad))
            .Insert(t, oldRow.BottomLine.TweenFill(0, 0.73f).Eased(Ease.InQuad));
        t += 0.73f;
        // The index has already moved on, so this target centres the new task, not the old one.
        sequence.Insert(t, tasks_rect.TweenAnchoredY(_getTaskRectPos(), 1).Eased(Ease.OutSine))
            .Insert(t + 0.1f, oldRow.Pro.TweenFill(1, 0.8f).Eased(Ease.Linear));
        t += 1;
        sequence.InsertCallback(t, () => oldRow.SetTaskBg(-1));
        if (newRow is not null)
        {
            sequence.Insert(t, newRow.TopLine.TweenFill(1, 0.73f).Eased(Ease.InQuad))
                .Insert(t, newRow.BottomLine.TweenFill(1, 0.73f).Eased(Ease.InQuad));
            t += 0.73f;
            sequence.InsertCallback(t, () => newRow.SetTaskBg(0));
        }

        var popClaim = Ease.OutBackBy(1.08f);
        // With the pulse, the stages start at 0, 0.45, 1.18 and 2.18, and the buttons pop at 2.91;
        // without a next row they pop straight after the old badge turns.
        sequence.Insert(t, oldRow.FreeClaimBtn.TweenScale(1, 0.35f).Eased(popClaim));
        if (Player.GetSeasonPremium(_season))
            sequence.Insert(t, oldRow.PremiumClaimBtn.TweenScale(1, 0.35f).Eased(popClaim));
        // The glows depend on the button scales, which are final only at the end.
        yield return sequence.OnComplete(oldRow.ShowClaimable);
    }
}
