using System.Collections;

namespace Fireworks.Engine.Core;

/// <summary>
/// A read-only view of a list that a <c>foreach</c> walks without allocating (the list's own struct
/// enumerator), where an <see cref="IReadOnlyList{T}"/> would box one each time: for lists walked every frame.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    /// <summary>A snapshot, for a walk that changes the list as it goes.</summary>
    public T[] ToArray() => [.. list];

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
