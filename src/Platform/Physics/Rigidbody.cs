namespace Kestrovar.Platform;

/// <summary>
/// Makes an object take part in overlap and contact tests. A non-kinematic body with gravity falls; velocity moves
/// it each physics step. Nothing pushes bodies apart: overlapping bodies only report their contact.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic { get; set; }

    public bool useGravity { get; set; } = true;

    public Vector3 velocity { get; set; }

    /// <summary>Bodies are never turned by the world here, so this only records the wish.</summary>
    public bool freezeRotation { get; set; }

    /// <summary>Bodies never sleep here; kept so callers can ask for it as they would anywhere.</summary>
    public void WakeUp()
    {
    }

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (isKinematic || IsDestroyed || !gameObject.activeInHierarchy)
            return;
        if (useGravity)
            velocity += gravity * dt;
        if (velocity != Vector3.Zero)
            transform.position += velocity * dt;
    }

    internal override void OnAttached(Engine engine) => engine.Physics.Add(this);

    internal override void OnDetached(Engine engine) => engine.Physics.Remove(this);
}
