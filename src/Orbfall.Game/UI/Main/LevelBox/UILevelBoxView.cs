/*
 * Fills the level box window's texts and lets bg_img, close_btn and continue_btn alike close it.
 */
namespace Orbfall.Game;

/// <summary>Explains how a level box is earned.</summary>
internal sealed class UILevelBoxView : UiLevelboxViewBase
{
    public override void OnInit()
    {
        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
        OnClick(continue_btn, Close);
    }

    public override void SetText()
    {
        tittle_txt.Localize("PassLevels");
        // Passes the level before the current one: at level 7 it asks with 6.
        desc_txt.Localize("Pass10GetAward", AwardBox.LevelsToNextBox(PlayerDataMgr.Instance.GetCurLevel() - 1));
        continue_txt.Localize("Continue");
    }
}
