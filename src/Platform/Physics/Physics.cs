namespace Kestrovar.Platform;

public static class Physics
{
    /// <summary>The nearest solid (non-trigger) collider along the ray.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Engine.Current.Physics.Raycast(ray, out hit, maxDistance);
}
