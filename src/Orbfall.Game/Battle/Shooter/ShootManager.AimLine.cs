/*
 * Draws the aim held in _shootTarget, which must be filled before _doShowShootLine runs. That
 * method announces the aim, then branches on _shootType: a plain bubble gets its path in its own
 * colour, a rocket gets one straight leg, and another booster gets a hint at the target cell and a
 * path without colour. The pieces come from two AimPieces sets, which are shown again for each
 * aim, hidden when it ends and destroyed by StopManager.
 */
namespace Orbfall.Game;

// Shows the aim: a piece of line for every leg, a dot at the start and at every rebound, and a booster's range.
internal sealed partial class ShootManager
{
    private static readonly object[] _aimShown = [true];
    private static readonly object[] _aimHidden = [false];

    private readonly AimPieces<AimLine> _rays = new("effect_ray_");
    private readonly AimPieces<AimDot> _rayDots = new("effect_ray_dot_");

    private void _doShowShootLine()
    {
        ZEventSystem.Dispatch(EventConst.OnShooterAim, _aimShown);
        if (_shootType == MatchPropType.None)
        {
            _showShootLine(_shootTarget.Path, CurShootColor);
            return;
        }

        if (_shootType == MatchPropType.Rocket)
        {
            _showRocketAim();
            return;
        }

        if (_shootTarget.Cell is { } cell)
            Match.ShowHintBubble(_shootType, MatchColor.None, cell, _shootTarget.HitCell);
        else
            Match.HideHintBubble();
        _showShootLine(_shootTarget.Path, MatchColor.None);
    }

    private void _doHideShootLine()
    {
        ZEventSystem.Dispatch(EventConst.OnShooterAim, _aimHidden);
        Match.HideHintBubble();
        _hideShootLine();
    }

    private void _showRocketAim()
    {
        // Path must hold at least two points here, because the line is drawn to Path[1] while the
        // rocket's turn and the hint use PointPos.
        var (start, target) = (_shootTarget.Path[0], _shootTarget.PointPos);
        _shootProp?.ItemTransform.Rotation = Vector2.UnitY.AngleTo(target - start);
        Match.ShowHintBubbleForRocket(start, target);
        _showShootLine(start, _shootTarget.Path[1], MatchColor.None);
    }

    private void _showShootLine(List<Vector2> path, MatchColor color)
    {
        // Three points make two legs: lines join 0-1 and 1-2, dots sit on 0 and 1, and the end
        // point gets none. The loop bounds allow for Show returning fewer pieces than legs.
        var legs = path.Count - 1;
        var (lines, dots) = (_rays.Show(color, legs), _rayDots.Show(color, legs));
        for (var i = 0; i < Math.Min(legs, lines.Count); i++)
            lines[i].SetEnds(path[i], path[i + 1]);
        for (var i = 0; i < Math.Min(legs, dots.Count); i++)
            dots[i].localPosition = path[i];
    }

    private void _showShootLine(Vector2 p1, Vector2 p2, MatchColor color)
    {
        if (_rays.Show(color, 1) is [var line, ..])
            line.SetEnds(p1, p2);
    }

    private void _hideShootLine()
    {
        _rays.Hide();
        _rayDots.Hide();
    }

    private void _destroyShootLine()
    {
        _rays.Destroy();
        _rayDots.Destroy();
    }
}
