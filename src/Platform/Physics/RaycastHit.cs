/*
 * Pairs a struck collider with the hit point and distance.
 */
namespace Kestrovar.Platform;

public readonly record struct RaycastHit(Collider collider, Vector3 point, float distance)
{
    public Transform transform => collider.transform;
}
