namespace Kestrovar.Platform;

/// <summary>
/// Makes an object take part in overlap and contact tests. A non-kinematic body with gravity falls; velocity moves
/// it each physics step.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic { get; set; }

    public bool useGravity { get; set; } = true;

    public Vector3 velocity { get; set; }

    public bool freezeRotation { get; set; }

    public float mass { get; set; } = 1f;

    /// <summary>Bodies never sleep here; kept so callers can ask for it as they would anywhere.</summary>
    public void WakeUp()
    {
    }

    internal override void OnAttached(Engine engine) => engine.Physics.Add(this);

    internal override void OnDetached(Engine engine) => engine.Physics.Remove(this);
}
