/*
 * Turns contact callbacks into strings that tests can compare in order. Solid contacts are written
 * as "Touch" for each stay and "Part" for the exit, to keep them apart from the trigger entries.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

/// <summary>Writes every physics callback it gets as "Kind:other object", and can act on an Enter.</summary>
internal sealed class ContactLog : MonoBehaviour
{
    public List<string> log = new();
    public Action<Collider>? onEnter;

    /// <summary>
    /// Matches the whole entry, so "Stay:b" does not count "Stay:b2".
    /// </summary>
    public int Count(string entry) => log.Count(e => e == entry);

    protected internal override void OnTriggerEnter(Collider other)
    {
        log.Add($"Enter:{other.name}");
        // Called after the entry is added, so the log already holds this Enter when the handler
        // runs.
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => log.Add($"Stay:{other.name}");

    protected internal override void OnTriggerExit(Collider other) => log.Add($"Exit:{other.name}");

    /// <summary>
    /// Names the object of the collider that was touched, which can be a child of the one holding
    /// the body.
    /// </summary>
    protected internal override void OnCollisionStay(Collision collision) => log.Add($"Touch:{collision.gameObject.name}");

    protected internal override void OnCollisionExit(Collision collision) => log.Add($"Part:{collision.gameObject.name}");

    protected internal override void OnTriggerEnter2D(Collider2D other) => log.Add($"Enter2D:{other.name}");
}
