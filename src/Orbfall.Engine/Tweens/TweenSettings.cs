namespace Orbfall.Engine;

/// <summary>Chained settings of a tween.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>On a sequence the ease warps the whole time line.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        public T Looped(int laps = Tween.Forever, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (laps < 0 ? Tween.Forever : Math.Max(1, laps), type);
            return tween;
        }

        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }

    /// <summary>Reads the duration as a speed in units per second.</summary>
    public static ValueTween<Vector2> SpeedBased(this ValueTween<Vector2> tween)
    {
        tween.UseSpeed(Vector2.Distance);
        return tween;
    }

    /// <summary>Reads the duration as a speed in units per second.</summary>
    public static ValueTween<float> SpeedBased(this ValueTween<float> tween)
    {
        tween.UseSpeed((from, to) => Math.Abs(to - from));
        return tween;
    }
}
