/*
 * Describes a collider as plain values, so that test tables can list shapes before any engine
 * object exists. The static factories pack each shape's numbers into Dims, and Build later makes a
 * GameObject and hands it to the matching Add method, which unpacks them in the same order. A
 * change to one packing must be made on both sides.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

/// <summary>
/// One collider to build: kind "sphere" (Dims.X = radius), "capsule" (radius, height, direction) or "box" (size),
/// at a position, turned by Euler degrees and scaled.
/// </summary>
public sealed record ShapeCase(string Kind, Vector3 Position, Vector3 Dims, Vector3 Euler = default, Vector3? Scale = null)
{
    public static ShapeCase Sphere(float radius, Vector3 at, Vector3? scale = null) =>
        new("sphere", at, new Vector3(radius, 0, 0), default, scale);

    /// <summary>
    /// The direction travels as a float in Dims.Z and is cast back in AddCapsule: 0 lies along
    /// local x, 1 along y, 2 along z.
    /// </summary>
    public static ShapeCase Capsule(float radius, float height, int direction, Vector3 at, Vector3 euler = default) =>
        new("capsule", at, new Vector3(radius, height, direction), euler);

    public static ShapeCase Box(Vector3 size, Vector3 at, Vector3 euler = default) => new("box", at, size, euler);

    internal GameObject Build(string name, bool body = false, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = Position;
        go.transform.eulerAngles = Euler;
        go.transform.localScale = Scale ?? Vector3.One;
        if (body)
            go.AddComponent<Rigidbody>().isKinematic = true;
        // Any kind other than the two named here becomes a box.
        Collider collider = Kind switch
        {
            "sphere" => AddSphere(go),
            "capsule" => AddCapsule(go),
            _ => AddBox(go),
        };
        collider.isTrigger = trigger;
        return go;
    }

    private SphereCollider AddSphere(GameObject go)
    {
        var c = go.AddComponent<SphereCollider>();
        c.radius = Dims.X;
        return c;
    }

    private CapsuleCollider AddCapsule(GameObject go)
    {
        var c = go.AddComponent<CapsuleCollider>();
        c.radius = Dims.X;
        c.height = Dims.Y;
        c.direction = (int)Dims.Z;
        return c;
    }

    private BoxCollider AddBox(GameObject go)
    {
        var c = go.AddComponent<BoxCollider>();
        c.size = Dims;
        return c;
    }
}
