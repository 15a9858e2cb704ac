namespace Kestrovar.Platform;

/// <summary>
/// A trigger area on a UI object. Two overlapping 2D colliders, one of them a trigger and at least one with a
/// <see cref="Rigidbody2D"/>, raise OnTriggerEnter2D once each time they start to overlap, on both sides.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isEnabled = true;

    internal int physicsId;

    /// <summary>This step's area in canvas units; valid while <see cref="inStep"/> is set.</summary>
    internal OrientedRect area;

    internal Rigidbody2D? body;

    internal bool inStep;

    /// <summary>A disabled collider overlaps nothing; enabled again over the same area it enters again.</summary>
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

    public bool isTrigger { get; set; } = true;

    /// <summary>The nearest 2D body on this object or a parent, or null.</summary>
    public Rigidbody2D? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody2D>();

    internal bool TakesPart => isEnabled && !IsDestroyed && gameObject.activeInHierarchy
        && transform is RectTransform;

    internal abstract OrientedRect BuildArea(RectTransform rect);

    internal override void OnAttached(Engine engine) => engine.Physics.Add(this);

    internal override void OnDetached(Engine engine) => engine.Physics.Remove(this);

    internal override void OnHierarchyActiveChanged(bool nowActive)
    {
        if (!nowActive)
            gameObject.Engine.Physics.Forget(this);
    }
}
