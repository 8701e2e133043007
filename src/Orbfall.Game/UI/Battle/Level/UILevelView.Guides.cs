/*
 * Shows a one-time lesson over the boosters once the dialog has finished opening.
 * _checkGuidePreProp takes the level's unseen guide, records it, and opens the guide window with a
 * hole for each taught selector, built by _holeOver. GuideTexts doubles as the list of guides this
 * dialog handles, so an id without an entry is skipped here and in HasUnseenLesson.
 */
namespace Orbfall.Game;

// The tutorials that teach the pre-level boosters.
internal sealed partial class UILevelView
{
    private const float RoundHole = 200, SquareHole = 170;

    private static readonly Vector2 GuideTextPos = new(0, -300);

    private static readonly Dictionary<GuideType, string> GuideTexts = new()
    {
        [GuideType.GuidePreBall3] = "GuidePreBall3",
        [GuideType.GuidePreRocket] = "GuidePreRocket",
        [GuideType.GuidePreMove3] = "GuidePreMove3",
        [GuideType.GuidePreProp] = "GuidePrePropAll",
    };

    /// <summary>
    /// Gives 0 for a gold level, which loads no base data, and for a guide already seen.
    /// </summary>
    private int UnseenGuideId => _levelBaseData is { GuideId: var id } && !Player.HasGuide(id) ? id : 0;

    /// <summary>Whether the level's dialog still holds a booster lesson, which no other window gives.</summary>
    public static bool HasUnseenLesson(int level) => DataMgr.Instance.LoadLevelBaseData(level) is { GuideId: var id }
        && GuideTexts.ContainsKey((GuideType)id) && !Player.HasGuide(id);

    private void _checkGuidePreProp()
    {
        // The drill game's dialog has no slots to point at; the lesson waits for the level itself.
        var guideId = UnseenGuideId;
        if (_isGameLevel || !GuideTexts.TryGetValue((GuideType)guideId, out var key))
            return;

        // Recording makes UnseenGuideId return 0, so the id is read into a local beforehand; the
        // lesson counts as seen even if no hole is tapped.
        Player.RecoredGuide(guideId);
        var shape = guideId == (int)GuideType.GuidePreProp ? GuideMaskShape.Quad : GuideMaskShape.Circle;
        var holes = Picker.Selectors.Where(selector => Match.IsGuidingPreProp(guideId, selector.Type))
            .Select(selector => _holeOver(selector, shape)).ToList();
        UIMgr.Instance.Open(UIID.GuideOk, key, GuideTextPos, holes, false, Vector2.Zero, false);
    }

    private GuideMaskInfo _holeOver(UIPrePropSelector selector, GuideMaskShape shape) => new()
    {
        ScreenPos = UIViewRoot.Instance.UICamera.WorldToScreen(selector.Node.Position),
        Size = new Vector2(shape == GuideMaskShape.Circle ? RoundHole : SquareHole),
        Shape = shape,
        ShowArrow = true,
        ArrowPos = Node.ToLocal(selector.Node.Position) + new Vector2(0, selector.Node.Size.Y / 2),
        OnClick = () =>
        {
            // One tap both works the selector and ends the lesson, even when several holes are
            // open.
            selector.Click();
            UIMgr.Instance.Close(UIID.GuideOk);
        },
    };
}
