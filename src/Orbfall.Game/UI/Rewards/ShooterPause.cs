namespace Orbfall.Game;

/// <summary>Keeps the shooter from taking the taps on a window, and leaves alone a pause that someone else holds.</summary>
internal sealed class ShooterPause
{
    private bool _isHeld;

    public void Begin()
    {
        if (!ShootManager.Instance.IsPause)
            ShootManager.Instance.IsPause = _isHeld = true;
    }

    public void End()
    {
        if (_isHeld)
            ShootManager.Instance.IsPause = _isHeld = false;
    }
}
