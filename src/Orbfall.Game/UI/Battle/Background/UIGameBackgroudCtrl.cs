namespace Orbfall.Game;

/// <summary>The sky behind everything. It opens with [is main, is hard], and then follows the difficulty of the match.</summary>
[Window(UIID.GameBackGround)]
internal sealed class UIGameBackgroudCtrl : UICtrlBase<UIGameBackgroundView>
{
    public override void SetParam(object?[] args) =>
        mView.ShowTexture(isMain: args is [true, _, ..], show: args is [_, true, ..]);

    public override void OnOpen() => Listen(EventConst.OnGameDifficultyChange, _onGameDifficultyChange);

    private void _onGameDifficultyChange(object?[] args)
    {
        if (args is [GameDifficulty difficulty, ..])
            mView.ShowTexture(isMain: false, show: difficulty != GameDifficulty.Normal);
    }
}
