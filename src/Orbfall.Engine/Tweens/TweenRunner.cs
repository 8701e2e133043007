/*
 * Ticks the tweens that enrolled themselves on construction or restart, until completion, a kill
 * or insertion into a sequence takes them out.
 */
namespace Orbfall.Engine;

/// <summary>Advances a run's free-standing tweens, oldest first.</summary>
public sealed class TweenRunner
{
    private readonly Roster<Tween> _tweens = new();

    public int Count => _tweens.Count;

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Remove(Tween tween) => _tweens.Remove(tween);

    internal void Advance() => _tweens.Walk(static tween => tween.Advance(Time.Delta));
}
