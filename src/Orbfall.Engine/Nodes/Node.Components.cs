namespace Orbfall.Engine;

public sealed partial class Node
{
    // Replaced rather than changed, so that a hook may add a component while the array is walked.
    private Component[] _components = [];

    public ReadOnlySpan<Component> Components => _components;

    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        _components = [.. _components, component];
        component.OnAttached();
        Parent?.NoteChildrenChanged();
        component.Refresh();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The component of a kind that the node is known to have.</summary>
    public T Get<T>() where T : class =>
        GetComponent<T>() ?? throw new KeyNotFoundException($"\"{this}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The nearest component of a kind on this node or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>Every component of a kind on this node and below it, inactive nodes included.</summary>
    public T[] GetComponentsInChildren<T>() where T : class => [.. Subtree().SelectMany(node => node._components.OfType<T>())];

    internal void NoteChildrenChanged()
    {
        foreach (var component in _components)
            component.OnChildrenChanged();
    }
}
