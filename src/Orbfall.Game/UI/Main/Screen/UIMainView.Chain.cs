/*
 * Runs the arrival sequence as nested enumerators, with _checkMainUIChain as the outermost. It
 * first collects the due popups as UIOpenAction values, then pays out pending rewards, walks the
 * portrait to the new level, and at last opens the popups one by one. A _check method returns null
 * when nothing is due; otherwise its action does the opening and the bookkeeping when its turn
 * comes. Dim, input and the busy flag are given back in finally blocks, so an early end doesn't
 * leave them set.
 */
namespace Orbfall.Game;

// The entry chain: everything that is due on arrival, shown one thing after another while the screen takes no input.
internal sealed partial class UIMainView
{
    private const int RemoveAdsLevel = 21;
    private const int AdsBeforeRemoveAdsOffer = 5;
    public const int MostRemoveAdsOffers = 3;
    private const int MinutesBetweenRemoveAdsOffers = 10;

    private Process? _chain;

    /// <summary>
    /// True from the chain's first step until its finally block, popups included.
    /// </summary>
    public bool IsCheckingChain { get; private set; }

    /// <summary>The bundle offer pops by itself only once while the program runs.</summary>
    private static bool hasPopGift { get => Run.Shared<Offers>().HasPopGift; set => Run.Shared<Offers>().HasPopGift = value; }

    private static UIOpenAction? _popupIf(bool isDue, UIID window) => isDue ? new(window, () => Windows.Open(window)) : null;

    /// <summary>
    /// All conditions must hold: level 21 or later, AdSDK.HasShowAd() false, five interstitials
    /// since the last offer, fewer than three offers so far, and ten minutes since the last one.
    /// </summary>
    private static UIOpenAction? _checkRemoveAdUI()
    {
        var isDue = Player.GetCurLevel() >= RemoveAdsLevel && !AdSDK.HasShowAd()
            && Player.ShowInsertAdTimes >= AdsBeforeRemoveAdsOffer && Player.ShowRemoveAdTimes < MostRemoveAdsOffers
            && (Time.Now - Player.ShowRemoveAdTime).TotalMinutes >= MinutesBetweenRemoveAdsOffers;
        return !isDue ? null : new(UIID.RemoveAds, () =>
        {
            // The counters change when the offer opens, not when it is found due, so an offer that
            // never gets its turn isn't used up.
            Windows.Open(UIID.RemoveAds);
            (Player.ShowRemoveAdTime, Player.ShowInsertAdTimes) = (Time.Now, 0);
            Player.ShowRemoveAdTimes++;
        });
    }

    /// <summary>
    /// Unlike its neighbours, this check changes state as it is read: the bubbles are taken out at
    /// once and live on in the returned action. A second call would find 0 and return null.
    /// </summary>
    private static UIOpenAction? _checkCombackUI()
    {
        var bubbles = Player.GetBubble;
        Player.GetBubble = 0;
        return bubbles > 0 ? new(UIID.ComeBack, () => Windows.Open(UIID.ComeBack, bubbles)) : null;
    }

    private static UIOpenAction? _checkPopGift() => hasPopGift || !Activities.ShouldPopGift() ? null : new(UIID.Gift, () =>
    {
        // The index is stored before the refresh is dispatched, because the gift button draws its
        // picture and discount from it.
        Player.CurGiftIndex = Activities.GetShowGiftIndex();
        Windows.Open(UIID.Gift, Player.CurGiftIndex);
        ZEventSystem.Dispatch(EventConst.OnRefreshMain);
        Activities.OnPopGift();
        hasPopGift = true;
    });

    private static UIOpenAction? _checkSignUI() => _popupIf(PopUILogic.Instance.ShouldPopSign(), UIID.Sign);

    private static UIOpenAction? _checkPiggyBankUI() =>
        !PopUILogic.Instance.ShouldPopPiggyBank() ? null : new(UIID.PiggyBank, () =>
        {
            // ShouldPopPiggyBank counts its 20 levels until the next reminder from this value.
            Player.PiggyBankMaxLevel = Player.GetCurLevel();
            Windows.Open(UIID.PiggyBank);
        });

    private static UIOpenAction? _checkSpinUI() => _popupIf(PopUILogic.Instance.ShouldPopSpin(), UIID.Spin);

    private static UIOpenAction? _checkVideoAward() => _popupIf(PopUILogic.Instance.ShouldPopVideoAward(), UIID.VideoAward);

    private static IEnumerator<Wait> _checkGoldLevelGold()
    {
        if (Player.GoldLevelGold <= 0)
            yield break;
        Grants.Give([new PropInfo(ItemPropType.Coin, Player.GoldLevelGold)], PropChangeReason.GoldLevel);
        // Cleared as soon as the coins are handed over, so that the next arrival doesn't pay them
        // again.
        Player.GoldLevelGold = 0;
        yield return Wait.For(Grants.WaitUntilDone());
    }

    private static IEnumerator<Wait> _checkSeasonLegacy()
    {
        if (Activities.SeasonAwardsLegacy.Count == 0)
            yield break;
        // The spread makes a new list, which keeps its items when the source is cleared on the
        // next line.
        Grants.Give([.. Activities.SeasonAwardsLegacy], PropChangeReason.SeasonLegacy);
        Activities.SeasonAwardsLegacy.Clear();
        yield return Wait.For(Grants.WaitUntilDone());
    }

