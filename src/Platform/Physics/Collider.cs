namespace Kestrovar.Platform;

/// <summary>
/// A 3D volume. Triggers report overlaps (Enter, Stay each physics step, Exit); solid colliders report contacts
/// (Stay, Exit). A pair is only tested when at least one side belongs to a rigidbody. Events go to the collider's
/// own object and to the object of the rigidbody it belongs to.
/// </summary>
public abstract class Collider : Component
{
    private bool isEnabled = true;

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
                Engine.Current.Physics.Forget(this);
        }
    }

    /// <summary>Offset of the volume's centre from the object's origin, in local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>The nearest rigidbody on this object or a parent, or null.</summary>
    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    internal override void OnAttached(Engine engine) => engine.Physics.Add(this);

    internal override void OnDetached(Engine engine) => engine.Physics.Remove(this);
}
