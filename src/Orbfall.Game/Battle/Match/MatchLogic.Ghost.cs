namespace Orbfall.Game;

// Ghost mode's bottom line, which carries the camera and the shooter up behind the climbing alien.
internal sealed partial class MatchLogic
{
    private const int GhostLineLead = 7;
    private const float GhostLineHang = 0.555f;
    private const float GhostLineStepSeconds = 0.1f;

    private float? _initCameraOffsetFromLastLine;
    private float? _bottomLineOffsetFromCamera;
    private float _alienMaxOffsetFromBottom;
    private TweenSequence? _ghostLineAnim;

    /// <summary>The row of the bottom line; everything below it falls.</summary>
    public int BottomLineForGhost { get; set; }

    /// <summary>The number of rows in view, the bottom line's included.</summary>
    public int GhostFinalShotLine { get; set; }

    /// <summary>Moves the bottom line to a row, for an alien whose way leads below it.</summary>
    public void SetGhostLinePos(int lineIndex, float time)
    {
        BottomLineForGhost = lineIndex;
        _appendGhostLineMove(_startGhostLineAnim(), lineIndex, time, Ease.OutQuad);
    }

    /// <summary>Counts the bottom line as no more than its lead below a row that the alien has reached.</summary>
    public void RaiseGhostLineBehind(int alienRow)
    {
        if (alienRow + GhostLineLead < BottomLineForGhost)
            _setGhostLineRow(alienRow + GhostLineLead);
    }

    /// <summary>Raises the view so that the bottom line stays a fixed distance below the walking alien.</summary>
    public void UpdateGameViewForAlien()
    {
        if (Alien?.CurCell is not { } cell || cell.Y + GhostLineLead > BottomLineForGhost)
            return;
        var cameraY = Alien.ItemTransform.LocalPosition.Y + _alienMaxOffsetFromBottom + _initCameraOffsetFromLastLine!.Value;
        if (cameraY <= CameraY)
            return;
        _placeView(cameraY, cameraY - _initShooterOffsetFromCamera!.Value);
        _setLocalY(_ghost_bottom, cameraY - _bottomLineOffsetFromCamera!.Value);
        _checkDropForGhostBottomLine();
    }

    private void _layOutGhostLine(int lastLine, int linesInView, float cameraY)
    {
        var grid = CurGrid!;
        grid.AddRow(false);
        BottomLineForGhost = lastLine + 1;
        GhostFinalShotLine = linesInView + 1;
        _alienMaxOffsetFromBottom = grid.GetLinePos(BottomLineForGhost) - grid.GetLinePos(BottomLineForGhost - GhostLineLead);
        _initCameraOffsetFromLastLine ??= cameraY - grid.GetLinePos(BottomLineForGhost);
        _createGhostBottom(grid.TotalWidth);
        _bottomLineOffsetFromCamera ??= cameraY - _getGhostLinePosition(BottomLineForGhost);
    }

    private float _getGhostLinePosition(int lineIndex) =>
        CurGrid!.GetLinePos(lineIndex) - HalfCell - GhostLineHang * (_ghost_bottom?.Scale.Y ?? 1);

    /// <summary>Steps the bottom line up, row by row, to just below what is left.</summary>
    private IEnumerator<Wait> AdjustGameViewForGhost()
    {
        if (Alien?.CurCell is not { } cell)
            yield break;
        var target = cell.Y < GhostLineLead - 1 ? GhostLineLead : _getLowestLineAboveGhostLine() + 1;
        if (target >= BottomLineForGhost)
            yield break;

        var climb = _startGhostLineAnim();
        foreach (var row in Enumerable.Range(target, BottomLineForGhost - target).Reverse())
            _appendGhostLineMove(climb, row, GhostLineStepSeconds, Ease.Linear).AppendCallback(() => _reachGhostLine(row));
        yield return climb;
    }

    private int _getLowestLineAboveGhostLine()
    {
        for (var row = Math.Min(BottomLineForGhost, CurGrid!.Cells.Count - 1); row >= 0; row--)
        {
            if (CurGrid.Cells[row].Exists(static cell => cell.CurItem is not null))
                return row;
        }
        return BottomLineForGhost;
    }

    private TweenSequence _startGhostLineAnim()
    {
        _ghostLineAnim?.Kill();
        return _ghostLineAnim = _sequences.Own(Tweens.Sequence());
    }

    private TweenSequence _appendGhostLineMove(TweenSequence sequence, int row, float seconds, Ease ease)
    {
        var cameraY = CurGrid!.GetLinePos(row) + _initCameraOffsetFromLastLine!.Value;
        return sequence
            .Append(_ghost_bottom?.TweenLocalY(_getGhostLinePosition(row), seconds).Eased(ease))
            .Join(GameRef.Instance.GameCameraTrans?.TweenLocalY(cameraY, seconds).Eased(ease))
            .Join(Shooter?.TweenLocalY(cameraY - _initShooterOffsetFromCamera!.Value, seconds).Eased(ease));
    }

    private void _reachGhostLine(int row)
    {
        _setGhostLineRow(row);
        _checkDropForGhostBottomLine();
    }

    private void _setGhostLineRow(int row) =>
        (BottomLineForGhost, TopLineInViewIndex) = (row, Math.Max(0, row - GhostFinalShotLine + 1));
}
