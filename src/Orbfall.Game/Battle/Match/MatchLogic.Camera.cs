namespace Orbfall.Game;

// How the camera and the shooter travel: the glide to a new layout, and following a tall elimination upward.
internal sealed partial class MatchLogic
{
    private const float FirstGlideSpeed = 12;
    private const float GlideSpeed = 10;
    private const float ShortestGlide = 0.5f;

    private bool isAdjustingGameView;
    private Tween? _adjustGameViewAnim;
    private float? _eliminateHighestY;

    public bool EnableCameraFollow { get; private set; }
    public float CameraFollowSpeed { get; private set; }

    /// <summary>The fewest rows that an elimination must span to be followed.</summary>
    public int CameraFollowEnableMinLine { get; private set; }

    /// <summary>Whether the view is on its way to a new place.</summary>
    public bool IsViewMoving => isAdjustingGameView || _ghostLineAnim is { IsActive: true };

    private static float CameraY
    {
        get => GameRef.Instance.GameCameraTrans?.LocalPosition.Y ?? 0;
        set => _setLocalY(GameRef.Instance.GameCameraTrans, value);
    }

    /// <summary>Hastens the glide, to at most twice its pace, or lets it slow down again.</summary>
    public void AddSpeed(float speedAdd)
    {
        if (isAdjustingGameView && _adjustGameViewAnim is { } glide)
            glide.TimeScale = Math.Clamp(glide.TimeScale + speedAdd, 1, 2);
    }

    public void SetCameraScroolHighestY(float y) => _eliminateHighestY = Math.Max(y, _eliminateHighestY ?? y);

    private static void _setLocalY(Node? node, float y) => node?.LocalPosition = node.LocalPosition with { Y = y };

    private static void _initGameView() => CameraY = 0;

    // The shooter is loaded before the first layout, and must not see the rows of the match before.
    private void _initView()
    {
        (TopLineInViewIndex, LastLineNotEmpty, NewShooterPos) = (0, 0, Vector2.Zero);
        EnableCameraFollow = ResRef.LoadConfigInt("EnableCameraFollow") != 0;
        if (!EnableCameraFollow)
            return;
        CameraFollowSpeed = ResRef.LoadConfigFloat("CameraFollowSpeed");
        CameraFollowEnableMinLine = ResRef.LoadConfigInt("CameraFollowEnableMinLine");
    }

    private void _placeView(float cameraY, float shooterY)
    {
        CameraY = cameraY;
        _setLocalY(Shooter, shooterY);
    }

    /// <summary>Glides to a layout. The rebound walls in the rows left behind fall away as the view rises.</summary>
    private IEnumerator<Wait> _coroutineAdjustGameView(float cameraY, float shooterY, bool isFirst, int fromLine, int lines)
    {
        var (cameraFrom, shooterFrom) = (CameraY, Shooter!.LocalPosition.Y);
        var seconds = Math.Max(Math.Abs(cameraFrom - cameraY) / (isFirst ? FirstGlideSpeed : GlideSpeed), ShortestGlide);
        var linesDropped = 0;
        short order = 0;

        isAdjustingGameView = true;
        var glide = _adjustGameViewAnim = Tweens.Value(0, 1, seconds, Show).Eased(Ease.OutSine);
        try
        {
            yield return glide;
        }
        finally
        {
            glide.Kill();
            isAdjustingGameView = false;
        }

        void Show(float t)
        {
            while (linesDropped < (int)(lines * t))
            {
                if (fromLine - linesDropped++ is >= 1 and var row && row < CurGrid!.Cells.Count)
                    _dropReboundWalls(row, ref order);
            }
            _placeView(float.Lerp(cameraFrom, cameraY, t), float.Lerp(shooterFrom, shooterY, t));
        }
    }

    private void _updateCameraFollow()
    {
        if (State == MatchState.Run && CameraY - _eliminateHighestY <= CamSize)
            CameraY += CameraFollowSpeed * Time.Delta;
    }
}
