/*
 * Wires the entry buttons once through _initEntries and _setEntryTexts, and redraws them from the
 * player's state through _refreshEntries. Some parts, such as the star box and the season, can
 * also be refreshed alone when their own event arrives. Many buttons appear by LastLevel and not
 * by the current level, so they come in after the portrait's walk. The looping animations are held
 * in three Tween fields and go through _switchAnim, which makes repeated refreshes harmless.
 */
namespace Orbfall.Game;

// The buttons that lead to other windows: when each is shown, what it says and how it asks for attention.
internal sealed partial class UIMainView
{
    /// <summary>Up to this level there is neither a play button nor a star box.</summary>
    private const int LastStarterLevel = 5;

    private static readonly string[] GiftDiscounts = ["900%", "400%", "200%"];

    /// <summary>
    /// In these three fields, null means that the animation isn't running.
    /// </summary>
    private Tween? _spinIconAnim;
    private Tween? _videoAwardAnim;
    private Tween? _starBoxAnim;

    public void RefreshStarCollect()
    {
        // The bar shows LastStarCollect, while a click is decided by StarCollect.
        var stars = Player.LastStarCollect;
        var isFull = stars >= Const.StarCollectMax;
        star_box_pro.Fill = (float)stars / Const.StarCollectMax;
        star_box_txt.Content = $"{stars}/{Const.StarCollectMax}";
        (star_box_txt.Node.Active, star_box_open_txt.Node.Active) = (!isFull, isFull);
        _showStarBoxAnim(isFull);
    }

    public void RefreshSeasonEntryState()
    {
        // When the season isn't running, the button is hidden and its bar and dot keep their old
        // values.
        season_btn.Active = Player.GetSeasonState(SeasonName.Normal) == CycleState.Running;
        if (!season_btn.Active)
            return;
        // No medals give 0.06, half the score gives 0.5 and the full score 0.94. Without a current
        // task the bar is full.
        season_pro.Fill = _getSeasonProgress();
        season_dot_go.Active = _hasSeasonAward(SeasonName.Normal);
    }

    // The bar's round ends are left out of the measure, so that the first medal shows and the last one is seen to be missing.
    private static float _getSeasonProgress() => Data.GetCurrentSeasonTask(SeasonName.Normal) is { } task
        ? Math.Clamp((float)Player.GetSeasonShowCount(SeasonName.Normal) / task.Score, 0, 1) * 0.88f + 0.06f
        : 1;

    /// <summary>
    /// Tasks below the player's task index are the finished ones: index 3 looks at tasks 0, 1 and
    /// 2. The clamp keeps an index past the cycle's end within its tasks. Premium awards count only
    /// for a player who has premium.
    /// </summary>
    private static bool _hasSeasonAward(SeasonName season) => Data.GetCurrentSeasonCycle(season) is { } cycle
        && Enumerable.Range(0, Math.Clamp(Player.GetSeasonTaskIndex(season), 0, cycle.Tasks.Count)).Any(task =>
            !Player.GetSeasonAwardState(season, task, free: true)
            || Player.GetSeasonPremium(season) && !Player.GetSeasonAwardState(season, task, free: false));

    /// <summary>The lowest level reached whose mini-game is still to be played, or 0.</summary>
    private static int _getMinGameLevel() => Data.GetAllGameLevels().Keys.Order()
        .FirstOrDefault(level => level <= Player.GetCurLevel() && !Player.GetGameLevel(level));

    private static void _clickStarBox()
    {
        // A full box opens its award directly; one that is still filling opens the window about
        // it.
        if (Player.StarCollect < Const.StarCollectMax)
            Windows.Open(UIID.StarBox);
        else
            Windows.Open(UIID.Awards, UIAwardsView.AwardType.StarCollect);
    }

    private static void _clickVideoAward()
    {
        Windows.Open(UIID.VideoAward);
        // Ends the automatic popup in PopUILogic, which asks for this to be false.
        Player.HasOpenedVideoAward = true;
    }

    private static void _clickGameLevel()
    {
        // With no mini-game left the level is 0, and the tap does nothing.
        if (_getMinGameLevel() is > 0 and var level)
            Windows.Open(UIID.Level, level, false, true);
    }

    /// <summary>Starts or ends a looping animation; at its end the widget stands upright and in its own size again.</summary>
    private static void _switchAnim(ref Tween? anim, bool on, Node widget, Func<Node, TweenSequence> build)
    {
        if (on)
        {
            // A running animation is kept, so a refresh neither restarts it nor lays a second one
            // over it.
            anim ??= build(widget).Looped();
            return;
        }

        // Killing a tween leaves the widget in mid-movement, so rotation and scale are reset. This
        // also holds when nothing was running.
        anim?.Kill();
        (anim, widget.Rotation, widget.Scale) = (null, 0, Vector2.One);
    }

    private void _initEntries()
    {
        OnClick(setting_btn, () => Windows.Open(UIID.Setting));
        OnClick(coin_btn, () => Windows.Open(UIID.Shop, "L", "Main"));
        OnClick(spin_btn, () => Windows.Open(UIID.Spin));
        // The index is read at the tap, so the window matches an offer that changed after this was
        // wired.
        OnClick(gift_btn, () => Windows.Open(UIID.Gift, Player.CurGiftIndex));
        OnClick(levelbox_btn, () => Windows.Open(UIID.LevelBox));
        OnClick(sign_btn, () => Windows.Open(UIID.Sign));
        OnClick(video_award_btn, _clickVideoAward);
        OnClick(star_box_btn, _clickStarBox);
        OnClick(everyday_btn, () => Windows.Open(UIID.Everyday));
        OnClick(piggy_bank_btn, () => Windows.Open(UIID.PiggyBank));
        OnClick(star_rank_btn, () => Windows.Open(UIID.StarRank));
        OnClick(game_level_btn, _clickGameLevel);
        OnClick(season_btn, () => Windows.Open(UIID.Season, SeasonName.Normal));
    }

