namespace Orbfall.Game;

/// <summary>A row for each pre-level booster. Closing it brings back the window that it replaced.</summary>
internal sealed class UIPropDescriptionView : UiPropDescriptionViewBase
{
    private static readonly (int Row, ItemPropType Prop, string Title, string Description)[] Rows =
    [
        (1, ItemPropType.PropPreBall3, "PropPreBall3Brief", "PropPreBall3Desc"),
        (2, ItemPropType.PropPreRocket, "PropPreRocketBrief", "PropPreRocketDesc"),
        (3, ItemPropType.PropPreMove3, "PropPreMove3Brief", "PropPreMove3Desc"),
    ];

    private UIID _uiid;
    private int _levelId;
    private bool _inGame;
    private GameDifficulty _difficulty;

    public override void OnInit()
    {
        OnClick(bg_img, _close);
        OnClick(close_btn, _close);
        foreach (var (row, prop, _, _) in Rows)
            _inRow<Image>(row, $"icon{row}_img").Sprite = ResRef.LoadSpriteByItemPropType(prop);
    }

    public void SetUIID(UIID uiid, int levelId, bool inGame, GameDifficulty difficulty) =>
        (_uiid, _levelId, _inGame, _difficulty) = (uiid, levelId, inGame, difficulty);

    public override void SetText()
    {
        tittle_txt.Localize("PropDescription");
        foreach (var (row, _, title, description) in Rows)
        {
            _inRow<Text>(row, $"node{row}_tittle_txt").Localize(title);
            _inRow<Text>(row, $"node{row}_desc_txt").Localize(description);
        }
    }

    public override void OnOpen() => DialogLook.Of(_difficulty).Dress(main_bg_img, tittle_txt);

    private T _inRow<T>(int row, string name) where T : Component => main_rect[$"node{row}/{name}"].Get<T>();

    private void _close()
    {
        if (_uiid == UIID.None)
            Close();
        else
            Process.Launch(Utils.ReplaceUI(ID, _uiid, _uiid == UIID.Fail ? [_difficulty] : [_levelId, _inGame]));
    }
}
