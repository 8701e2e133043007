namespace Orbfall.Game;

internal static partial class Utils
{
    private const int BezierPieces = 50;

    /// <summary>Moves a node along a curve that bows to the right of its way; null when there is no node.</summary>
    public static Tween? BezierMoveAnim(BezierMoveData data)
    {
        if (data.MoveTrans is not { } node)
            return null;

        var chord = data.Dest - data.Src;
        var control = (data.Src + data.Dest) / 2 - chord.Normalized().Perpendicular() * data.ControlOffset;
        var seconds = data.MoveSpeed > 0 ? chord.Length() / data.MoveSpeed : data.MoveTime;
        return Tweens.Value(static () => 0, MoveTo, 1, seconds, node).Eased(data.AnimType);

        void MoveTo(float t)
        {
            var point = GetBezierPosition(t, data.Src, control, data.Dest);
            var travel = point - (data.ForUI ? node.AnchoredPosition : node.Position);
            if (data.HeadFor && travel.Normalized() != default)
                node.Rotation = Vector2.UnitY.AngleTo(travel);
            if (data.ForUI)
                node.AnchoredPosition = point;
            else
                node.Position = point;
        }
    }

    public static IEnumerator<Wait> BezierMove(BezierMoveData data)
    {
        if (BezierMoveAnim(data) is { } move)
            yield return move;
    }

    /// <summary>
    /// Moves a node along a curve at an even speed: by its anchored position for a widget, else by its local one.
    /// </summary>
    public static TweenSequence BezierSegmentMoveAnim(
        Node moveTrans, Vector2 startPos, Vector2 controlPos, Vector2 endPos, float speed, bool forUI, out float totalTime)
    {
        var move = Tweens.Sequence();
        var previous = startPos;
        for (var i = 1; i <= BezierPieces; i++)
        {
            var target = GetBezierPosition((float)i / BezierPieces, startPos, controlPos, endPos);
            var seconds = Vector2.Distance(previous, target) / speed;
            var piece = forUI ? moveTrans.TweenAnchoredPosition(target, seconds) : moveTrans.TweenLocalPosition(target, seconds);
            move.Append(piece.Eased(Ease.Linear));
            previous = target;
        }
        totalTime = move.Duration;
        return move;
    }

    public static IEnumerator<Wait> BezierSegmentMove(
        Node moveTrans, Vector2 startPos, Vector2 controlPos, Vector2 endPos, float speed, bool forUI)
    {
        yield return BezierSegmentMoveAnim(moveTrans, startPos, controlPos, endPos, speed, forUI, out _);
    }

    /// <summary>A flight for <see cref="BezierMoveAnim"/>.</summary>
    public record struct BezierMoveData(Node? MoveTrans)
    {
        public Vector2 Src { get; set; }
        public Vector2 Dest { get; set; }

        /// <summary>How far to the right of the straight way the curve's control point lies.</summary>
        public float ControlOffset { get; set; } = 1;

        /// <summary>When above 0 this sets the duration, in place of <see cref="MoveTime"/>.</summary>
        public float MoveSpeed { get; set; }

        public float MoveTime { get; set; }
        public Ease AnimType { get; set; } = Ease.Linear;

        /// <summary>Turns the node's top the way it flies.</summary>
        public bool HeadFor { get; set; }

        /// <summary>The points are anchored positions rather than world positions.</summary>
        public bool ForUI { get; set; }
    }
}
