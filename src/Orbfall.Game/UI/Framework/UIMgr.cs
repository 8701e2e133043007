namespace Orbfall.Game;

/// <summary>Opens and closes the windows. A request that it refuses is logged, answered with false and not queued.</summary>
internal sealed partial class UIMgr : Singleton<UIMgr>
{
    private readonly SortedDictionary<UIID, IUICtrl> _ui_registed = [];

    public UIMgr()
    {
        foreach (var (uiid, type) in WindowAttribute.Controllers)
            Register(uiid, (IUICtrl)Activator.CreateInstance(type)!);
    }

    /// <summary>While true, windows neither take nor release the dim; whoever sets this does so instead.</summary>
    public bool HandleUIBgBySelf { get; set; }

    private static UIViewRoot Root => UIViewRoot.Instance;

    /// <summary>Gives a window its controller, in place of any other.</summary>
    public void Register(UIID uiid, IUICtrl ctrl) => _ui_registed[uiid] = ctrl;

    public bool Open(UIID uiid, params object?[] args) => _open(uiid, directly: false, args);

    /// <summary>Opens a window without its animation.</summary>
    public bool DirectOpen(UIID uiid, params object?[] args) => _open(uiid, directly: true, args);

    public bool Close(UIID uiid) => _close(uiid, directly: false);

    /// <summary>Closes a window without its animation.</summary>
    public bool DirectClose(UIID uiid) => _close(uiid, directly: true);

    public IUICtrl? GetCtrl(UIID uiid) => _ui_registed.GetValueOrDefault(uiid);

    /// <summary>A window's view; null until the window has been loaded.</summary>
    public T? GetView<T>(UIID uiid) where T : UIViewBase => (T?)GetCtrl(uiid)?.GetView();

    public bool IsUIOpen(UIID uiid) => GetCtrl(uiid)?.IsOpen ?? _fail("UIMgr.IsUIOpen failed, ui {0} not registed", uiid);

    public bool AllUIClosedExcept(params IReadOnlyCollection<UIID> acceptList) => _openUIs().All(acceptList.Contains);

    /// <summary>
    /// Closes the windows that are open now, each as soon as it isn't busy, and ends when all of them are closed.
    /// </summary>
    public IEnumerator<Wait> CloseAllUI()
    {
        var closing = _openUIs();
        while (true)
        {
            foreach (var uiid in closing.Where(uiid => _ui_registed[uiid] is { IsOpen: true, IsBusy: false }))
                Close(uiid);
            if (!closing.Exists(IsUIOpen))
                yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>Closes every window that isn't busy.</summary>
    public void CloseAllUIDirectly() => _openUIs().ForEach(uiid => DirectClose(uiid));

    public IEnumerator<Wait> DestroyAllUI()
    {
        yield return Wait.For(CloseAllUI());
        _realDestroy();
    }

    public void DestroyAllUIDirectly()
    {
        CloseAllUIDirectly();
        _realDestroy();
    }

    public void OnLanguageChanged()
    {
        foreach (var ctrl in _ui_registed.Values)
            ctrl.GetView()?.SetText();
    }

    private static bool _fail(string message, object subject)
    {
        ZLog.e(message, subject);
        return false;
    }

    private List<UIID> _openUIs() => [.. _ui_registed.Where(entry => entry.Value.IsOpen).Select(entry => entry.Key)];

    private void _realDestroy()
    {
        foreach (var ctrl in _ui_registed.Values)
        {
            ctrl.GetView()?.Node.Destroy();
            ctrl.OnDestroy();
        }
    }
}
