namespace Kestrovar.Platform;

/// <summary>Live components of one kind, for the systems that walk them every frame.</summary>
public sealed class ComponentSet<T> where T : Component
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    internal void Add(T item) => items.Add(item);

    internal void Remove(T item) => items.Remove(item);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
}