    /// <summary>Holds the dim itself, so that it doesn't flicker between one popup and the next.</summary>
    private static IEnumerator<Wait> _showPopups(List<UIOpenAction> popups)
    {
        // Set before the dim is requested and reset after it is given back, so the windows leave
        // the dim alone throughout.
        Windows.HandleUIBgBySelf = true;
        Root.RequestShowUIBg(false);
        try
        {
            foreach (var popup in popups)
            {
                popup.Action?.Invoke();
                yield return Wait.For(_waitForPopup(popup.UID));
            }
        }
        finally
        {
            Root.RequestHideUIBg(false);
            Windows.HandleUIBgBySelf = false;
        }
    }

    private static IEnumerator<Wait> _waitForPopup(UIID popup)
    {
        // None marks the action that opens the next level. The chain doesn't wait for that dialog
        // to close.
        if (popup == UIID.None)
        {
            // The level dialog outlives the chain, and on closing gives back a dim that it never asked for.
            if (Windows.IsUIOpen(UIID.Level))
                Root.RequestShowUIBg(false);
            yield break;
        }

        yield return Wait.For(Utils.WaitForUIClose(popup));
        if (popup is UIID.Sign or UIID.Spin)
            yield return Wait.For(_withoutDim(Grants.WaitUntilDone()));
        else if (popup == UIID.ComeBack)
            yield return Wait.For(_withoutDim(Utils.WaitForUIClose(UIID.GetCombackBubble)));
        else if (popup == UIID.PiggyBank)
            yield return Wait.While(() => UIPiggyBankView.IsShowing);
    }

    /// <summary>
    /// Gives the dim back while rewards fly or a follow-up window is open, then requests it again,
    /// so that the release at the end of _showPopups still has its request.
    /// </summary>
    private static IEnumerator<Wait> _withoutDim(IEnumerator<Wait> wait)
    {
        Root.RequestHideUIBg(false);
        try
        {
            yield return Wait.For(wait);
        }
        finally
        {
            Root.RequestShowUIBg(false);
        }
    }

    /// <summary>
    /// The block is lifted even if the wait is cut short; otherwise the screen would stay deaf to
    /// taps.
    /// </summary>
    private static IEnumerator<Wait> _blockInputFor(Wait wait)
    {
        Root.RequestAddUIBlock();
        try
        {
            yield return wait;
        }
        finally
        {
            Root.RequestRemoveUIBlock();
        }
    }

    /// <summary>
    /// Rewards come before the walk and popups after it, so the player sees the level's results
    /// before any offer. Each step waits for the one before it.
    /// </summary>
    private IEnumerator<Wait> _checkMainUIChain()
    {
        IsCheckingChain = true;
        GR?.Enabled = false;
        try
        {
            yield return Wait.Frame;

            // Several rules ask whether a level has only just been reached, so they are read before the portrait walks.
            var popups = _collectPopups();
            yield return Wait.For(Grants.WaitUntilDone());
            yield return Wait.For(_checkGoldLevelGold());
            yield return Wait.For(_checkSeasonLegacy());
            yield return Wait.For(_checkActivityCollect());
            yield return Wait.For(_checkMainCollect());
            yield return Wait.For(_checkLevelChange());
            if (popups.Count > 0)
                yield return Wait.For(_showPopups(popups));
        }
        finally
        {
            IsCheckingChain = false;
            // The window may have closed in the meantime, and then input stays off.
            GR?.Enabled = _isOpen;
        }
    }

    private List<UIOpenAction> _collectPopups()
    {
        // List order is display order. The next level's dialog comes last because nothing waits
        // for it to close.
        UIOpenAction?[] popups =
        [
            _checkRemoveAdUI(), _checkCombackUI(), _checkPopGift(), _checkSignUI(), _checkPiggyBankUI(), _checkSpinUI(),
            _checkVideoAward(), _checkOpenNext(),
        ];
        // OfType drops the nulls of the checks that found nothing due.
        return [.. popups.OfType<UIOpenAction>()];
    }

    /// <summary>
    /// Nothing opens if the view wasn't asked to go on or if the current level has no data, as
    /// after the last level.
    /// </summary>
    private UIOpenAction? _checkOpenNext() =>
        !_autoOpenNext || Data.LoadLevelBaseData(Player.GetCurLevel()) is null ? null : new(UIID.None, () =>
        {
            PlayButtonSound();
            _clickLevel();
        });

    private IEnumerator<Wait> _checkLevelChange()
    {
        var level = Player.GetCurLevel();
        if (Player.LastLevel == level)
            yield break;
        // LastLevel moves only after the walk. The entries test it, so Refresh has to follow the
        // assignment for a newly unlocked button to appear.
        yield return Wait.For(_blockInputFor(Wait.For(_walkPortrait(level))));
        Player.LastLevel = level;
        Refresh();
        _updateLevelNodes();
    }

    private sealed class Offers
    {
        public bool HasPopGift;
    }
}
