namespace Orbfall.Game;

/// <summary>
/// Keeps the ground under the shooter, wherever a layout puts that, and large enough to fill the bottom of the view. It rises
/// into view when the shooter appears.
/// </summary>
internal sealed class GroundView : Component, ILateUpdatable
{
    /// <summary>How far up its picture the horizon peaks.</summary>
    public const float Horizon = 228 / 280f;

    private const float BelowShooter = 0.8f;
    private const float RiseSeconds = 0.35f;

    /// <summary>The least gap between the mascot and the shooter's ring.</summary>
    private const float ShooterClearance = 0.15f;

    /// <summary>Where the mascot stands, from the horizon's peak, when the view has room for him.</summary>
    private static readonly Vector2 MascotPlace = new(-2.62f, 0.3f);

    private Node _land = null!;
    private Image _soil = null!;
    private Node _mascot = null!;
    private float _mascotScale;
    private float _risen;

    public void LateUpdate()
    {
        var (match, camera) = (MatchLogic.Instance, GameRef.Instance.GameCamera);
        if (match.Shooter is not { IsActiveInHierarchy: true } shooter || match.IsEditorMode || camera is null)
        {
            (_land.Active, _risen) = (false, 0);
            return;
        }

        var horizon = shooter.Position.Y - BelowShooter;
        var depth = horizon - (camera.Node.Position.Y - camera.Size);
        _risen = Math.Min(1, _risen + Time.Delta / RiseSeconds);
        _land.Active = true;
        _land.Position = new Vector2(camera.Node.Position.X, horizon - (depth + 2) * (1 - Ease.OutCubic.At(_risen)));
        var isHard = match.Difficulty != GameDifficulty.Normal;
        _soil.Sprite = ResRef.LoadSprite(isHard ? "battle_ground_hard" : "battle_ground_normal");
        var width = 2 * camera.Size * Screen.Width / Screen.Height;
        FitInto(width, depth);

        // In a drill level he is up in the tunnel.
        _mascot.Active = match.Mode != GameMode.Drill
            && PlaceMascot(-width / 2, LeftOf(shooter) - _land.Position.X, BarTop(camera) - horizon);
    }

    protected override void OnCreate()
    {
        (_land, _soil, _mascot) = (Node["land"], Node["land/soil"].Get<Image>(), Node["land/mascot"]);
        _mascotScale = _mascot.Scale.X;
    }

    /// <summary>Where the bottom bar ends, in the play field; he stands above it wherever the ground lies lower.</summary>
    private static float BarTop(Camera camera) => UIMgr.Instance.GetView<UIMatchView>(UIID.Match) is { } screen
        ? camera.ScreenToWorld(new Vector2(0, screen.BarTop)).Y : float.NegativeInfinity;

    private static float LeftOf(Node shooter) =>
        shooter.Find("ring")?.GetComponent<Visual>()?.WorldBounds.Min.X ?? shooter.Position.X;

    private void FitInto(float width, float depth)
    {
        var art = _soil.Sprite!.Size / Camera.PixelsPerUnit;
        _soil.Node.Scale = new Vector2(width / art.X, Math.Max(1, depth / (art.Y * Horizon)));
    }

    /// <summary>
    /// Keeps the whole of him, in every pose, between the edge of the view and the shooter and above the bottom bar: a
    /// narrow board leaves him less room, and then he is drawn smaller. Without any room he isn't shown.
    /// </summary>
    private bool PlaceMascot(float viewLeft, float shooterLeft, float barTop)
    {
        var reach = _mascot.Get<Mascot>().Reach;
        var room = shooterLeft - ShooterClearance - viewLeft;
        if (room <= 0 || reach.Width <= 0)
            return false;
        var scale = Math.Min(_mascotScale, room / reach.Width);
        var x = Math.Max(MascotPlace.X, viewLeft - reach.Min.X * scale);
        _mascot.Scale = new Vector2(scale);
        var y = Math.Max(MascotPlace.Y, barTop - reach.Min.Y * scale);
        _mascot.LocalPosition = new Vector2(Math.Min(x, shooterLeft - ShooterClearance - reach.Max.X * scale), y);
        return true;
    }
}
