/*
 * Plays the effects of one flight, all in a tint taken from the shot's colour. The constructor
 * plays the launch, Follow must then get distances that do not shrink, and End swaps the trail for
 * the landing effect.
 */
namespace Orbfall.Game;

/// <summary>The show around one flight, in the colour of the shot: a flash, a trail, sparks off the walls and a ripple.</summary>
internal sealed class ShotEffects : IDisposable
{
    private const float BurstSeconds = 0.5f;

    private readonly Color _tint;
    private ParticleObject? _trail;
    private int _cornersPassed;

    public ShotEffects(Item shot, bool hasTrail)
    {
        var hue = Hue.Of(shot.GetMatchColor());
        _tint = Color.Lerp(hue.Base, hue.Light, 0.35f);
        _play("effect_shot_launch", shot.ItemTransform.Position, BurstSeconds);
        if (hasTrail)
            _trail = _play("effect_bubble_trail", shot.ItemTransform.Position, lifeTime: 0);
    }

    public void Follow(Polyline path, float distance)
    {
        _trail?.Trans.Position = path.PointAt(distance);
        // One step can pass several corners: going from 0 to 2 plays a rebound at points 1 and 2,
        // as point 0 is the start.
        while (_cornersPassed < path.CornerBefore(distance))
            _play("effect_shot_rebound", path[++_cornersPassed], BurstSeconds);
    }

    public void End(Vector2 position)
    {
        Dispose();
        _play("effect_shot_land", position, BurstSeconds);
    }

    public void Dispose()
    {
        // After a landing this runs twice, from End and from the caller's using; clearing _trail
        // keeps the effect from being recycled again.
        ParticleMgr.Instance.Recycle(_trail);
        _trail = null;
    }

    private ParticleObject? _play(string name, Vector2 position, float lifeTime)
    {
        var effect = ParticleMgr.Instance.PlayAtPos(position, name, lifeTime);
        foreach (var visual in effect?.Trans.GetComponentsInChildren<Visual>() ?? [])
            visual.Color = _tint;
        return effect;
    }
}
