/*
 * Replaces a registered window by a probe whose controller and view write their hooks into one
 * shared list, in the order in which the framework calls them. Install must run before the window
 * is opened, as it swaps both the controller and the prefab of the id. A test reads Hooks
 * afterwards, or puts an action into Reactions to act from inside a hook.
 */
namespace Orbfall.Game.Tests;

/// <summary>A dialog that takes the place of a real window, notes its hooks and lets a test act in them.</summary>
internal sealed class ProbeWindow : UICtrlBase<ProbeView>
{
    public List<string> Hooks { get; } = [];
    public Dictionary<string, Action> Reactions { get; } = [];
    public object?[] Args { get; private set; } = [];

    public static ProbeWindow Install(UIID id)
    {
        var probe = new ProbeWindow();
        UIMgr.Instance.Register(id, probe);
        // The prefab is built by a function, so a view made later still reports to this same
        // probe.
        ResRef.ReplacePrefab(DataMgr.Instance.LoadUI(id)!.ResName, () => Make.Group("probe",
            Kit.Backdrop(), Kit.Frame("main_rect", 400).Add(Kit.CloseButton())).With(new ProbeView(probe)));
        return probe;
    }

    public void Note(string hook)
    {
        // Noted before the reaction runs, so hooks that the reaction sets off come after this one.
        Hooks.Add(hook);
        Reactions.GetValueOrDefault(hook)?.Invoke();
    }

    public override void SetParam(object?[] args)
    {
        Args = args;
        Note("SetParam");
    }

    public override void OnOpen()
    {
        Listen(EventConst.OnShowCombo, _ => Note("event"));
        Note("ctrl.OnOpen");
    }

    public override void OnClose() => Note("ctrl.OnClose");
}

internal sealed class ProbeView(ProbeWindow probe) : UIDialogViewBase
{
    public override void OnInit()
    {
        OnClick(Bind("main_rect/close_btn"), Close);
        probe.Note("OnInit");
    }

    public override void SetText() => probe.Note("SetText");

    public override void OnOpen() => probe.Note("view.OnOpen");

    public override void OnClose() => probe.Note("view.OnClose");

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        // Waiting for the base animation first makes the note mark its end, not its start.
        yield return Wait.For(base.ShowOpenAnim());
        probe.Note("opened");
    }

    public override IEnumerator<Wait> ShowCloseAnim()
    {
        yield return Wait.For(base.ShowCloseAnim());
        probe.Note("closed");
    }
}
