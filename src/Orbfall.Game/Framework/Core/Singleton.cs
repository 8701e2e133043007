namespace Orbfall.Game;

/// <summary>A class with one instance per run, created on first use.</summary>
internal abstract class Singleton<T> where T : class, new()
{
    public static T Instance => Run.Shared<T>();
}

/// <summary>A singleton that takes part in the frame loop once it is started.</summary>
internal abstract class Manager<T> : Singleton<T>, IUpdate where T : class, new()
{
    private const int Priority = 2;

    private bool _start;

    public bool IsPause { get; set; }

    public virtual void Update()
    {
        if (!IsPause)
            UpdateManager();
    }

    public virtual void StartManager()
    {
        if (_start)
            return;
        _start = true;
        ProcessCtrl.Instance.AddUpdate(this, Priority);
    }

    public virtual void StopManager()
    {
        if (!_start)
            return;
        _start = IsPause = false;
        ProcessCtrl.Instance.RemoveUpdate(this);
    }

    protected abstract void UpdateManager();
}
