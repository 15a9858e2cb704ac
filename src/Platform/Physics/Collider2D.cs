namespace Kestrovar.Platform;

/// <summary>
/// A trigger rectangle on a UI object, in its own rect's space (offset from the pivot, size in canvas units).
/// Two overlapping 2D triggers, at least one with a <see cref="Rigidbody2D"/>, raise OnTriggerEnter2D once.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = new(10f, 10f);

    public Vector2 offset { get; set; }
}

public abstract class Collider2D : Component
{
    public bool enabled { get; set; } = true;

    public bool isTrigger { get; set; } = true;

    internal override void OnAttached(Engine engine) => engine.Physics.Add(this);

    internal override void OnDetached(Engine engine) => engine.Physics.Remove(this);
}

/// <summary>Marks a UI object as moving, so its 2D colliders are tested against the others.</summary>
public sealed class Rigidbody2D : Component
{
}
