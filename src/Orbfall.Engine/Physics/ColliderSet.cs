using System.Runtime.InteropServices;

namespace Orbfall.Engine;

/// <summary>
/// A run's live colliders in no particular order, each with a bounding disc that rules most of them out cheaply.
/// </summary>
internal sealed class ColliderSet
{
    private readonly List<Entry> _entries = [];
    private bool _hasStale;

    /// <summary>The colliders, placed where their nodes are now.</summary>
    public ReadOnlySpan<Entry> Placed
    {
        get
        {
            if (_hasStale)
                PlaceStale();
            return Entries;
        }
    }

    private Span<Entry> Entries => CollectionsMarshal.AsSpan(_entries);

    public void Add(Collider collider)
    {
        collider.Slot = _entries.Count;
        _entries.Add(new Entry { Collider = collider });
        MarkStale(collider);
    }

    public void Remove(Collider collider)
    {
        var last = _entries[^1];
        _entries[last.Collider.Slot = collider.Slot] = last;
        _entries.RemoveAt(_entries.Count - 1);
    }

    public void MarkStale(Collider collider) => _hasStale = Entries[collider.Slot].IsStale = true;

    private void PlaceStale()
    {
        _hasStale = false;
        foreach (ref var entry in Entries)
        {
            if (entry.IsStale)
                (entry.Center, entry.Reach, entry.IsStale) = (entry.Collider.Node.Position, entry.Collider.Place(), false);
        }
    }

    internal struct Entry
    {
        public Collider Collider;
        public Vector2 Center;
        public float Reach;
        public bool IsStale;
    }
}
