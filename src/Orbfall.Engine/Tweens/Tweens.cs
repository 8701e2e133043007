/*
 * Builds tweens from a getter, a setter and a blend function, which ValueTween calls as it plays:
 * the getter when the tween begins, then the blend and the setter at each step. The Value
 * overloads are the common base, and the helpers for nodes, visuals, canvas groups and images
 * mostly bind them to one property. Constructing a tween enrols it with the current run, so it
 * plays even if the caller drops the result. Chain settings or insert it into a sequence before
 * its first tick.
 */
namespace Orbfall.Engine;

/// <summary>Creates tweens. Unless told otherwise they ease out-quad.</summary>
public static class Tweens
{
    /// <summary>
    /// Fill the sequence before its next tick: while empty it lasts 0 seconds, so that tick would
    /// complete it and take it off the runner.
    /// </summary>
    public static TweenSequence Sequence() => new();

    /// <summary>
    /// The start is read when the tween begins, after any delay, not here. With out-quad, going
    /// from 0 to 10 in 1 second sets 7.5 after half a second. The target is never written to; it
    /// only lets a tween looped forever end once that node is destroyed.
    /// </summary>
    public static ValueTween<float> Value(Func<float> get, Action<float> set, float to, float seconds, Node? target = null) =>
        new(target, get, set, to, seconds, float.Lerp);

    public static ValueTween<Vector2> Value(
        Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds, Node? target = null) =>
        new(target, get, set, to, seconds, Vector2.Lerp);

    /// <summary>
    /// With no target to lose, a tween looped forever from here runs until it is killed.
    /// </summary>
    public static ValueTween<float> Value(float from, float to, float seconds, Action<float> set) =>
        Value(() => from, set, to, seconds);

    /// <summary>A tween that only takes time.</summary>
    public static Tween Interval(float seconds) => Value(0, 0, seconds, static _ => { });

    /// <summary>
    /// Even at 0 seconds the callback waits for a tick or the owning sequence to play it. A plain
    /// Kill drops it, while Kill with complete still runs it.
    /// </summary>
    public static Tween After(float seconds, Action callback) => Interval(seconds).OnComplete(callback);

    extension(Node node)
    {
        public ValueTween<Vector2> TweenPosition(Vector2 to, float seconds) =>
            Value(() => node.Position, value => node.Position = value, to, seconds, node);

        // The setter reads the position afresh and replaces X alone, so a TweenY can run
        // alongside.
        public ValueTween<float> TweenX(float to, float seconds) =>
            Value(() => node.Position.X, x => node.Position = node.Position with { X = x }, to, seconds, node);

        public ValueTween<float> TweenY(float to, float seconds) =>
            Value(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, seconds, node);

        // Writes both axes at each step, so it overwrites what a TweenLocalX or TweenLocalY
        // running at the same time has set.
        public ValueTween<Vector2> TweenLocalPosition(Vector2 to, float seconds) =>
            Value(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds, node);

        public ValueTween<float> TweenLocalX(float to, float seconds) =>
            Value(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, seconds, node);

        public ValueTween<float> TweenLocalY(float to, float seconds) =>
            Value(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, seconds, node);

        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 to, float seconds) =>
            Value(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds, node);

        public ValueTween<float> TweenAnchoredX(float to, float seconds) => Value(
            () => node.AnchoredPosition.X,
            x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, to, seconds, node);

        public ValueTween<float> TweenAnchoredY(float to, float seconds) => Value(
            () => node.AnchoredPosition.Y,
            y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, to, seconds, node);

        public ValueTween<Vector2> TweenSizeDelta(Vector2 to, float seconds) =>
            Value(() => node.SizeDelta, value => node.SizeDelta = value, to, seconds, node);

        public ValueTween<Vector2> TweenScale(Vector2 to, float seconds) =>
            Value(() => node.Scale, value => node.Scale = value, to, seconds, node);

        // Both axes end equal but each leaves from its own start: from (1, 3) to 2, X grows while
        // Y shrinks.
        public ValueTween<Vector2> TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        public ValueTween<float> TweenScaleX(float to, float seconds) =>
            Value(() => node.Scale.X, x => node.Scale = node.Scale with { X = x }, to, seconds, node);

        public ValueTween<float> TweenScaleY(float to, float seconds) =>
            Value(() => node.Scale.Y, y => node.Scale = node.Scale with { Y = y }, to, seconds, node);

        /// <summary>Turns to an angle the short way round.</summary>
        public ValueTween<float> TweenRotation(float to, float seconds) => new(
            node, () => node.Rotation, value => node.Rotation = value, to, seconds,
            static (from, end, t) => t == 1 ? end : from + Vectors.ShortAngle(end - from) * t);

        /// <summary>Turns through every degree between the two angles, however many turns that makes.</summary>
        public ValueTween<float> TweenSpin(float to, float seconds) =>
            Value(() => node.Rotation, value => node.Rotation = value, to, seconds, node);

        /// <summary>Wobbles the scale ever less, and ends on the scale that it began with.</summary>
        public ValueTween<Vector2> ShakeScale(float seconds, float strength, int shakesPerSecond = 10) => new ValueTween<Vector2>(
            node, () => node.Scale, value => node.Scale = value, default, seconds,
            (rest, _, t) => rest + new Vector2(1, -1)
                * (strength * (1 - t) * float.SinPi(t * Math.Max(2, seconds * shakesPerSecond))))
            .Eased(Ease.Linear);
    }

    /// <summary>
    /// Calls the constructor directly because Value has no overload for colours.
    /// </summary>
    public static ValueTween<Color> TweenColor(this Visual visual, Color to, float seconds) =>
        new(visual.Node, () => visual.Color, value => visual.Color = value, to, seconds, Color.Lerp);

    public static ValueTween<float> TweenAlpha(this Visual visual, float to, float seconds) =>
        Value(() => visual.Alpha, value => visual.Alpha = value, to, seconds, visual.Node);

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Value(() => group.Alpha, value => group.Alpha = value, to, seconds, group.Node);

    /// <summary>
    /// Targets the image's node, so a fill looped forever ends with that node.
    /// </summary>
    public static ValueTween<float> TweenFill(this Image image, float to, float seconds) =>
        Value(() => image.Fill, value => image.Fill = value, to, seconds, image.Node);
}
