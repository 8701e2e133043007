/*
 * Places the portrait over the level reached, measured in portrait_root_rect. _computePortraitBand
 * finds the heights it may take and must run before _refreshPortraitPos, which clamps it to them
 * and decides whether it hops. _walkPortrait moves it to a level and keeps _allowRefreshPortrait
 * false meanwhile.
 */
namespace Orbfall.Game;

// The player's portrait, which stands on the level reached and waits at the screen's edge while that is out of sight.
internal sealed partial class UIMainView
{
    private float _portraitHMin;
    private float _portraitHMax;
    private bool _allowRefreshPortrait = true;
    private bool _isPortraitInView = true;
    private Tween? _portraitJumpAnim;

    private void _initPortrait()
    {
        OnClick(portrait_func_go, _clickPortrait);
        var rest = portrait_img.AnchoredPosition.Y;
        _portraitJumpAnim = Tweens.Sequence()
            .Append(portrait_img.TweenAnchoredY(rest + 10, 0.5f).Eased(Ease.OutSine))
            .Append(portrait_img.TweenAnchoredY(rest, 0.5f).Eased(Ease.InSine))
            .Looped();
    }

    private void _clickPortrait()
    {
        // Away from its level, a tap scrolls there instead; 0 means the level reached.
        if (_isPortraitInView)
            _clickLevel();
        else
            _adjustLevelView(0, useAnim: true);
    }

    private void _refreshComebackBadge() =>
        (bubble_award_go.Active, comeback_bubble_cnt_txt.Content) = (Player.ComebackBubble > 0, $"+{Player.ComebackBubble}");

    private Vector2 getPortraitLevelPos(int level)
    {
        var shown = Math.Min(level, Data.GetLevelBaseCount());
        var standsOnBox = shown >= Player.LastLevel && Utils.IsBoxLevel(shown);
        // Adding ScrollY turns a height on the map into one in the view: 1970 at a scroll of -560
        // gives 1430, or 1460 on a box.
        return _slotPos(shown) + new Vector2(0, ScrollY + (standsOnBox ? 50 : 20));
    }

    private void _computePortraitBand()
    {
        float HeightOf(Node widget) => portrait_root_rect.ToLocal(widget.Position).Y;

        // The bar's home may have slid away with the side panels.
        var home = collect_activity_pos_rect;
        // Takes off the home's present offset and adds its starting one. A height of 1900 at
        // offset 100, with a start of -200 and a size of 120, gives 1600 - 60 - 150 = 1390.
        _portraitHMax = home.Find("collect_activity_rect") is { Active: true }
            ? HeightOf(home) - home.AnchoredPosition.Y + _collect_activity_rect_init_pos - home.Size.Y / 2 - 150
            : HeightOf(top_rect) - 250;
        _portraitHMin = HeightOf(level_btn) + 100;
    }

    private void _refreshPortraitPos()
    {
        var point = getPortraitLevelPos(Player.LastLevel);
        // With a band of 300 to 1400, a level at 1430 holds the portrait at 1400 in the reversed
        // frame, and one at 250 holds it at 300 in the normal one.
        var isAbove = point.Y > _portraitHMax;
        (reverse_portrait_bg_go.Active, normal_portrait_bg_go.Active) = (isAbove, !isAbove);
        _isPortraitInView = !isAbove && point.Y >= _portraitHMin;
        _portraitJumpAnim?.TimeScale = _isPortraitInView ? 1 : 0;
        portrait_rect.AnchoredPosition = point with { Y = isAbove ? _portraitHMax : Math.Max(point.Y, _portraitHMin) };
    }

    private IEnumerator<Wait> _walkPortrait(int level)
    {
        _allowRefreshPortrait = false;
        _portraitJumpAnim?.TimeScale = 0;
        var target = getPortraitLevelPos(level);
        var isThere = Vector2.Distance(portrait_rect.AnchoredPosition, target) <= 0.1f;
        var walk = isThere ? null : portrait_rect.TweenAnchoredPosition(target, 0.8f);
        try
        {
            if (walk is not null)
                yield return walk;
        }
        finally
        {
            // Runs too if the routine is disposed in mid-walk. The hop stays frozen until
            // _refreshPortraitPos sets its speed again.
            walk?.Kill();
            _allowRefreshPortrait = true;
        }
    }
}
