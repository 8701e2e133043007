/*
 * Takes a window from a request to idle again. _open checks the request, loads and shows the
 * window, runs the hooks, then asks for the dim and starts the animation; _close releases the dim
 * and ends in _finishClose, directly or after the animation. IsOpen and IsBusy on the controller,
 * together with _isCancelled, decide which requests are refused and which are put off while
 * opening hooks run.
 */
namespace Orbfall.Game;

// The opening and closing of one window. However either is cut short, the window ends idle and holds nothing that it shouldn't.
internal sealed partial class UIMgr
{
    /// <summary>The windows whose opening hooks are running, with whether each has been asked to close meanwhile.</summary>
    private readonly Dictionary<UIID, bool> _isCancelled = [];

    private bool _open(UIID uiid, bool directly, object?[] args)
    {
        if (GetCtrl(uiid) is not { } ctrl)
            return _fail("UIMgr._open failed, uiid {0} has no ctrl", uiid);
        if (ctrl.IsOpen)
        {
            ZLog.w("UIMgr._open failed, uiid {0} has been opend", uiid);
            return false;
        }
        if (DataMgr.Instance.LoadUI(uiid) is not { } row)
            return _fail("UIMgr._open failed, no data found of uiid {0}", uiid);
        if (ctrl.IsBusy)
        {
            ZLog.d("UIMgr._open failed, ui {0} is busy", uiid);
            return false;
        }
        if (!_loadUI(ctrl, row) || ctrl.GetView() is not { } view)
            return false;

        _showUI(view, row);
        // Set before the hooks, so that a Close called from one of them passes the IsOpen check
        // and reaches _isCancelled.
        ctrl.IsOpen = true;
        if (!_runOpeningHooks(ctrl, view, args))
        {
            _finishClose(ctrl, view);
            return false;
        }

        // The dim is asked for after the hooks have succeeded, so the failed path above has none
        // to release.
        if (row.HasBg && !HandleUIBgBySelf)
            Root.RequestShowUIBg(directly);
        if (!directly)
            Process.Launch(_animate(ctrl, view.ShowOpenAnim));
        return true;
    }

    /// <summary>False when a hook failed or closed the window; the later ones are then skipped.</summary>
    private bool _runOpeningHooks(IUICtrl ctrl, UIViewBase view, object?[] args)
    {
        _isCancelled[view.ID] = false;
        view.GR?.Enabled = true;
        Action[] hooks = [() => ctrl.SetParam(args), ctrl.OnOpen, view.SetText, view.OnOpen];
        // All stops at the first false: if ctrl.OnOpen closes the window, SetText and view.OnOpen
        // don't run.
        var isOpen = hooks.All(hook => _guard("_open", view.ID, hook) && !_isCancelled[view.ID]);
        _isCancelled.Remove(view.ID);
        return isOpen;
    }

    private bool _close(UIID uiid, bool directly)
    {
        if (GetCtrl(uiid) is not { } ctrl)
            return _fail("UIMgr._close failed, uiid {0} not registed", uiid);
        if (!ctrl.IsOpen)
        {
            ZLog.w("UIMgr._close failed, ui {0} is closed, no need to close again", uiid);
            return false;
        }
        if (ctrl.IsBusy)
        {
            ZLog.d("UIMgr._close failed, ui {0} is busy", uiid);
            return false;
        }
        // Opening hooks are still running, so the close is just noted and answered with true;
        // _open calls _finishClose once the current hook returns.
        if (_isCancelled.ContainsKey(uiid))
            return _isCancelled[uiid] = true;

        var view = ctrl.GetView();
        if (DataMgr.Instance.LoadUI(uiid) is { HasBg: true } && !HandleUIBgBySelf)
            Root.RequestHideUIBg(directly);
        if (directly || view is null)
            _finishClose(ctrl, view);
        else
            Process.Launch(_animate(ctrl, view.ShowCloseAnim, then: () => _finishClose(ctrl, view)));
        return true;
    }

    /// <summary>
    /// The animation is created inside the try, so a failure to create it also lifts the input
    /// block. The follow-up runs last, after IsBusy is cleared; _finishClose sets it again for its
    /// own hooks.
    /// </summary>
    private static IEnumerator<Wait> _animate(IUICtrl ctrl, Func<IEnumerator<Wait>> animation, Action? then = null)
    {
        ctrl.IsBusy = true;
        Root.RequestAddUIBlock();
        try
        {
            yield return Wait.For(animation());
        }
        finally
        {
            // Also reached when the animation throws or a scene load stops it.
            Root.RequestRemoveUIBlock();
            ctrl.IsBusy = false;
            then?.Invoke();
        }
    }

    private static void _finishClose(IUICtrl ctrl, UIViewBase? view)
    {
        // Busy, so that a hook which closes the window again is refused.
        ctrl.IsBusy = true;
        if (view is not null)
        {
            _guard("_close", view.ID, view.OnClose);
            view.Node.LocalPosition = HidePosition;
            view.GR?.Enabled = false;
        }
        _guard("_close", view?.ID, ctrl.OnClose);
        ctrl.Subscriptions.Clear();
        ctrl.IsOpen = ctrl.IsBusy = false;
    }

    /// <summary>
    /// Runs a hook and turns an exception into a log entry and false, so that the caller can carry
    /// on with its cleanup; a DamagedFileException is let through instead.
    /// </summary>
    private static bool _guard(string operation, UIID? uiid, Action hook)
    {
        try
        {
            hook();
            return true;
        }
        catch (Exception failure) when (failure is not DamagedFileException)
        {
            ZLog.e("UIMgr.{0} failed, uiid {1}\n{2}", operation, uiid, failure);
            return false;
        }
    }
}
