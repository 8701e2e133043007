/*
 * Turns a window's row into a live node on first use and moves it into view at each opening.
 * _loadUI returns at once when the controller already has a view; otherwise _setUp builds the
 * window, and the controller having a view afterwards is the sign of success. _open calls _loadUI
 * before _showUI, which relies on that view.
 */
namespace Orbfall.Game;

// A window is built once and then kept: while closed it is parked off the screen, where it goes on updating.
internal sealed partial class UIMgr
{
    private const int SORT_LAYER_MAX = 11;
    private const int LastBackLayer = 6;

    private static readonly Vector2 HidePosition = new(9999, 0);

    /// <summary>
    /// One counter per layer, indexed by layer minus 1; _showUI uses those of even layers. Layer 8
    /// takes index 7, so the first window shown there gets order -32768 and the next -32767, on top
    /// of it.
    /// </summary>
    private readonly int[] _sort_layer_dynamic = [.. Enumerable.Repeat<int>(short.MinValue, SORT_LAYER_MAX)];

    /// <summary>Builds a window ahead of its first opening.</summary>
    public void PreloadUI(UIID uiid)
    {
        if (GetCtrl(uiid) is not { } ctrl)
            ZLog.e("UIMgr.PreloadUI failed, {0} get ctrl failed", uiid);
        else if (DataMgr.Instance.LoadUI(uiid) is not { } row)
            ZLog.e("UIMgr.PreloadUI failed, no data found of uiid {0}", uiid);
        else
            _loadUI(ctrl, row);
    }

    private static int _layerOf(UI row) => Math.Clamp(row.Layer, 1, SORT_LAYER_MAX);

    private static bool _loadUI(IUICtrl ctrl, UI row)
    {
        if (ctrl.GetView() is not null)
            return true;
        if (ResRef.LoadPrefab(row.ResName) is not { } template)
            return _fail("UIMgr._loadUI failed, load res failed, res name {0}", row.ResName);

        Node? window = null;
        // The assignment inside the lambda keeps hold of the node even if _setUp throws, so that
        // it can be destroyed below.
        _guard("_loadUI", row.ID, () => _setUp(window = template(), ctrl, row));
        if (ctrl.GetView() is not null)
            return true;
        window?.Destroy();
        return false;
    }

    private static void _setUp(Node window, IUICtrl ctrl, UI row)
    {
        if (window.GetComponent<UIViewBase>() is not { } view)
        {
            ZLog.e("UIMgr._loadUI failed, UIViewBase component not found on the ui object, uiid {0}", row.ID);
            return;
        }

        var isInFront = _layerOf(row) > LastBackLayer;
        var canvas = view.GetCanvas();
        canvas.Layer = GlobalLayerId.UILayerId[_layerOf(row) - 1];
        canvas.Order = Math.Clamp(row.Sort, short.MinValue, short.MaxValue);
        (view.ID, window.Name) = (row.ID, row.ResName);
        view.GR = isInFront ? window.GetOrAdd<Raycaster>() : null;
        view.GR?.Enabled = false;
        window.Stretched(0, row.HasSafeArea ? Root.GetUITopOffset() : 0, 0, row.HasSafeArea ? Root.GetUIBottomOffset() : 0);
        (isInFront ? Root.RootTransform : Root.BackCanvas).Attach(window);

        view.OnInit();
        // Must stay after OnInit: if that throws, the controller still has no view, so _loadUI
        // destroys the half-built window and a later opening builds it afresh.
        ctrl.SetView(view);
        window.LocalPosition = HidePosition;
    }

    private void _showUI(UIViewBase view, UI row)
    {
        if (_layerOf(row) % 2 == 0)
            view.GetCanvas().Order = _sort_layer_dynamic[_layerOf(row) - 1]++;
        view.Node.LocalPosition = Vector2.Zero;
    }
}
