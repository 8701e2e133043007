/*
 * Chooses between the map, gold and drill forms of the dialog and starts the matching play.
 * SetData must run first, because SetText and OnOpen read the fields it fills. The drill flag
 * outranks a pending gold level in the title, the pages and the play button. Boosters live in
 * Picker, which is opened, updated and closed with the dialog, while _inGame decides whether
 * playing loads the Game scene or reuses the running match.
 */
namespace Orbfall.Game;

/// <summary>Presents a level with its goal and best stars, lets the player choose boosters, and starts it.</summary>
internal sealed partial class UILevelView : UiLevelViewBase, IUpdatable
{
    private const int MostStars = 3;

    private int _levelId;
    private bool _inGame;
    private bool _isGameLevel;

    /// <summary>The gold level that stands before this map level until it is won; otherwise 0.</summary>
    private int _goldLevel;

    /// <summary>
    /// Null for a gold level, so Difficulty falls back to Normal and the goal text and icon are
    /// skipped.
    /// </summary>
    private LevelBase? _levelBaseData;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;
    private static MatchLogic Match => MatchLogic.Instance;

    private PrePropPicker Picker => field ??= new PrePropPicker(normal_content_go, limit_prop_rect);
    private bool IsGoldLevel => _goldLevel > 0;
    private GameDifficulty Difficulty => _levelBaseData?.Hard ?? GameDifficulty.Normal;

    public override void OnInit()
    {
        OnClick(bg_img, _onCloseClick);
        OnClick(close_btn, _onCloseClick);
        OnClick(play_btn, _onPlayClick);
        OnClick(introduce_btn, _onClickIntroduce);
    }

    public void SetData(int levelId, bool inGame, bool isGameLevel)
    {
        (_levelId, _inGame, _isGameLevel) = (levelId, inGame, isGameLevel);
        _goldLevel = Player.GetGoldLevel(levelId) ? 0 : DataMgr.Instance.GetGoldLevel(levelId);
        _levelBaseData = IsGoldLevel ? null : DataMgr.Instance.LoadLevelBaseData(levelId);
    }

    public override void SetText()
    {
        tittle_txt.Localize(_isGameLevel ? "DrillGameTittle" : IsGoldLevel ? "GoldLevel" : "Level", _levelId);
        if (_levelBaseData is { } row)
            _showGoal(goal_txt, row.Goal);
        _showGoal(gold_level_desc_txt, CollectType.Gold);
        prop_tittle_txt.Localize("SelectProps");
        play_txt.Localize("Play");
        game_level_desc_txt.Localize("DrillGameDesc");
    }

    public override void OnOpen()
    {
        game_level_bg_go.Active = _isGameLevel;
        gold_level_bg_go.Active = IsGoldLevel && !_isGameLevel;
        normal_content_go.Active = !IsGoldLevel && !_isGameLevel;
        comeback_award_go.Active = Player.ComebackBubble > 0 && !_isGameLevel;
        comeback_award_cnt_txt.Content = $"+{Player.ComebackBubble}";
        if (_levelBaseData is { } row)
            goal_img.Sprite = ResRef.LoadSpriteByCollectType(row.Goal);
        _showLook(DialogLook.Of(Difficulty));
        _showStars(IsGoldLevel ? 0 : Player.GetLevelStar(_levelId));
        // Needs the guide id while it is still unseen; _checkGuidePreProp records it after the
        // opening animation.
        Picker.Open(Difficulty, UnseenGuideId);
    }

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        yield return Utils.PlayUIOpenAnim(main_rect);
        // Waits for the animation to end because the holes are placed from the selectors'
        // positions, which are read only once.
        _checkGuidePreProp();
    }

    public override void OnClose() => Picker.Close();

    public void Update() => Picker.Update();

    public void OnRefreshSelector(ItemPropType type) => Picker.Refresh(type);

    private static void _showGoal(Text text, CollectType goal) =>
        text.ShowLocalized(LanguageMgr.Instance.GetTextByCollectType(goal, less: false));

    private void _showLook(DialogLook look)
    {
        look.Dress(main_bg_img, tittle_txt);
        look.Paint(starsbg_img, "card");
        look.TintLines(line_img, line2_img);
    }

    private void _showStars(int stars)
    {
        // With 2 stars, nodes 1 and 2 are lit and 3 is dark; 0 darkens all three.
        for (var star = 1; star <= MostStars; star++)
            starsbg_img.Node[$"star{star}_img/star{star}_go"].Active = star <= stars;
    }

    private void _onPlayClick()
    {
        // Spend runs only in the level branch, so a drill game uses up no chosen boosters.
        if (_isGameLevel)
            _playDrill(DataMgr.Instance.GetGameLevel(_levelId));
        else
            _playLevel(Picker.Spend());
    }

    private void _playDrill(int drillLevel)
    {
        if (!_inGame)
        {
            SceneMgr.LoadScene(SceneType.Game, false, drillLevel, null, false, _levelId);
            return;
        }

        Close();
        Match.ClearMatch(clearCache: false);
        Match.EnterLevel(drillLevel, _levelId, null);
    }

    private void _playLevel(List<PrePropType> boosters)
    {
        if (!_inGame)
        {
            // The first id is the level to play, the gold one if it is pending; the last stays the
            // map level.
            SceneMgr.LoadScene(SceneType.Game, false, IsGoldLevel ? _goldLevel : _levelId, boosters, false, _levelId);
            return;
        }

        Close();
        Match.ResetMatch(boosters);
    }

    private void _onCloseClick()
    {
        // During a match, leaving the dialog means leaving the match; the backdrop and the close
        // button both come here.
        if (_inGame)
            Match.ExitMatch(openNext: false);
        else
            Close();
    }

    /// <summary>
    /// The drill flag is not passed on; introduce_btn sits in normal_content_go, which is inactive
    /// for the drill game.
    /// </summary>
    private void _onClickIntroduce() => Process.Launch(Utils.ReplaceUI(ID, UIID.PropDescription, ID, _levelId, _inGame, Difficulty));
}
