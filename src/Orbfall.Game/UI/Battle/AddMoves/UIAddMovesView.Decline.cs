/*
 * Handles the close button of the offer. If collected items are at stake, the first press only
 * slides in a warning; a press after that counts as a refusal. A refusal then leads either to the
 * DontGiveUp window or to closing this one and losing the match. The counters that decide between
 * them are kept in Player, so they carry on from one offer to the next.
 */
namespace Orbfall.Game;

// Turning the offer down: a warning when collected items would be lost, now and then a last chance, and then the loss.
internal sealed partial class UIAddMovesView
{
    private const int RefusalsToUnlock = 2, RefusalsBetweenChances = 3;
    private const int ChancesPerDay = 5, MinutesBetweenChances = 10;
    private const float PageSeconds = 0.3f;

    /// <summary>
    /// True once the warning has fully slid in; until then closing can't count as a refusal.
    /// </summary>
    private bool _hasConfirm;
    private Tween? _pageTurn;

    private static bool WouldLoseCollection => Player.ActivityCollectState == CycleState.Running && Match.ActivityCollectCount > 0;

    /// <summary>
    /// The current refusal is already counted when this is read. The first chance therefore comes
    /// on the second refusal, with no limit on time or number; later ones need three new refusals,
    /// fewer than five chances so far and ten minutes since the last.
    /// </summary>
    private static bool IsLastChanceDue => Player.UnlockDontGiveUp
        ? Player.RefuseAddMoveTimes >= RefusalsBetweenChances && Player.PopDontGiveUpTimes < ChancesPerDay
            && (Time.Now - Player.GetPopGiftTime()).TotalMinutes >= MinutesBetweenChances
        : Player.RefuseAddMoveTimes >= RefusalsToUnlock;

    private static void _offerLastChance()
    {
        Player.UnlockDontGiveUp = true;
        UIMgr.Instance.Open(UIID.DontGiveUp, Match.Difficulty);
        Player.PopDontGiveUpTimes++;
        // Starts the count towards the next chance afresh.
        Player.RefuseAddMoveTimes = 0;
        Player.SetPopGiftTime();
    }

    private void _showOfferPage()
    {
        _hasConfirm = collect_content_rect.Active = false;
        normal_content_rect.At(0, 0).Active = true;
    }

    private void _onClose()
    {
        if (WouldLoseCollection && !_hasConfirm)
        {
            _showWarningPage();
            return;
        }

        Player.RefuseAddMoveTimes++;
        Player.CloseAddMoveTimes++;
        if (IsLastChanceDue)
            _offerLastChance();
        else
            Process.Launch(_refuseAddMoves());
    }

    private void _showWarningPage()
    {
        // A press during the slide ends here, so the turn isn't restarted.
        if (_pageTurn is { IsActive: true })
            return;

        collect_item_img.Sprite = ResRef.LoadCollectActivitySprite(Match.ActivityCollectItem);
        collect_count_txt.Content = $"{Match.ActivityCollectCount}";
        // Waits one root width to the right until the offer page has left on the left; the whole
        // turn takes 0.6 seconds.
        collect_content_rect.At(_root_w, 0).Active = true;
        _pageTurn = Tweens.Sequence()
            .Append(normal_content_rect.TweenAnchoredX(-_root_w, PageSeconds).Eased(Ease.InSine))
            .Append(collect_content_rect.TweenAnchoredX(0, PageSeconds).Eased(Ease.InSine))
            .OnComplete(() => (normal_content_rect.Active, _hasConfirm) = (false, true));
    }

    private IEnumerator<Wait> _refuseAddMoves()
    {
        Close();
        // The match is lost only after this window has finished closing.
        yield return Wait.For(Utils.WaitForUIClose(ID));
        Match.LoseGame();
    }
}
