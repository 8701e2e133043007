namespace Orbfall.Game;

/// <summary>The controller of one window, as <see cref="UIMgr"/> sees it. It lives for the whole run.</summary>
internal abstract class IUICtrl
{
    /// <summary>True from the start of the opening to the end of the closing. Only the manager sets it.</summary>
    public bool IsOpen { get; set; }

    /// <summary>True while the window's opening or closing is animated. Only the manager sets it.</summary>
    public bool IsBusy { get; set; }

    /// <summary>The handlers that the manager ends when the window closes.</summary>
    public EventSubscriptions Subscriptions { get; } = new();

    public abstract UIViewBase? GetView();

    public abstract void SetView(UIViewBase view);

    public abstract void OnDestroy();

    /// <summary>
    /// Takes the arguments of an opening; it comes before <see cref="OnOpen"/> and before every hook of the view.
    /// </summary>
    public virtual void SetParam(object?[] args)
    {
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    /// <summary>Hears an event until the window closes.</summary>
    protected void Listen(EventConst eventType, ZeventHandler handler) => Subscriptions.Add(eventType, handler);
}

/// <summary>The base of the controllers: it knows the class of its view.</summary>
internal abstract class UICtrlBase<T> : IUICtrl where T : UIViewBase
{
    private T? _view;

    /// <summary>The view, which exists in every hook and whenever the window is open.</summary>
    public T mView => _view ?? throw new InvalidOperationException($"{typeof(T).Name} is not loaded.");

    public sealed override UIViewBase? GetView() => _view;

    public sealed override void SetView(UIViewBase view) => _view = (T)view;

    public override void OnDestroy() => _view = null;
}
