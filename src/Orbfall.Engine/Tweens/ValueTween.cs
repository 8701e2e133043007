namespace Orbfall.Engine;

/// <summary>Takes one value from wherever it is when the tween begins to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Node? _target;
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _end;
    private T _start = default!;

    internal ValueTween(Node? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
        : base(duration, Ease.OutQuad) => (_target, _get, _set, _end, _blend) = (target, get, set, end, blend);

    internal override bool HasLostTarget => _target is { IsDestroyed: true };

    /// <summary>Takes the number given as the duration to be a speed, over the distance as it is now.</summary>
    internal void UseSpeed(Func<T, T, float> distance) => Duration = Duration > 0 ? distance(_get(), _end) / Duration : 0;

    private protected override void Begin() => _start = _get();

    private protected override void Apply(float progress) => _set(_blend(_start, _end, progress));

    private protected override void ReturnToStart() => _set(_start);
}
