namespace Kestrovar.Platform;

/// <summary>
/// A template: a named recipe that builds a fresh object tree. Every clone gets its own components and tables;
/// the root is named after the template with "(Clone)" behind it.
/// </summary>
public sealed class Prefab(string name, Func<GameObject> build)
{
    private readonly string cloneName = name + "(Clone)";

    public string Name { get; } = name;

    internal GameObject Create(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var engine = Engine.Current;
        engine.BeginBuild();
        GameObject root;
        try
        {
            root = build();
            root.name = cloneName;
            if (parent is not null)
                root.transform.SetParent(parent, false);
            if (position is { } p)
                root.transform.position = p;
            if (rotation is { } r)
                root.transform.rotation = r;
        }
        finally
        {
            engine.EndBuild();
        }
        return root;
    }

    public override string ToString() => Name;
}
