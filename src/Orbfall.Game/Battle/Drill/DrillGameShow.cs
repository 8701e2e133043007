/*
 * Slides one root node, which carries both the mascot and the drill, along the line between two
 * marker nodes. SetPro stores the progress and places the root at once; a win then tweens from
 * that stored value back to 1, the start marker. Init stops a retreat left from an earlier round,
 * which would otherwise go on moving the root.
 */
namespace Orbfall.Game;

/// <summary>A drill drives the mascot along a tunnel towards the lava; a win sends it back.</summary>
internal sealed class DrillGameShow : SmallGameShow
{
    private const float RetreatSeconds = 1;

    private static readonly Vector2 _drillPosition = new(100, 200);

    private Node? _drill;
    private float _cur_drill_pro;
    private Tween? _retreat;

    private Node drill_root_rect => field ??= Node["drill_root_rect"];
    private Node drill_start_pos_rect => field ??= Node["drill_start_pos_rect"];
    private Node drill_end_pos_rect => field ??= Node["drill_end_pos_rect"];
    private ClipPlayer drill_role_sg => field ??= drill_root_rect["drill_role_sg"].Get<ClipPlayer>();

    public override void Init()
    {
        // Kept across rounds; if the effect could not be created, the next Init tries again.
        _drill ??= GameRef.Create("effect_drill", drill_root_rect)?.At(_drillPosition);
        _retreat?.Kill();
        drill_role_sg.Play("nervous", loop: true);
        SetPro(0);
    }

    public override void SetPro(float p)
    {
        _cur_drill_pro = p;
        _moveTo(p);
    }

    public override void OnGameOver(bool win, Action? onComplete)
    {
        drill_role_sg.Play(win ? "win" : "fail", loop: true);
        if (!win)
            return;
        _retreat = Tweens.Value(_cur_drill_pro, 1, RetreatSeconds, _moveTo)
            .Eased(Ease.Linear)
            .OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>
    /// At p = 0.25 the root stands a quarter of the way from the end marker to the start marker.
    /// </summary>
    private void _moveTo(float p) => drill_root_rect.LocalPosition =
        Vector2.Lerp(drill_end_pos_rect.LocalPosition, drill_start_pos_rect.LocalPosition, Math.Clamp(p, 0, 1));
}
