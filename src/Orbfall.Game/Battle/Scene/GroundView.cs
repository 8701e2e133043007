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
    private const float MascotHalfWidth = 0.8f;

    /// <summary>Where the mascot stands, from the horizon's peak, when the view has room for him.</summary>
    private static readonly Vector2 MascotPlace = new(-2.62f, 0.3f);

    private Node _land = null!;
    private Image _soil = null!;
    private Node _mascot = null!;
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
        _land.Position = new Vector2(0, horizon - (depth + 2) * (1 - Ease.OutCubic.At(_risen)));
        var isHard = match.Difficulty != GameDifficulty.Normal;
        _soil.Sprite = ResRef.LoadSprite(isHard ? "battle_ground_hard" : "battle_ground_normal");
        FitInto(2 * camera.Size * Screen.Width / Screen.Height, depth);

        // In a drill level he is up in the tunnel.
        _mascot.Active = match.Mode != GameMode.Drill;
    }

    protected override void OnCreate() =>
        (_land, _soil, _mascot) = (Node["land"], Node["land/soil"].Get<Image>(), Node["land/mascot"]);

    private void FitInto(float width, float depth)
    {
        var art = _soil.Sprite!.Size / Camera.PixelsPerUnit;
        _soil.Node.Scale = new Vector2(width / art.X, Math.Max(1, depth / (art.Y * Horizon)));
        _mascot.LocalPosition = MascotPlace with { X = Math.Max(MascotPlace.X, MascotHalfWidth - width / 2) };
    }
}
