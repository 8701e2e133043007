namespace Orbfall.Game;

/// <summary>No arguments. The gifts are granted while the window is open, as their videos end.</summary>
[Window(UIID.VideoAward)]
internal sealed class UIVideoAwardCtrl : UICtrlBase<UIVideoAwardView>
{
    public override void OnOpen() => _initEvent(true);

    public override void OnClose() => _initEvent(false);

    private void _initEvent(bool on)
    {
        if (on)
            Listen(EventConst.OnVideoAdOver, _onVideoAdOver);
        else
            Subscriptions.Clear();
    }

    private void _onVideoAdOver(object?[] args)
    {
        if (args is [VideoAdType type, ..])
            mView.OnAdOver(type);
    }
}
