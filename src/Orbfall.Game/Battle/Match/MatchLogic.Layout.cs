namespace Orbfall.Game;

// Where the camera and the shooter belong in each mode. All heights are in units, and the grid hangs down from y = 0.
internal sealed partial class MatchLogic
{
    private const float StandardShooterGap = 4.25f;

    /// <summary>A tester's gap beyond this would put the shooter out of any view, so it is ignored.</summary>
    private const float MostShooterGap = 4 * StandardShooterGap;
    private const int StandardWidth = 11;
    private const float ShooterRoom = 1;
    private const float BoosterBarPixels = 123;
    private const float DrillBandPixels = 310;
    private const float MaxDrillBandPixels = 550;

    /// <summary>How far the view sinks while rows are hidden above it, so that the cut doesn't look like the ceiling.</summary>
    private const float ScrolledSink = 0.1f;

    /// <summary>Keeps a height that is a whole number of rows on paper from reaching into one more.</summary>
    private const float HeightSlack = 1e-3f;

    private float? _initShooterOffsetFromCamera;
    private float? _drillUITopH;
    private int _initShowLine;

    /// <summary>Half the height of the camera's view.</summary>
    public float CamSize { get; private set; }

    /// <summary>Whether a banner advert covers the bottom of the screen.</summary>
    public bool HasBanner { get; set; }

    /// <summary>Whether the top bar has a background, which hides the rows behind it.</summary>
    public bool HasUITopBg { get; set; }

    public int TopLineInViewIndex { get; set; }
    public int LastLineNotEmpty { get; set; }

    /// <summary>Where the latest round's layout wants the shooter; zero when that round ran none.</summary>
    public Vector2 NewShooterPos { get; private set; }

    private static float WindowHeight => UIViewRoot.Instance.RootTransform.Size.Y;

    private float ViewHeight => 2 * CamSize;

    /// <summary>Lays the view out afresh, without animation, now that no banner needs room.</summary>
    public void OnRemoveAd()
    {
        if (State == MatchState.Start)
            return;
        _forgetFirstLayout();
        HasBanner = false;
        _layOutFromScratch(skipAnim: true);
    }

    private static float _getLinesHeight(int lines) => lines < 1 ? 0 : ((lines - 1) * Const.Sin60 + 1) * Const.CellSize;

    /// <summary>How many rows reach into a height.</summary>
    private static int _getLinesByHeight(float height) => (height - HeightSlack) switch
    {
        <= 0 => 0,
        <= Const.CellSize => 1,
        var rest => (int)MathF.Ceiling((rest / Const.CellSize - 1) / Const.Sin60 + 1),
    };

    private static int _countLinesWithin(float room, int atMost)
    {
        var lines = 0;
        while (lines < atMost && _getLinesHeight(lines + 1) < room)
            lines++;
        return lines;
    }

    /// <summary>The shares of the screen's height that the battle screen's bars cover.</summary>
    private static (float Top, float Bottom) _getGameViewSize() => (
        UIViewRoot.Instance.GetUITopOffset() / WindowHeight,
        (UIViewRoot.Instance.GetUIBottomOffset() + BoosterBarPixels) / WindowHeight);

    /// <summary>The heights at both ends of the view that the bars, a notch and a banner take from the grid.</summary>
    private (float Top, float Bottom) _getBands()
    {
        var bars = _getGameViewSize();
        var notch = Math.Max(0, AppMgr.OverAspect - AppMgr.BottomOverAspect);
        var banner = HasBanner ? (float)AppMgr.GetBannerHeight() / AppMgr.ScreenHeight : 0;
        return ((bars.Top + notch) * ViewHeight, (bars.Bottom + Math.Max(banner, AppMgr.BottomOverAspect)) * ViewHeight);
    }

    /// <summary>The gap between the last row and the shooter.</summary>
    private float _getShooterFromGrid()
    {
        var gap = ResRef.LoadConfigFloat("ShooterFromGridStardard") is > 0 and <= MostShooterGap and var configured
            ? configured : StandardShooterGap;
        return CurGrid!.W > StandardWidth ? gap * CurGrid.W / StandardWidth : gap;
    }

    private float _getViewHeightMin() => _getShooterFromGrid() + _getLinesHeight(CurGrid!.W) + ScrolledSink + ShooterRoom;

    // Rebound walls hold the view down only at the start; afterwards it rises past them.
    private int _getLastIndexNotEmpty(bool isFirst) => Math.Max(0, CurGrid!.Cells.FindLastIndex(
        row => row.Exists(cell => cell.CurItem is { } item && (isFirst || !Item.IsReboundBubble(item)))));

    private float _getLineTop(int lineIndex) => CurGrid!.GetLinePos(lineIndex) + HalfCell;

    private void _adjustCameraSize()
    {
        var (top, bottom) = _getGameViewSize();
        CamSize = Math.Max(_getViewHeightMin() / (1 - top - bottom), CurGrid!.TotalWidth * AppMgr.Aspect) / 2;
        GameRef.Instance.GameCamera?.Size = CamSize;
    }

