using System.Collections;

namespace Kestrovar.Platform;

/// <summary>
/// A transform's children, read-only. <c>foreach</c> over it walks the list without allocating, where an
/// <see cref="IReadOnlyList{T}"/> would box its enumerator on every walk of every node.
/// </summary>
public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
