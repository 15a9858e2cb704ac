namespace Kestrovar.Platform;

/// <summary>A capsule along a local axis (0 = X, 1 = Y, 2 = Z); height includes the two caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    public float height { get; set; } = 2f;

    public int direction { get; set; } = 1;
}
