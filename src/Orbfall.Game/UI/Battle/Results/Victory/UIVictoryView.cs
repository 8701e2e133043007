/*
 * Runs the window shown after a win, from filling in the result to handing over to the chosen
 * exit. SetData must come before SetText and OnOpen, which read the level and star count it
 * stores. OnOpen resets the window and may block input; ShowOpenAnim then launches the star show,
 * which stamps stars, sends off coins, moves the box bar on and lifts the block. The buttons go
 * through _leave, which stops the show before it acts.
 */
namespace Orbfall.Game;

/// <summary>Celebrates a won level with its stars, its piggy-bank coins and the way to the next level box, and leads on.</summary>
internal sealed partial class UIVictoryView : UiVictoryViewBase
{
    private readonly SequenceScope _seqs = new();
    private int _level;
    private int _star;
    private bool _showPiggy;
    private bool _isBlocking;
    private Vector2 _next_btn_init_pos;
    private Process? _showVictoryProcess;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    /// <summary>The very first mini-game is pointed out to the player.</summary>
    private static bool IsGameLevelForced => DataMgr.Instance.GetGameLevelIndex(Player.GetCurLevel()) == 0;

    private Image[] StarFrames => field ??= [star1_img, star2_img, star3_img];

    private Node[] Stars => field ??= [.. StarFrames.Select(frame => frame.Node["star"])];

    public override void OnInit()
    {
        // Kept because OnOpen moves the button to x 0 when no mini-game stands beside it, and
        // needs the first place back later.
        _next_btn_init_pos = next_level_btn.AnchoredPosition;
        OnClick(next_level_btn, () => _leave(_onNextLevelExcute));
        OnClick(game_level_btn, () => _leave(_onGameLevelExcute));
        OnClick(close_btn, () => _leave(_onCloseExcute));
    }

    public void SetData(GameDifficulty mode, int level, int star, int score, bool showPiggy, bool showGold)
    {
        (_level, _star, _showPiggy) = (level, star, showPiggy);
        score_txt.Content = gold_txt.Content = Utils.Grouped(score);
        // Must follow the text above, since it measures the width of the number just set.
        _centreGold();

        var look = DialogLook.Of(mode);
        look.Dress(main_bg_img, tittle_txt);
        look.Paint(stars_bg_img, Kit.SkySprite);
        foreach (var frame in StarFrames)
            look.Paint(frame, VictoryTemplate.StarSocket);

        // Just one of the three takings shows: gold wins over the piggy bank, and the score
        // appears when neither flag is set.
        gold_rect.Active = showGold;
        score_rect.Active = !showPiggy && !showGold;
        piggy_rect.Active = showPiggy && !showGold;
        level_prop_go.Active = !showGold;
        _refreshBankCoin();
    }

    public override void SetText()
    {
        tittle_txt.Localize(DataMgr.Instance.GetLevelType(_level) == DataMgr.MapLevelType ? "Level" : "GoldLevel", _level);
        score_desc_txt.Localize("Score");
        gold_desc_txt.Localize("GetCoin");
        full_txt.Localize("Full");
        game_level_force_desc_txt.Localize("ForceGameLevelDesc");
        game_level_desc_txt.Localize("MiniGame");
        next_level_desc_txt.Localize("Next");
    }

    public override void OnOpen()
    {
        // Puts the stars back at the start of their flight, large and off to one side; _stampStar
        // brings them to zero offset and scale 1.
        foreach (var star in Stars)
            star.Hidden().At(200, 1000).SetScale(6);
        level_pro_box_rect.Active = main_rect.Active = true;
        coin_rect.Active = game_level_force_go.Active = false;
        game_level_rect.Active = _getGameLevel(Player.GetCurLevel()) > 0;
        next_level_btn.At(game_level_rect.Active ? _next_btn_init_pos.X : 0, _next_btn_init_pos.Y);

        _countBankCoins();
        _findBoxSegment();
        _setPro(newPro: false);
        _setBlocking(IsGameLevelForced || IsBoxDue);
        if (MatchLogic.Instance is { CollectItem: not CollectType.Gold, HasAdRevive: false } && !IsBoxDue)
            AdSDK.ShowWinDialogAd();
    }

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        yield return Utils.PlayUIOpenAnim(main_rect);
        // Launched rather than awaited, so the opening ends while stars still land; the handle
        // lets _stopShow break it off.
        _showVictoryProcess = Process.Launch(_coroutineShowStar());
    }

    public override void OnClose()
    {
        _stopShow();
        _seqs.Stop();
        _setBlocking(false);
        main_rect.Active = false;
    }

    /// <summary>
    /// Gives 0 when the player's record for this level is already set; callers take a result above
    /// 0 as a mini-game on offer.
    /// </summary>
    private static int _getGameLevel(int level) => Player.GetGameLevel(level) ? 0 : DataMgr.Instance.GetGameLevel(level);

    /// <summary>
    /// Centres icon and number as one pair. With a number 200 wide and an icon 80 wide, the
    /// number's centre goes to 40 and the icon's to -100, so together they span -140 to 140.
    /// </summary>
    private void _centreGold()
    {
        var (amount, icon) = (gold_txt.PreferredWidth, gold_icon_rect.SizeDelta.X);
        gold_txt.Node.At(icon / 2, -49);
        gold_icon_rect.At(-amount / 2, -59);
    }

    /// <summary>
    /// Holds at most one of UIViewRoot's counted requests. Repeating the same value does nothing,
    /// so OnClose can lift the block again without taking away a request made elsewhere.
    /// </summary>
    private void _setBlocking(bool isBlocking)
    {
        if (isBlocking && !_isBlocking)
            UIViewRoot.Instance.RequestAddUIBlock();
        else if (!isBlocking && _isBlocking)
            UIViewRoot.Instance.RequestRemoveUIBlock();
        _isBlocking = isBlocking;
    }

    private IEnumerator<Wait> _coroutineShowStar()
    {
        // Coins aren't awaited, so flights overlap: with three stars they set off at about 0.3,
        // 0.6 and 0.9 s, and the first lands at 0.8 s.
        for (var idx = 0; idx < Math.Min(_star, Stars.Length); idx++)
        {
            _stampStar(idx);
            yield return Wait.Seconds(0.3f);
            if (_showPiggy)
                _coinFlights.Start(_coroutineAddCoin(idx));
        }

        if (_pass)
            yield return Wait.For(_advancePro());
        _setBlocking(false);
        game_level_force_go.Active = IsGameLevelForced;
    }

    private void _stampStar(int idx)
    {
        var star = Stars[idx];
        star.Active = true;
        _seqs.Own(Tweens.Sequence()
            .Append(star.TweenScale(0.9f, 0.3f).Eased(Ease.InCubic))
            .Join(star.TweenLocalPosition(Vector2.Zero, 0.3f).Eased(Ease.InCubic))
            .Append(star.TweenScale(1.05f, 0.08f).Eased(Ease.Linear))
            .Append(star.TweenScale(1, 0.08f).Eased(Ease.Linear))
            .InsertCallback(0.25f, () => SoundMgr.Instance.PlaySound($"sound_star_{idx + 1}", 0)));
    }

    /// <summary>
    /// The star loop stops before the flights, so it can't start another coin afterwards. A second
    /// call, as when OnClose follows _leave, finds nothing left to stop.
    /// </summary>
    private void _stopShow()
    {
        _showVictoryProcess?.Stop();
        _showVictoryProcess = null;
        _coinFlights.Stop();
    }
}
