/*
 * Plays the opening of the introduction from a timetable. OnInit builds the table and the list of
 * its elements; ShowOpenAnim sets those elements to scale 0 and then runs every entry at its own
 * start time in one sequence.
 */
namespace Orbfall.Game;

/// <summary>Explains the season; its steps pop in one after another, and a tap anywhere closes it.</summary>
internal sealed class UISeasonIntroduceView : UiSeasonIntroduceViewBase
{
    /// <summary>
    /// Times are absolute starts in the sequence, and Scale is the size the element keeps
    /// afterwards unless a later entry changes it.
    /// </summary>
    private (Node Element, float Time, float Scale, float Duration, Ease Ease)[] _steps = [];
    private Node[] _elements = [];

    public override void OnInit()
    {
        // The title has two entries: it grows to 1.2 until 0.35, then settles at 1 between 0.4 and
        // 0.55. The last entry ends at 2.05.
        _steps =
        [
            (tittle_txt.Node, 0.05f, 1.2f, 0.3f, Ease.OutCubic),
            (tittle_txt.Node, 0.4f, 1, 0.15f, Ease.OutSine),
            (bubble_rect, 0.35f, 1, 0.5f, Ease.OutBack),
            (bubble_desc_txt.Node, 0.45f, 0.888f, 0.5f, Ease.OutBack),
            (arrow1_rect, 0.55f, 1, 0.5f, Ease.OutBack),
            (pro_rect, 0.65f, 0.888f, 0.5f, Ease.OutBack),
            (pro_desc_txt.Node, 0.75f, 1, 0.5f, Ease.OutBack),
            (arrow2_rect, 0.85f, 1, 0.5f, Ease.OutBack),
            (award_rect, 0.95f, 0.888f, 0.5f, Ease.OutBack),
            (award_desc_txt.Node, 1.05f, 1, 0.5f, Ease.OutBack),
            (ticket_rect, 1.25f, 1, 0.5f, Ease.OutBack),
            (ticket_desc_txt.Node, 1.35f, 0.888f, 0.5f, Ease.OutBack),
            (close_txt.Node, 1.55f, 0.833f, 0.5f, Ease.OutBack),
        ];
        // Distinct drops the title's second entry, so 13 steps give 12 elements.
        _elements = [.. _steps.Select(step => step.Element).Distinct()];
        OnClick(close_btn, Close);
    }

    public override void SetText()
    {
        tittle_txt.Localize("SeasonIntroduceTittle");
        bubble_desc_txt.Localize("SeasonIntroduceWinLevel");
        pro_desc_txt.Localize("SeasonIntroduceReachScore");
        award_desc_txt.Localize("SeasonIntroduceGetRewards");
        ticket_desc_txt.Localize("SeasonTicketDesc");
        close_txt.Localize("TapToContinue");
    }

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        // Everything is hidden before the first tween starts, or late elements would be visible
        // until their turn.
        foreach (var element in _elements)
            element.SetScale(0);
        var sequence = Tweens.Sequence().AppendInterval(0.05f);
        foreach (var (element, time, scale, duration, ease) in _steps)
            sequence.Insert(time, element.TweenScale(scale, duration).Eased(ease));
        yield return sequence;
    }
}
