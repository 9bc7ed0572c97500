namespace Fireworks.Engine.Rendering;

/// <summary>An unordered set with O(1) add and remove that hosts walk as a list each frame.</summary>
public sealed class LiveSet<T> where T : class
{
    private readonly List<T> items = [];
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;
    public T this[int index] => items[index];

    internal void Add(T item)
    {
        if (!slots.TryAdd(item, items.Count)) return;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        if (!slots.Remove(item, out int slot)) return;
        var last = items[^1];
        items.RemoveAt(items.Count - 1);
        if (slot == items.Count) return;
        items[slot] = last;
        slots[last] = slot;
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
}
