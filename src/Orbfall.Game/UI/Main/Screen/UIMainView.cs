/*
 * Runs the main screen from set-up to close. OnInit wires the buttons and records where two of
 * them rest, SetText fills the translated labels, and OnOpen brings saved state, map and banner
 * offset up to date before it launches the chain of start-up checks. While _isOpen is set, Update
 * handles the back key and the once-a-second timers, and LateUpdate moves the map's nodes,
 * portrait and side. OnClose clears the flag and stops the chain and the looping icons. SetData
 * has to come before OnOpen, which reads the banner flag.
 */
namespace Orbfall.Game;

/// <summary>The main screen. This part has its life cycle, the play button and the back key.</summary>
internal sealed partial class UIMainView : UiMainViewBase, IUpdatable, ILateUpdatable
{
    /// <summary>
    /// Added to the canvas's own order, so that the hit effect sorts above the screen's widgets
    /// wherever the canvas stands.
    /// </summary>
    private const int EffectOrder = 50;

    /// <summary>
    /// The windows that may stay open while the back key still offers to quit. With any other
    /// window open, the key is ignored here.
    /// </summary>
    private static readonly UIID[] _exitAcceptList = [UIID.GameBackGround, UIID.Main, UIID.DebugInfo];

    private bool _autoOpenNext;
    private bool _hasBanner;
    private bool _isOpen;
    /// <summary>
    /// The resting places as OnInit found them. The banner offset is added to these and not to the
    /// current positions, so repeated refreshes don't push the buttons higher and higher.
    /// </summary>
    private Vector2 _level_btn_init_pos;
    private Vector2 _setting_btn_init_pos;
    private double _lastRefreshActivityTime;
    /// <summary>
    /// Created by the first shake and restarted by later ones.
    /// </summary>
    private Tween? _shakeLevelBtnAnim;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;
    private static DataMgr Data => DataMgr.Instance;
    private static ActivityMgr Activities => ActivityMgr.Instance;
    private static UIMgr Windows => UIMgr.Instance;
    private static UIViewRoot Root => UIViewRoot.Instance;

    public void SetData(bool autoOpenNext, bool hasBanner) => (_autoOpenNext, _hasBanner) = (autoOpenNext, hasBanner);

    public override void OnInit()
    {
        (editor_txt.Content, more_desc_txt.Content) = ("编辑器", "More");
        _initMapLayout();
        (_level_btn_init_pos, _setting_btn_init_pos) = (level_btn.AnchoredPosition, setting_btn.AnchoredPosition);
        _collect_activity_rect_init_pos = collect_activity_pos_rect.AnchoredPosition.Y;
        OnClick(level_btn, _clickLevel);
        OnClick(editor_btn, () => SceneMgr.LoadScene(SceneType.Game, true));
        _initEntries();
        _initPortrait();
        _initCollectActivity();
    }

    public override void SetText()
    {
        life_txt.Localize("Unlimited");
        cloud_txt.Localize("ComingSoon");
        _setEntryTexts();
        // The level label is translated too, so it is set again together with the fixed texts.
        _refreshLevel();
    }

    public override void OnOpen()
    {
        _isOpen = true;
        SdkInterface.LoadRandomSeedPolocyData();
        Activities.CheckOnMain();
        OnRefreshCollectActivityShowState();
        _initLevels2();
        Refresh();
        _refreshActivityTime();
        _updateLevelNodes();
        _adjustLevelView(0, useAnim: false);
        // The handle is kept so that OnClose can stop checks that are still running.
        _chain = Process.Launch(_checkMainUIChain());
        _lastScrollY = ScrollY;
        _refreshBannerState(_hasBanner);
        _computePortraitBand();
    }

    public override void OnClose()
    {
        _isOpen = false;
        _chain?.Stop();
        _showSpinAnim(false);
        _showVideoAwardAnim(false);
        _showStarBoxAnim(false);
    }

