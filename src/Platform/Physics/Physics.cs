namespace Kestrovar.Platform;

public static class Physics
{
    public static Vector3 gravity
    {
        get => Engine.Current.Physics.Gravity;
        set => Engine.Current.Physics.Gravity = value;
    }

    /// <summary>The nearest solid (non-trigger) collider along the ray; one the ray starts inside is not hit.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Engine.Current.Physics.Raycast(ray, out hit, maxDistance);
}
