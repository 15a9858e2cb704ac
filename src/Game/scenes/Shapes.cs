using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>Builds models out of primitives: one call per visible part.</summary>
public static class Shapes
{
    /// <summary>An empty node, for a joint the animation turns or a point other code reads.</summary>
    public static GameObject Node(Transform? parent, string name, Vector3 localPosition)
    {
        var node = new GameObject(name, parent);
        node.transform.localPosition = localPosition;
        return node;
    }

    public static GameObject Part(Transform? parent, string name, PrimitiveMesh mesh, Material material,
        Vector3 localPosition, Vector3 localScale, Vector3 eulerDegrees = default, bool shadow = true)
    {
        var part = Node(parent, name, localPosition);
        part.transform.localScale = localScale;
        if (eulerDegrees != default)
            part.transform.localEulerAngles = eulerDegrees;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadow = shadow;
        return part;
    }
}
