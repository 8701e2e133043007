namespace Orbfall.Game;

internal static partial class Utils
{
    /// <summary>The small pop with which a dialog's panel appears.</summary>
    public static TweenSequence PlayUIOpenAnim(Node mainUI)
    {
        mainUI.SetScale(1);
        return Tweens.Sequence()
            .Append(mainUI.TweenScale(1.02f, 0.12f))
            .Append(mainUI.TweenScale(0.99f, 0.09f))
            .Append(mainUI.TweenScale(1, 0.06f));
    }

    /// <summary>Dialogs vanish without a flourish: this leaves the panel alone and ends on the next tick.</summary>
    public static TweenSequence PlayUICloseAnim(Node mainUI) => Tweens.Sequence();

    /// <summary>Waits for as long as a window is open, so that a flow can show windows one after another.</summary>
    public static IEnumerator<Wait> WaitForUIClose(UIID uiid)
    {
        var ctrl = UIMgr.Instance.GetCtrl(uiid);
        while (ctrl is { IsOpen: true })
            yield return Wait.Frame;
    }

    /// <summary>Closes one dialog and opens another in its place, without lifting the dim between them.</summary>
    /// <remarks>Whoever held the dim before, such as the main screen's chain of popups, still holds it afterwards.</remarks>
    public static IEnumerator<Wait> ReplaceUI(UIID closing, UIID opening, params object?[] args)
    {
        var heldBefore = UIMgr.Instance.HandleUIBgBySelf;
        UIMgr.Instance.HandleUIBgBySelf = true;
        try
        {
            UIMgr.Instance.Close(closing);
            yield return Wait.For(WaitForUIClose(closing));
            UIMgr.Instance.Open(opening, args);
        }
        finally
        {
            UIMgr.Instance.HandleUIBgBySelf = heldBefore;
        }
    }
}
