/*
 * Fills three fixed cards with the icon, title and text of each booster, and remembers which
 * window to return to. SetUIID stores that window and its arguments, and has to run before OnOpen,
 * which colours the dialog by the stored difficulty. On closing, the same values become the
 * arguments of the window that is opened again.
 */
namespace Orbfall.Game;

/// <summary>A row for each pre-level booster. Closing it brings back the window that it replaced.</summary>
internal sealed class UIPropDescriptionView : UiPropDescriptionViewBase
{
    /// <summary>
    /// The order is that of the cards from top to bottom. Zip pairs by position and stops at the
    /// shorter side, so a fourth row would not show without a fourth card.
    /// </summary>
    private static readonly (ItemPropType Prop, string Title, string Description)[] Rows =
    [
        (ItemPropType.PropPreBall3, "PropPreBall3Brief", "PropPreBall3Desc"),
        (ItemPropType.PropPreRocket, "PropPreRocketBrief", "PropPreRocketDesc"),
        (ItemPropType.PropPreMove3, "PropPreMove3Brief", "PropPreMove3Desc"),
    ];

    private UIID _uiid;
    private int _levelId;
    private bool _inGame;
    private GameDifficulty _difficulty;

    public override void OnInit()
    {
        OnClick(bg_img, _close);
        OnClick(close_btn, _close);
        foreach (var (icon, (prop, _, _)) in RowIcons.Zip(Rows))
            icon.Sprite = ResRef.LoadSpriteByItemPropType(prop);
    }

    public void SetUIID(UIID uiid, int levelId, bool inGame, GameDifficulty difficulty) =>
        (_uiid, _levelId, _inGame, _difficulty) = (uiid, levelId, inGame, difficulty);

    public override void SetText()
    {
        tittle_txt.Localize("PropDescription");
        foreach (var ((titleText, descriptionText), (_, title, description)) in RowTexts.Zip(Rows))
        {
            titleText.Localize(title);
            descriptionText.Localize(description);
        }
    }

    public override void OnOpen() => DialogLook.Of(_difficulty).Dress(main_bg_img, tittle_txt);

    private Image[] RowIcons => [icon1_img, icon2_img, icon3_img];

    private (Text Title, Text Description)[] RowTexts =>
        [(node1_tittle_txt, node1_desc_txt), (node2_tittle_txt, node2_desc_txt), (node3_tittle_txt, node3_desc_txt)];

    /// <summary>
    /// UIID.None means there is nothing to return to. UIID.Fail gets the difficulty alone, because
    /// its controller reads that as its first argument; other windows get the level and the
    /// in-match flag.
    /// </summary>
    private void _close()
    {
        if (_uiid == UIID.None)
            Close();
        else
            Process.Launch(_closeAndOpenLastUI());
    }

    /// <summary>Swaps back to the window that opened this one, under a dim that stays up.</summary>
    private IEnumerator<Wait> _closeAndOpenLastUI() =>
        Utils.ReplaceUI(ID, _uiid, _uiid == UIID.Fail ? [_difficulty] : [_levelId, _inGame]);
}
