/*
 * Holds the shooter paused while a lesson's holes, arrows and hand are on screen. SetData stores
 * the text key and builds the holes, SetText shows the words, and OnOpen pauses and starts the
 * hand's swing. OnClose destroys the holes and arrows and stops the swing, so a further opening
 * starts without old ones.
 */
namespace Orbfall.Game;

/// <summary>Darkens all but the subject of a lesson, which can be tapped through a hole. The shooter waits meanwhile.</summary>
internal sealed class UIGuideOkView : UiGuideOkViewBase
{
    /// <summary>
    /// Filled through _create, so that OnClose can destroy holes and arrows alike.
    /// </summary>
    private readonly List<Node> _holesAndArrows = [];
    private string? _textKey;
    private Tween? _handAnim;
    private bool _wasPaused;

    public override void OnInit() => OnClick(ok_btn, Close);

    public void SetData(string textKey, Vector2 textPos, IEnumerable<GuideMaskInfo> holes, Vector2? handPos, bool hideOk)
    {
        _textKey = textKey;
        show_rect.AnchoredPosition = textPos;
        foreach (var hole in holes)
            _addHole(hole);
        hand_rect.Active = handPos is not null;
        hand_rect.Position = handPos ?? Node.Position;
        ok_btn.Active = !hideOk;
    }

    public override void SetText()
    {
        if (_textKey is not null)
            guide_txt.Localize(_textKey);
        ok_txt.Localize("Play");
    }

    public override void OnOpen()
    {
        // Read before the pause is set, or OnClose could not tell an earlier pause from its own.
        _wasPaused = ShootManager.Instance.IsPause;
        ShootManager.Instance.IsPause = true;
        // The scale starts from 1 again, because the last kill may have stopped the swing partway
        // to 0.8.
        _handAnim = _swing(hand_rect.Scaled(1).TweenScale(0.8f, 0.5f));
    }

    public override void OnClose()
    {
        // An arrow's endless tween ends with its node.
        _holesAndArrows.ForEach(static node => node.Destroy());
        _holesAndArrows.Clear();
        _handAnim?.Kill();

        // A pause that was there before belongs to the dialog under the overlay.
        if (!_wasPaused)
            ShootManager.Instance.IsPause = false;
    }

    private static Tween _swing(Tween tween) => tween.Eased(Ease.InOutSine).Looped(type: LoopType.Yoyo);

    private void _addHole(GuideMaskInfo info)
    {
        var hole = _create(info.Shape == GuideMaskShape.Circle ? "ui_guide_circle" : "ui_guide_quad", reverse_mask_rect);
        (hole.Position, hole.Size) = (info.ScreenPos, info.Size);
        ZEventListener.Get(hole).OnClick = info.OnClick;
        // An arrow placed at height 200 sways between 200 and 215, half a second each way.
        if (info.ShowArrow)
            _swing(_create("ui_guide_arrow", arrow_rect).At(info.ArrowPos).TweenAnchoredY(info.ArrowPos.Y + 15, 0.5f));
    }

    private Node _create(string template, Node parent)
    {
        _holesAndArrows.Add(ResRef.Instantiate(template, parent)!);
        return _holesAndArrows[^1];
    }
}
