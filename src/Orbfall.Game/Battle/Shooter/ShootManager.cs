namespace Orbfall.Game;

/// <summary>The shooter: it holds the next bubbles, follows the pointer, and flies each shot to its cell.</summary>
internal sealed partial class ShootManager : Manager<ShootManager>
{
    private const float _shooterRange = 1.6105f;
    private const float HalfCell = Const.CellSize / 2;

    /// <summary>The tangent of the flattest aim, 9.5 degrees.</summary>
    private const float FlattestSlope = 0.1673426f;

    private readonly List<Item> _shootBuffer = [];
    private bool _shooterRunning;
    private float _aimOffset;
    private Vector2 mousePos;

    public MatchColor LastShootColor { get; private set; }

    /// <summary>How far above the loaded bubble an aim must point.</summary>
    public float AimOffset => _aimOffset;

    public MatchColor CurShootColor => _shootBuffer.Count > 0 ? _shootBuffer[0].GetMatchColor() : MatchColor.None;

    private static MatchLogic Match => MatchLogic.Instance;

    /// <summary>Whether it is busy loading or swapping, and so takes no input.</summary>
    public bool IsShooterRunning() => _shooterRunning;

    /// <summary>The next items, the one to be fired first.</summary>
    public IReadOnlyList<Item> GetShootBuffer() => _shootBuffer;

    public override void StartManager()
    {
        base.StartManager();
        _curSerial = 0;
        Process.Launch(CheckRefill(skipAnim: false));
        if (Match.CurGrid is { } grid)
            _aimOffset = grid.TotalWidth * 0.5f * FlattestSlope;
    }

    public override void StopManager()
    {
        base.StopManager();
        _flight?.Stop();
        _shooterRunning = false;
        LastShootColor = MatchColor.None;
        _maxBuffer = Const.ShooterCapacity;
        _hasSwitchShooter = false;
        _killSlotAnims(complete: true);
        _recycleBuffer();
        _destroyShootLine();
        UseProp(MatchPropType.None, free: false, useMove: false);
        Awards.Clear();
    }

    public void CancelInput() => _doHideShootLine();

    /// <summary>Shows the aim at a point as if the player held the pointer there.</summary>
    public void SimAimAt(Vector2 worldPos) => _aimTarget(worldPos);

    /// <summary>Whether a release at this point would be taken as an aim, rather than ignored or taken as a swap.</summary>
    public bool IsAimPoint(Vector2 worldPos) => !_checkInvalid(worldPos) && !_checkSwitch(worldPos);

    protected override void UpdateManager()
    {
        if (Input.IsHeld())
            mousePos = Input.PointerPosition;

        if (Match.State == MatchState.Play && !_shooterRunning)
            _checkInput();
        else if (Match.State == MatchState.Start)
            _checkAddSpeed();
    }

    private static void _checkAddSpeed() => Match.AddSpeed(Time.Delta * (Input.IsHeld() ? 10 : -10));

    private static bool _isOnScreen(Vector2 point) =>
        point.X >= 0 && point.X < AppMgr.ScreenWidth && point.Y >= 0 && point.Y < AppMgr.ScreenHeight;

    private static bool _checkInvalid(Vector2 worldPos) =>
        Match.CurGrid is not { } grid || worldPos.Y > grid.GetLinePos(Match.TopLineInViewIndex) + HalfCell;

    private static bool _checkSwitch(Vector2 worldPos)
    {
        if (Match.Shooter is { } shooter)
            return Vector2.Distance(worldPos, shooter.LocalPosition) <= _shooterRange;
        ZLog.e("ShootManager._checkSwitch failed, shooter is null");
        return false;
    }

    private void _checkInput()
    {
        if (GameRef.Instance.GameCamera is not { } camera)
        {
            ZLog.e("ShootManager._checkInput failed, camera is null");
            return;
        }

        if (Input.IsHeld() && _isOnScreen(mousePos))
            _onHold(camera.ScreenToWorld(mousePos));
        if (Input.WentUp() && _isOnScreen(Input.PointerPosition))
            _onRelease(camera.ScreenToWorld(Input.PointerPosition));
    }

    private void _onHold(Vector2 worldPos)
    {
        if (_checkInvalid(worldPos))
            return;
        if (_checkSwitch(worldPos))
            _doHideShootLine();
        else
            _aimTarget(worldPos);
    }

    private void _onRelease(Vector2 worldPos)
    {
        if (!_checkInvalid(worldPos))
        {
            if (_checkSwitch(worldPos))
                SwitchRefill();
            else if (_shootBuffer.Count > 0 && _shootTarget.CanBeFired)
                _shootBubble();
        }
        _doHideShootLine();
    }

    private void _aimTarget(Vector2 worldPos)
    {
        if (CheckAnimTarget(worldPos))
            _doShowShootLine();
        else
            _doHideShootLine();
    }
}
