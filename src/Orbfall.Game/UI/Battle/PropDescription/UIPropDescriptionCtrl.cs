namespace Orbfall.Game;

/// <summary>
/// Explains the pre-level boosters. It takes the window to return to, that window's level and in-match flag, and the difficulty.
/// </summary>
[Window(UIID.PropDescription)]
internal sealed class UIPropDescriptionCtrl : UICtrlBase<UIPropDescriptionView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [UIID uiid, int levelId, bool inGame, GameDifficulty difficulty, ..])
            mView.SetUIID(uiid, levelId, inGame, difficulty);
        else
            mView.SetUIID(UIID.None, 0, false, GameDifficulty.Normal);
    }
}
