namespace Strideform.Engine.Scenes;

/// <summary>
/// A set in order of joining that may be changed while it is walked, without allocating: members that leave are
/// skipped, and members that join wait for the next walk.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> _members = [];
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walkers;

    public int Count => _places.Count;

    public bool Contains(T member) => _places.ContainsKey(member);

    public void Add(T member)
    {
        CloseGaps();
        if (_places.TryAdd(member, _members.Count))
            _members.Add(member);
    }

    public void Remove(T member)
    {
        if (_places.Remove(member, out var place))
            _members[place] = null;
    }

    public Walker GetEnumerator()
    {
        CloseGaps();
        _walkers++;
        return new(this, _members.Count);
    }

    private void CloseGaps()
    {
        if (_walkers > 0 || _members.Count <= _places.Count * 2)
            return;
        _members.RemoveAll(static member => member == null);
        for (var i = 0; i < _members.Count; i++)
            _places[_members[i]!] = i;
    }

    public struct Walker(Roster<T> roster, int end) : IDisposable
    {
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < end)
            {
                if (roster._members[_next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => roster._walkers--;
    }
}
