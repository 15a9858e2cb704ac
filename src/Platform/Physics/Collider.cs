namespace Kestrovar.Platform;

/// <summary>
/// A 3D volume. Triggers report overlaps (Enter, Stay each physics step, Exit); solid colliders report contacts
/// (Stay, Exit). A pair is only tested when at least one side belongs to a rigidbody, and never between two
/// colliders of the same rigidbody. Events go to the collider's own object and to the object of the rigidbody it
/// belongs to.
/// </summary>
public abstract class Collider : Component
{
    private bool isEnabled = true;
    private Collision? asContact;

    /// <summary>Given by the world when the collider joins it; part of the keys of its pairs.</summary>
    internal int physicsId;

    /// <summary>This step's world shape; <see cref="WorldShape.Absent"/> when the collider takes no part.</summary>
    internal WorldShape shape;

    /// <summary>This step's rigidbody, found once per step.</summary>
    internal Rigidbody? body;

    internal bool inStep;

    public bool isTrigger { get; set; }

    /// <summary>A disabled collider overlaps nothing and raises no Exit for what it touched.</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
                return;
            isEnabled = value;
            if (!value && !IsDestroyed)
                gameObject.Engine.Physics.Forget(this);
        }
    }

    /// <summary>Offset of the volume's centre from the object's origin, in local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>The nearest rigidbody on this object or a parent, or null.</summary>
    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Enabled, not destroyed and on an object shown in the hierarchy.</summary>
    internal bool TakesPart => isEnabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>What the other side of a contact with this collider receives; made once, so contacts never allocate.</summary>
    internal Collision AsContact => asContact ??= new Collision(this);

    internal abstract WorldShape BuildWorldShape();

    /// <summary>Whether the ray meets this collider within <paramref name="maxDistance"/>, trigger or not; one the ray starts inside is not met.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!TakesPart || !ShapeRaycast.TryDirection(ray, out var direction)
            || !ShapeRaycast.Cast(BuildWorldShape(), ray.origin, direction, out var distance) || distance > maxDistance)
            return false;
        hit = new RaycastHit(this, ray.origin + direction * distance, distance);
        return true;
    }

    internal override void OnAttached(Engine engine) => engine.Physics.Add(this);

    internal override void OnDetached(Engine engine) => engine.Physics.Remove(this);

    internal override void OnHierarchyActiveChanged(bool nowActive)
    {
        if (!nowActive)
            gameObject.Engine.Physics.Forget(this);
    }
}
