namespace Orbfall.Game;

/// <summary>The base of everything that is kept in an <see cref="ObjectPool{T}"/>.</summary>
internal abstract class IObjectPoolNode
{
    /// <summary>True while the object lies idle in its pool.</summary>
    public bool HasRecycled { get; set; }

    /// <summary>Resets the object as it goes back to its pool.</summary>
    public abstract void OnClear();
}

/// <summary>A stack of idle objects that makes a new one when it is empty.</summary>
internal sealed class ObjectPool<T> where T : IObjectPoolNode, new()
{
    private readonly Stack<T> _pool = new(10);

    public T Get()
    {
        if (!_pool.TryPop(out var obj))
            return new T();
        obj.HasRecycled = false;
        return obj;
    }

    /// <summary>Takes an object back. Giving one back twice is harmless.</summary>
    public void Recycle(T? obj)
    {
        if (obj is null || obj.HasRecycled)
            return;
        obj.HasRecycled = true;
        obj.OnClear();
        _pool.Push(obj);
    }

    public void Clear() => _pool.Clear();
}

/// <summary>A pooled class that keeps a pool of its own.</summary>
internal abstract class SelfPoolNode<T> : IObjectPoolNode where T : SelfPoolNode<T>, new()
{
    public static T Get() => Run.Shared<ObjectPool<T>>().Get();

    public static void Recycle(T? obj) => Run.Shared<ObjectPool<T>>().Recycle(obj);
}
