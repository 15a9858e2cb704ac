namespace Kestrovar.Platform;

/// <summary>Finds overlapping pairs each fixed step and raises trigger and contact callbacks.</summary>
public sealed class PhysicsWorld(Engine engine)
{
    internal Engine Engine { get; } = engine;

    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider2D> colliders2D = new();

    internal void Add(Collider c) => colliders.Add(c);

    internal void Remove(Collider c)
    {
        colliders.Remove(c);
        Forget(c);
    }

    internal void Add(Rigidbody b) => bodies.Add(b);

    internal void Remove(Rigidbody b) => bodies.Remove(b);

    internal void Add(Collider2D c) => colliders2D.Add(c);

    internal void Remove(Collider2D c) => colliders2D.Remove(c);

    /// <summary>Drops every pair the collider is in, without Exit callbacks.</summary>
    internal void Forget(Collider c)
    {
    }

    internal void Step(float dt)
    {
    }

    internal bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        return false;
    }
}
