namespace Orbfall.Game;

// The camera holds the grid's width exactly and travels up and down it, by middle-button drag or by the wheel.
internal sealed partial class EditorMgr
{
    /// <summary>How far one notch of the wheel moves the view, in world units.</summary>
    private const float WheelStep = 1.2f;

    private float _camSize;
    private float _cameraTop;
    private float _cameraBottom;
    private Vector2 _lastMouseMiddlePos;

    internal float CameraTop => _cameraTop;
    internal float CameraBottom => _cameraBottom;

    internal static float CameraY
    {
        get => GameRef.Instance.GameCameraTrans?.LocalPosition.Y ?? 0;
        set => GameRef.Instance.GameCameraTrans?.LocalPosition = GameRef.Instance.GameCameraTrans.LocalPosition with { Y = value };
    }

    public void AdjustCameraSize()
    {
        if (CurGrid is not { } grid)
            return;
        _camSize = grid.W * Const.CellSize * AppMgr.Aspect * 0.5f;
        GameRef.Instance.GameCamera?.Size = _camSize;
        _calculateCameraBorder();
    }

    private void _calculateCameraBorder()
    {
        if (UIMgr.Instance.GetView<UIEditorView>(UIID.Editor) is not { } view || CurGrid is not { } grid)
            return;
        var rootH = UIViewRoot.Instance.RootTransform.Size.Y;
        var (topH, bottomH) = (view.top_rect.Size.Y, view.bottom_rect.Size.Y);
        _cameraTop = 2 * topH / rootH * _camSize - _camSize;
        _cameraBottom = _camSize - ((grid.H - 1) * Const.Sin60 + 1) * Const.CellSize - 2 * bottomH / rootH * _camSize;
        CameraY = CameraY < _cameraBottom ? _cameraBottom : Math.Min(CameraY, _cameraTop);
    }

    private void _checkMoveCamera()
    {
        if (Input.WentDown(PointerButton.Middle))
        {
            _lastMouseMiddlePos = Input.PointerPosition;
            return;
        }

        if (Input.IsHeld(PointerButton.Middle))
        {
            CameraY += _worldY(_lastMouseMiddlePos) - _worldY(Input.PointerPosition);
            _lastMouseMiddlePos = Input.PointerPosition;
            return;
        }

        // The wheel drags the view as the middle button does: it may overshoot a limit, and then eases back.
        if (Input.Wheel != 0 && !Input.IsPointerOverWidget)
        {
            CameraY += Input.Wheel * WheelStep;
            return;
        }

        var y = CameraY;
        var target = _cameraBottom < _cameraTop ? Math.Clamp(y, _cameraBottom, _cameraTop) : _cameraTop;
        var step = Time.Delta * ScrollSpeed;
        CameraY = MathF.Abs(target - y) <= step ? target : y + MathF.Sign(target - y) * step;
    }

    private static float _worldY(Vector2 screenPoint) => GameRef.Instance.GameCamera?.ScreenToWorld(screenPoint).Y ?? 0;
}