    private void _layOutFromScratch(bool skipAnim)
    {
        if (Mode == GameMode.Rotate)
            _initGameViewForRotateMode();
        else if (Mode == GameMode.Drill)
            _adjustGameViewForDrill(first: true, skipAnim);
        else
            _adjustGameView2(first: true, skipAnim);
    }

    private Vector2 _adjustGameViewAfterRound() => Mode switch
    {
        GameMode.Scroll when !EnableCameraFollow || _eliminateHighestY is null => _adjustGameView2(first: false, skipAnim: false),
        GameMode.Drill => _adjustGameViewForDrill(first: false, skipAnim: false),
        _ => Vector2.Zero,
    };

    /// <summary>The scroll and ghost layout: the shooter stays below the last row, and the camera follows it.</summary>
    private Vector2 _adjustGameView2(bool first, bool skipAnim)
    {
        if (isAdjustingGameView || CurGrid is null)
            return Vector2.Zero;

        var gap = _getShooterFromGrid();
        var bands = _getBands();
        var lastLine = _getLastIndexNotEmpty(first);
        var lines = _countLinesWithin(ViewHeight - bands.Top - bands.Bottom - gap - ShooterRoom, atMost: CurGrid.W);
        if (_initShowLine == 0)
            _initShowLine = lines;

        var shooterY = -_getLinesHeight(Math.Max(lastLine, _initShowLine - 3) + 1) - gap;
        var cameraY = shooterY + (_initShooterOffsetFromCamera ??= bands.Top + _getLinesHeight(lines) + gap - CamSize);
        var topLine = Math.Max(0, lastLine + 1 - lines);
        var linesBehindBar = HasUITopBg ? 0 : _getLinesByHeight(cameraY + CamSize - _getLineTop(topLine));
        TopLineInViewIndex = Math.Max(0, topLine - linesBehindBar);
        if (Mode == GameMode.Ghost)
            _layOutGhostLine(lastLine, lines, cameraY);
        return _moveViewTo(cameraY, shooterY, lastLine, first, skipAnim);
    }

    /// <summary>The drill layout: a band for the drill, the rows below it, and the shooter at the foot of the screen.</summary>
    private Vector2 _adjustGameViewForDrill(bool first, bool skipAnim)
    {
        if (isAdjustingGameView || CurGrid is null)
            return Vector2.Zero;

        var pixel = ViewHeight / WindowHeight;
        var bottom = AppMgr.GetBottomOffset() * ViewHeight;
        var aboveShooter = ViewHeight - _getShooterFromGrid() - ShooterRoom - bottom;
        var room = aboveShooter - AppMgr.GetTopOffset() * ViewHeight - DrillBandPixels * pixel;
        var lastLine = _getLastIndexNotEmpty(first);
        var lines = _countLinesWithin(room, atMost: Math.Min(CurGrid.W, lastLine + 1));
        var band = _drillUITopH ??= Math.Min(aboveShooter - _getLinesHeight(lines), MaxDrillBandPixels * pixel);
        TopLineInViewIndex = lastLine - lines + 1;
        if (first)
            ZEventSystem.Dispatch(EventConst.OnUIDrillOffset, band / pixel - DrillBandPixels);

        var cameraY = (TopLineInViewIndex > 0 ? _getLineTop(TopLineInViewIndex) : 0.1f) + band - CamSize;
        var shooterY = cameraY - (_initShooterOffsetFromCamera ??= CamSize - ShooterRoom - bottom);
        return _moveViewTo(cameraY, shooterY, lastLine, first, skipAnim);
    }

    private void _initGameViewForRotateMode()
    {
        TopLineInViewIndex = 0;
        var (top, bottom) = _getBands();
        var belowGrid = top - _getLinesHeight(CurGrid!.H) - _getShooterFromGrid() - ShooterRoom;
        _placeView(top - CamSize, Math.Max(belowGrid, top - ViewHeight + bottom + ShooterRoom));
    }

    private Vector2 _moveViewTo(float cameraY, float shooterY, int lastLine, bool first, bool skipAnim)
    {
        var fromLine = LastLineNotEmpty;
        LastLineNotEmpty = lastLine;
        if (TopLineInViewIndex > 0)
            (cameraY, shooterY) = (cameraY - ScrolledSink, shooterY - ScrolledSink);

        if (skipAnim)
            _placeView(cameraY, shooterY);
        else if (Math.Abs(cameraY - CameraY) >= 0.1f)
            _run(_coroutineAdjustGameView(cameraY, shooterY, first, fromLine, fromLine - lastLine));
        return new Vector2(0, shooterY);
    }

    private void _forgetFirstLayout()
    {
        _initShooterOffsetFromCamera = _initCameraOffsetFromLastLine = _bottomLineOffsetFromCamera = _drillUITopH = null;
        _initShowLine = 0;
    }

    private void _resetLayout()
    {
        _forgetFirstLayout();
        _eliminateHighestY = null;
        CamSize = 0;
        HasUITopBg = false;
    }
}
