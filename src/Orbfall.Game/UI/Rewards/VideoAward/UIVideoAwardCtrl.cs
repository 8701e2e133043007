namespace Orbfall.Game;

/// <summary>No arguments. The gifts are granted while the window is open, as their videos end.</summary>
[Window(UIID.VideoAward)]
internal sealed class UIVideoAwardCtrl : UICtrlBase<UIVideoAwardView>
{
    public override void OnOpen() => Listen(EventConst.OnVideoAdOver, _onVideoAdOver);

    private void _onVideoAdOver(object?[] args)
    {
        if (args is [VideoAdType type, ..])
            mView.OnAdOver(type);
    }
}
