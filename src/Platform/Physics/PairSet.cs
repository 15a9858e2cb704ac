namespace Kestrovar.Platform;

internal readonly record struct ColliderPair<T>(long Key, T A, T B, bool IsTrigger);

/// <summary>
/// The overlapping pairs of one physics step, in the order they were found, with their keys for look-up. Two sets
/// are swapped each step so that neither allocates once it has grown to the scene's size.
/// </summary>
internal sealed class PairSet<T> where T : class
{
    private readonly List<ColliderPair<T>> pairs = new();
    private readonly HashSet<long> keys = new();

    public int Count => pairs.Count;

    public ColliderPair<T> this[int index] => pairs[index];

    /// <summary>One key per pair of physics ids, whichever side comes first.</summary>
    public static long KeyOf(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    public void Add(long key, T a, T b, bool isTrigger)
    {
        pairs.Add(new ColliderPair<T>(key, a, b, isTrigger));
        keys.Add(key);
    }

    /// <summary>False for pairs never found this step and for pairs forgotten since.</summary>
    public bool Contains(long key) => keys.Contains(key);

    /// <summary>Drops every pair that <paramref name="collider"/> is in; the entries stay listed but no longer count.</summary>
    public void Forget(T collider)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider))
                keys.Remove(pair.Key);
        }
    }

    public void Clear()
    {
        pairs.Clear();
        keys.Clear();
    }
}
