namespace Orbfall.Game;

/// <summary>Arguments: the difficulty, the level, its stars, its score or gold, whether to show the piggy bank, and the gold.</summary>
[Window(UIID.Victory)]
internal sealed class UIVictoryCtrl : UICtrlBase<UIVictoryView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [GameDifficulty mode, int level, int star, int score, bool showPiggy, bool showGold, ..])
            mView.SetData(mode, level, star, score, showPiggy, showGold);
    }
}
