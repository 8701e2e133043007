namespace Orbfall.Engine;

/// <summary>An ordered set that may change while it is walked: leavers are skipped, newcomers wait for the next walk.</summary>
internal sealed class Roster<T> where T : class
{
    private readonly List<T?> _members = [];
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);

    public int Count => _places.Count;

    public void Add(T member)
    {
        if (_places.TryAdd(member, _members.Count))
            _members.Add(member);
    }

    public void Remove(T member)
    {
        if (_places.Remove(member, out var place))
            _members[place] = null;
    }

    public T[] ToArray() => [.. _members.OfType<T>()];

    /// <summary>Visits the members in the order in which they joined, logging what they throw.</summary>
    public void Walk(Action<T> visit)
    {
        CloseGaps();
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_members[i] is { } member)
                Run.Guard(member, visit);
        }
    }

    private void CloseGaps()
    {
        if (_members.Count <= 2 * Count)
            return;
        _members.RemoveAll(member => member is null);
        for (var i = 0; i < _members.Count; i++)
            _places[_members[i]!] = i;
    }
}
