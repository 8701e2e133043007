namespace Orbfall.Game;

/// <summary>The base of the views: the component on the root of a window's template.</summary>
internal abstract class UIViewBase : UIWidgetBase
{
    /// <summary>Which window this is. The manager sets it before <see cref="OnInit"/>.</summary>
    public UIID ID { get; set; }

    /// <summary>What opens the window to the pointer; null for one behind the play field.</summary>
    public Raycaster? GR { get; set; }

    public Canvas GetCanvas() => Node.GetOrAdd<Canvas>();

    /// <summary>Runs once, right after the window has been built.</summary>
    public virtual void OnInit()
    {
    }

    /// <summary>Fills in the translated texts: at every opening, and at every change of language even while closed.</summary>
    public virtual void SetText()
    {
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    /// <summary>The window is busy, and all input blocked, until this ends.</summary>
    public virtual IEnumerator<Wait> ShowOpenAnim()
    {
        yield break;
    }

    /// <inheritdoc cref="ShowOpenAnim"/>
    public virtual IEnumerator<Wait> ShowCloseAnim()
    {
        yield break;
    }

    /// <summary>Closes this window with its animation.</summary>
    protected void Close() => UIMgr.Instance.Close(ID);
}

/// <summary>A window whose panel "main_rect" pops when it opens.</summary>
internal abstract class UIDialogViewBase : UIViewBase
{
    public Node main_rect => field ??= Bind("main_rect");

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        yield return Utils.PlayUIOpenAnim(main_rect);
    }

    public override IEnumerator<Wait> ShowCloseAnim()
    {
        yield return Utils.PlayUICloseAnim(main_rect);
    }
}

/// <summary>A dialog that takes taps again after one frame, while its panel is still popping.</summary>
internal abstract class UIQuickDialogViewBase : UIDialogViewBase
{
    public override IEnumerator<Wait> ShowOpenAnim()
    {
        Utils.PlayUIOpenAnim(main_rect);
        yield return Wait.Frame;
    }
}
