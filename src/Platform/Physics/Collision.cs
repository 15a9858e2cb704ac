namespace Kestrovar.Platform;

/// <summary>The other side of a contact between two solid colliders.</summary>
public sealed class Collision(Collider other)
{
    public Collider collider { get; } = other;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
