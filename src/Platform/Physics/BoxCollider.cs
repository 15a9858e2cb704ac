namespace Kestrovar.Platform;

/// <summary>An oriented box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;
}
