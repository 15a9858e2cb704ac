namespace Kestrovar.Platform;

/// <summary>The shapes the renderer can draw; each is unit-sized around its origin (a plane and quad lie flat on XZ).</summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Torus,
}
