namespace Orbfall.Game;

/// <summary>The introduction card. It opens with a text key and a picture number.</summary>
[Window(UIID.GuideIntroduce)]
internal sealed class UIGuideIntroduceCtrl : UICtrlBase<UIGuideIntroduceView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [string key, int picture, ..])
            mView.SetData(key, picture);
    }
}
