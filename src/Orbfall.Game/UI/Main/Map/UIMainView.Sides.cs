/*
 * Slides the panels at the map's edges by the change in ScrollY. _updateSide sets _isHiding from
 * the scroll step, then moves each panel a little towards the target for that state, so it must
 * run repeatedly for a panel to arrive.
 */
namespace Orbfall.Game;

// The panels around the map, which slide out of the way while it moves.
internal sealed partial class UIMainView
{
    private const float SideSpeed = 1500;
    private const float ScrollTestInterval = 0.1f;
    private const float LeastScrollStep = 3;

    private float _collect_activity_rect_init_pos;
    private float _lastScrollY;
    private double _lastScrollTime;
    private bool _isHiding;

    private static void _slide(Node panel, Vector2 target) =>
        panel.AnchoredPosition = panel.AnchoredPosition.MovedTowards(target, Time.Delta * SideSpeed);

    private void _updateSide()
    {
        // _lastScrollY moves on in each call, so the step is measured since the previous call, not
        // over the interval.
        if (Time.Elapsed - _lastScrollTime > ScrollTestInterval)
            (_isHiding, _lastScrollTime) = (Math.Abs(ScrollY - _lastScrollY) > LeastScrollStep, Time.Elapsed);
        _lastScrollY = ScrollY;

        _slideSideways(left_rect, inward: 1);
        _slideSideways(life_rect, inward: 1);
        _slideSideways(right_rect, inward: -1);
        _slideSideways(coin_rect, inward: -1);
        var away = Root.GetUITopOffset() - _collect_activity_rect_init_pos - main_rect.OffsetMax.Y;
        _slide(collect_activity_pos_rect, new Vector2(0, _isHiding ? away : _collect_activity_rect_init_pos));
    }

    /// <summary>
    /// With inward 1, a panel 132 wide rests at X 66 and hides at -66.
    /// </summary>
    private void _slideSideways(Node panel, int inward) =>
        _slide(panel, panel.AnchoredPosition with { X = (_isHiding ? -inward : inward) * panel.SizeDelta.X / 2 });
}
