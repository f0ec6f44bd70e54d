using System.Collections;

namespace Krvl.Engine;

/// <summary>What the scheduler needs of a <see cref="LiveList{T}"/> without knowing its element type.</summary>
internal interface ILiveList
{
    bool Accepts(Component component);
    void Add(Component component);
    void Remove(Component component);
    void Tidy();
}

/// <summary>
/// Enabled components in the order that they were enabled. It may change while it is walked: a walk skips what has
/// been removed and ends before what has been added. Walking allocates nothing, and must not outlast the frame.
/// </summary>
public sealed class LiveList<T> : ILiveList, IEnumerable<T>
    where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> positions = new(ReferenceEqualityComparer.Instance);
    private readonly Func<Component, bool> accepts;

    internal LiveList(Func<Component, bool> accepts) => this.accepts = accepts;

    public int Count => positions.Count;

    public Enumerator GetEnumerator() => new(slots);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool ILiveList.Accepts(Component component) => accepts(component);

    void ILiveList.Add(Component component)
    {
        var item = (T)(object)component;
        positions.Add(item, slots.Count);
        slots.Add(item);
    }

    void ILiveList.Remove(Component component)
    {
        if (positions.Remove((T)(object)component, out var position))
            slots[position] = null;
    }

    void ILiveList.Tidy()
    {
        const int ToleratedGaps = 16;
        if (slots.Count - Count <= ToleratedGaps + Count / 8)
            return;
        slots.RemoveAll(static slot => slot is null);
        for (var i = 0; i < slots.Count; i++)
            positions[slots[i]!] = i;
    }

    public struct Enumerator(List<T?> slots) : IEnumerator<T>
    {
        private readonly int end = slots.Count;
        private int next;

        public T Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (slots[next++] is not { } item)
                    continue;
                Current = item;
                return true;
            }
            return false;
        }

        public void Reset() => next = 0;

        public readonly void Dispose() { }
    }
}
