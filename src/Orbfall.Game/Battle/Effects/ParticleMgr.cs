namespace Orbfall.Game;

/// <summary>Plays the effects of a match by template name, with one pool for each template.</summary>
internal sealed class ParticleMgr : Singleton<ParticleMgr>
{
    private readonly List<ParticleObject> _allParticleObjects = [];
    private readonly Dictionary<string, ObjectPool<ParticleObject>> _particlePool = [];

    public ParticleObject? PlayAtCell(BubbleCell? c, string resName, float lifeTime)
    {
        if (c is not null)
            return PlayAtPos(c.GetPos(), resName, lifeTime);

        ZLog.e("ParticleMgr.PlayAtCell, cell is null");
        return null;
    }

    /// <summary>Plays an effect for some seconds or, with a life time of 0, until it is recycled.</summary>
    public ParticleObject? PlayAtPos(Vector2 pos, string resName, float lifeTime)
    {
        var effect = Get(resName, pos, lifeTime, useParticleRoot: true);
        if (effect is null)
            ZLog.e("ParticleMgr.PlayAtPos, invalid resName {0}", resName);
        return effect;
    }

    public ParticleObject? Get(string resName, Vector2 initPos, float lifeTime, bool useParticleRoot)
    {
        if (!_particlePool.TryGetValue(resName, out var pool))
            _particlePool[resName] = pool = new ObjectPool<ParticleObject>();

        var effect = pool.Get();
        var isNew = effect.Trans is null;
        if (!effect.Init(resName, initPos, lifeTime, useParticleRoot))
            return null;

        if (isNew)
            _allParticleObjects.Add(effect);
        return effect;
    }

    public void Recycle(ParticleObject? obj)
    {
        if (obj is not null)
            _particlePool.GetValueOrDefault(obj.ResName)?.Recycle(obj);
    }

    /// <summary>Ends every effect that is playing.</summary>
    public void RecycleAll() => _allParticleObjects.ForEach(Recycle);

    /// <summary>Ends every effect and drops the pools, whose nodes go with the scene.</summary>
    public void Clear()
    {
        RecycleAll();
        _allParticleObjects.Clear();
        _particlePool.Clear();
    }
}