    public void Update()
    {
        if (!_isOpen)
            return;
        _checkExit();
        _hideCollectAwardOnPress();
        // The time is compared, not counted in frames: after a refresh at 10.0 s, a frame at 10.98
        // s does nothing and one at 11.01 s refreshes and becomes the new start.
        if (Time.Elapsed - _lastRefreshActivityTime >= 1)
            _refreshActivityTime();
    }

    public void LateUpdate()
    {
        if (!_isOpen)
            return;
        _refreshLevelNodes();
        if (_allowRefreshPortrait)
            _refreshPortraitPos();
        _updateSide();
    }

    /// <summary>Shows the saved state on everything but the map's nodes.</summary>
    public void Refresh()
    {
        RefreshCoin();
        _refreshLevel();
        _refreshEntries();
        _refreshComebackBadge();
        _refreshCollectActivtiy();
        editor_btn.Active = !AppMgr.IsMobile();
        // The play button stays hidden until the player is past the starter levels.
        level_btn.Active = Player.LastLevel > LastStarterLevel;
    }

    public void RefreshCoin() => coin_btn.ShowSaved();

    public void OnRemoveAd() => _refreshBannerState(false);

    public void OnLevelBtnShake()
    {
        _shake(level_btn, ref _shakeLevelBtnAnim);
        SoundMgr.Instance.PlaySound("sound_bottle", 0);
        var effect = ResRef.Instantiate("effect_collect_lighting_hit", level_btn);
        effect.With(new SortingGroup { Order = GetCanvas().Order + EffectOrder });
        // Each call makes its own effect and destroys that one, so quick repeats may overlap. The
        // shake, in contrast, is one shared tween.
        Tweens.After(0.8f, effect.Destroy);
    }

    /// <summary>
    /// The tween is passed by reference so that the first call can store it in the caller's field.
    /// Restarting it keeps two shakes from scaling the same widget at once.
    /// </summary>
    private static void _shake(Node widget, ref Tween? shake)
    {
        if (shake is null)
            shake = widget.ShakeScale(0.15f, 0.15f);
        else
            shake.Restart();
    }

    private static void _clickLevel()
    {
        // When no data loads for the level, the tap does nothing.
        if (Data.LoadLevelBaseData(Player.LastLevel) is not null)
            Windows.Open(UIID.Level, Player.LastLevel, false);
    }

    /// <summary>
    /// The end of the game is tested first, so HasGoldLevel is asked only about levels within the
    /// count. With 200 levels, 200 still gets its usual label and 201 reads as coming soon.
    /// </summary>
    private void _refreshLevel()
    {
        var level = Player.LastLevel;
        if (level > Data.GetLevelBaseCount())
            level_txt.Localize("ComingSoon");
        else if (UILevelNodeInfo.HasGoldLevel(level))
            level_txt.Localize("GoldLevel");
        else
            level_txt.Localize("Level", level);
    }

    private void _refreshActivityTime()
    {
        _lastRefreshActivityTime = Time.Elapsed;
        season_txt.Content = Activities.GetSeasonActivityTimeLeft(SeasonName.Normal);
        _refreshCollectActivityTime();
    }

    private void _refreshBannerState(bool on)
    {
        // The banner's height is in screen pixels and the buttons are placed in root units, hence
        // the ratio. A banner of 150 pixels on a screen 2400 high, with a root 1920 high, lifts
        // them by 120.
        var offset = new Vector2(0, on ? AppMgr.GetBannerHeight() * Root.RootTransform.Size.Y / Screen.Height : 0);
        level_btn.AnchoredPosition = _level_btn_init_pos + offset;
        setting_btn.AnchoredPosition = _setting_btn_init_pos + offset;
    }

    private void _checkExit()
    {
        // Quitting is offered only when nothing else is going on: no check chain, no scene being
        // loaded and no window open beyond the accepted ones.
        if (Input.WasStruck(Key.Escape) && !IsCheckingChain && !SceneMgr.IsLoadingScene
            && Windows.AllUIClosedExcept(_exitAcceptList))
            Windows.Open(UIID.ExitAppConfirm);
    }
}
