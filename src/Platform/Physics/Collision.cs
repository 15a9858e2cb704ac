namespace Kestrovar.Platform;

/// <summary>The other side of a contact between two solid colliders.</summary>
public sealed class Collision
{
    internal Collision(Collider other) => collider = other;

    public Collider collider { get; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
