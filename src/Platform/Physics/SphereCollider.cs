namespace Kestrovar.Platform;

public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local units; scaled by the largest axis of the world scale.</summary>
    public float radius { get; set; } = 0.5f;
}
