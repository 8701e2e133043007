using System.Runtime.InteropServices;

namespace Orbfall.Engine;

/// <summary>A named place in the scene tree. It is inert until it, or an ancestor, is attached to the stage.</summary>
public sealed partial class Node(string name)
{
    private readonly List<Node> _children = [];

    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// The camera that sees this subtree. When unset it is the interface's under a canvas, and the parent's otherwise.
    /// </summary>
    public RenderLayer? RenderLayer { get; set; }

    /// <summary>The node's own switch; see also <see cref="IsActiveInHierarchy"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.NoteChildrenChanged();
            Settle();
        }
    } = true;

    /// <summary>Whether it is on the stage and it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Its place among its parent's children; later ones are drawn above earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.NoteChildrenChanged();
        }
    }

    internal Stage? Stage { get; private set; }
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>The descendant at a slash path, which must exist.</summary>
    public Node this[string path] => Find(path) ?? throw new KeyNotFoundException($"\"{Name}\" has no child \"{path}\".");

    /// <summary>The descendant at a slash path such as "main_rect/close_btn", active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (first.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Makes a node this one's last child, keeping its local placement, and returns it.</summary>
    public Node Attach(Node child)
    {
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    public void SetParent(Node parent, bool keepWorldPlacement = true)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent.IsWithin(this))
            throw new ArgumentException($"\"{Name}\" can't become its own descendant.", nameof(parent));

        var placement = keepWorldPlacement ? WorldPlacement : (Placement?)null;
        LeaveParent();
        Parent = parent;
        parent._children.Add(this);
        Invalidate();
        if (placement is { } kept)
            WorldPlacement = kept;
        parent.NoteChildrenChanged();
        Settle();
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Takes the subtree out of play at once. Its nodes can still be read and set, to no effect.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Settle();
        while (_children.Find(static child => !child.IsDestroyed) is { } child)
            child.Destroy();
        foreach (var component in _components)
            component.Destroy();
        LeaveParent();
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node RootOf(Stage stage) => new("Stage") { Stage = stage, IsActiveInHierarchy = true };

    private void LeaveParent()
    {
        Parent?._children.Remove(this);
        Parent?.NoteChildrenChanged();
    }

    // Flags first, hooks second, so that a hook finds the whole subtree in its new state.
    private void Settle()
    {
        if (InheritState())
            RefreshComponents();
    }

    private bool InheritState()
    {
        var stage = Parent?.Stage;
        var isActive = Active && !IsDestroyed && Parent is { IsActiveInHierarchy: true };
        if (stage == Stage && isActive == IsActiveInHierarchy)
            return false;
        (Stage, IsActiveInHierarchy) = (stage, isActive);
        foreach (var child in _children)
            child.InheritState();
        return true;
    }

    private void RefreshComponents()
    {
        foreach (var component in _components)
            component.Refresh();
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.RefreshComponents();

            // A hook has moved or destroyed children. Starting over misses none, and repeats no hook.
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
    }
}