    private void _setEntryTexts()
    {
        spin_txt.Localize("Spin");
        gift_txt.Localize("Gift");
        levelbox_txt.Localize("LevelBox");
        sign_txt.Localize("Sign");
        video_award_txt.Localize("VideoGift");
        star_box_open_txt.Localize("Open");
        everyday_txt.Localize("EverydayCollect");
        piggy_bank_txt.Localize("PiggyBank");
        piggy_bank_coin_full_txt.Localize("Full");
        star_rank_txt.Localize("StarRank");
        game_level_txt.Localize("GameEntry");
    }

    private void _refreshEntries()
    {
        // The button goes once the player has signed, and before that waits for level 5 to be
        // reached on the map.
        sign_btn.Active = !Player.HasSigned() && Player.LastLevel >= PopUILogic.SignLevel;
        // With LastStarterLevel at 5, the star box appears from level 6.
        star_box_btn.Active = Player.GetCurLevel() > LastStarterLevel;
        game_level_btn.Active = _getMinGameLevel() > 0;
        _refreshPiggyBank();
        _refreshSpin();
        _refreshVideoAward();
        _refreshGift();
        RefreshStarCollect();
        RefreshSeasonEntryState();
    }

    private void _refreshPiggyBank()
    {
        var bank = Player.GetBankCoin();
        var isFull = bank >= Player.PiggyBankMax;
        // Visibility hangs on the level alone, so an empty bank is shown too, with 0 coins.
        piggy_bank_btn.Active = Player.LastLevel >= PopUILogic.PiggyBankLevel;
        piggy_bank_coin_txt.Content = $"{bank}";
        (piggy_bank_coin_txt.Node.Active, piggy_bank_coin_full_txt.Node.Active) = (!isFull, isFull);
        // The picture changes at the withdrawal minimum, whereas the "Full" text waits for
        // PiggyBankMax.
        piggy_bank_img.Sprite = ResRef.LoadSprite(
            bank < PlayerDataMgr.MinWithdrawCoin ? MainTemplate.PiggyBankDisable : MainTemplate.PiggyBankEnable);
    }

    private void _refreshSpin()
    {
        spin_btn.Active = Player.LastLevel >= PopUILogic.SpinLevel;
        // The dot also decides the wheel's animation, so a hidden button doesn't keep a tween
        // running.
        spin_dot_go.Active = spin_btn.Active && Activities.HasSpinAd();
        _showSpinAnim(spin_dot_go.Active);
    }

    private void _refreshVideoAward()
    {
        var freeGift = Activities.CanVideoAward1();
        // The button disappears when the free gift is waiting and the other three are complete;
        // any other state of one of them keeps it.
        video_award_btn.Active = freeGift != ActivityState.Wait
            || Activities.CanVideoAward2(false) != ActivityState.Complete
            || Activities.CanVideoAward3(false) != ActivityState.Complete
            || Activities.CanVideoAward4(false) != ActivityState.Complete;
        _showVideoAwardAnim(Player.LastLevel > 0 && freeGift == ActivityState.Normal);
    }

    private void _refreshGift()
    {
        var index = Player.CurGiftIndex;
        gift_img.Sprite = ResRef.LoadSprite(index is 0 or 1 ? $"ui_gift_{index + 1}" : "ui_gift_3");
        // Index 4 wraps to 1 and shows 400%. A negative remainder, as from -1, finds no element
        // and falls back to the last text, 200%.
        gift_discount_txt.Content = GiftDiscounts.ElementAtOrDefault(index % GiftDiscounts.Length) ?? GiftDiscounts[^1];
        gift_btn.Active = Activities.ShouldShowGift();
    }

    /// <summary>
    /// Each round rests for 3 seconds, then turns the disc by -1440, four full turns, in 2 seconds.
    /// It ends on the angle it began with, so the loop has no visible jump.
    /// </summary>
    private void _showSpinAnim(bool on) => _switchAnim(ref _spinIconAnim, on, spin_icon_rect, static wheel => Tweens.Sequence()
        .AppendInterval(3)
        .Append(wheel.TweenSpin(-1440, 2).Eased(Ease.Linear)));

    /// <summary>
    /// After a second's rest the icon is pressed to 85% of its height and springs back to 1, which
    /// makes a round of 2 seconds.
    /// </summary>
    private void _showVideoAwardAnim(bool on) =>
        _switchAnim(ref _videoAwardAnim, on, video_award_icon_img, static icon => Tweens.Sequence()
            .AppendInterval(1)
            .Append(icon.TweenScaleY(0.85f, 0.2f).Eased(Ease.OutSine))
            .Append(icon.TweenScaleY(1, 0.8f).Eased(Ease.OutElastic)));

    private void _showStarBoxAnim(bool on) => _switchAnim(ref _starBoxAnim, on, star_box_icon_img, static box =>
    {
        // The box tilts to 10, swings to -10 and back three times, then straightens. With 0.7
        // seconds of movement and 2 of rest, a round lasts 2.7 seconds.
        var rattle = Tweens.Sequence().Append(box.TweenRotation(10, 0.05f));
        for (var i = 0; i < 3; i++)
            rattle.Append(box.TweenRotation(-10, 0.1f)).Append(box.TweenRotation(10, 0.1f));
        return rattle.Append(box.TweenRotation(0, 0.05f)).AppendInterval(2);
    });
}
