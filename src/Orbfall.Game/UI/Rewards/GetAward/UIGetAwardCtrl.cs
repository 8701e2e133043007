namespace Orbfall.Game;

/// <summary>
/// Arguments: an owed award or a list of props, the reason, whether to offer the double. See <see cref="Grants"/>.
/// </summary>
[Window(UIID.GetAward)]
internal sealed class UIGetAwardCtrl : UICtrlBase<UIGetAwardsView>
{
    public override void SetParam(object?[] args)
    {
        var award = args is [IEnumerable<PropInfo> props, ..]
            ? PlayerDataMgr.Instance.Owe(props, args.At(1, PropChangeReason.None))
            : args.At<OwedAward>(0);
        mView.SetData(award, showDouble: args.At(2, false));
    }

    public override void OnOpen() => Listen(EventConst.OnVideoAdOver, args =>
    {
        if (args is [VideoAdType.Sign, ..])
            mView.OnAdOver();
    });
}
