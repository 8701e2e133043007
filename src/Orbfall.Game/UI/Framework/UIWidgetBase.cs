namespace Orbfall.Game;

/// <summary>A component that works the widgets of its template: a window's view, a row of a list, a booster slot.</summary>
internal abstract class UIWidgetBase : Component
{
    /// <summary>The sound of every ordinary button.</summary>
    protected static void PlayButtonSound() => SoundMgr.Instance.PlaySound("sound_common_btn");

    /// <summary>Makes a tap on a widget play the button sound and then act.</summary>
    protected static void OnClick(Node widget, Action action) => OnSilentClick(widget, () =>
    {
        PlayButtonSound();
        action();
    });

    /// <inheritdoc cref="OnClick(Node, Action)"/>
    protected static void OnClick(Component widget, Action action) => OnClick(widget.Node, action);

    protected static void OnSilentClick(Node widget, Action action) => ZEventListener.Get(widget).OnClick = action;

    protected static void OnSilentClick(Component widget, Action action) => OnSilentClick(widget.Node, action);

    /// <summary>The node at a path of the template.</summary>
    protected Node Bind(string path) => Node[path];

    /// <summary>The component of the node at a path of the template.</summary>
    protected T Bind<T>(string path) where T : Component => Node[path].Get<T>();
}
