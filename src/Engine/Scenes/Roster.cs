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

    /// <summary>The members now, those that joined during a walk included.</summary>
    public int Count => _places.Count;

    /// <summary>Whether it is a member now.</summary>
    public bool Contains(T member) => _places.ContainsKey(member);

    /// <summary>Joins at the end, to be met from the next walk on; a member already there keeps its place.</summary>
    public void Add(T member)
    {
        CloseGaps();
        if (_places.TryAdd(member, _members.Count))
            _members.Add(member);
    }

    /// <summary>Leaves at once, also from walks under way; one that is not a member is ignored.</summary>
    public void Remove(T member)
    {
        if (_places.Remove(member, out var place))
            _members[place] = null;
    }

    /// <summary>
    /// Starts a walk over the members as they are now. Dispose of it, as <c>foreach</c> does, or the roster never
    /// compacts.
    /// </summary>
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

    /// <summary>One walk over a roster; it allocates nothing.</summary>
    public struct Walker(Roster<T> roster, int end) : IDisposable
    {
        private int _next;

        /// <summary>The member met last.</summary>
        public T Current { get; private set; } = null!;

        /// <summary>
        /// Goes to the next member that has not left, among those that were there when the walk began.
        /// </summary>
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

        /// <summary>Ends the walk.</summary>
        public readonly void Dispose() => roster._walkers--;
    }
}
