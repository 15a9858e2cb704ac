using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

/// <summary>Small builders for physics tests; each test class owns its engine and steps it by hand.</summary>
internal sealed class PhysicsScene
{
    public const float StepSeconds = 0.02f;

    public Engine Engine { get; } = new();

    public PhysicsWorld World => Engine.Physics;

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
            World.Step(StepSeconds);
    }

    /// <summary>A sphere object; with a body it is kinematic, so only the test moves it.</summary>
    public GameObject Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false,
        bool body = false, Transform? parent = null)
    {
        var go = Object(name, position, body, parent);
        var collider = go.AddComponent<SphereCollider>();
        collider.radius = radius;
        collider.isTrigger = trigger;
        return go;
    }

    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, bool body = false)
    {
        var go = Object(name, position, body, null);
        var collider = go.AddComponent<BoxCollider>();
        collider.size = size;
        collider.isTrigger = trigger;
        return go;
    }

    public static ContactLog Log(GameObject go) => go.GetComponent<ContactLog>() ?? go.AddComponent<ContactLog>();

    private static GameObject Object(string name, Vector3 position, bool body, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.transform.position = position;
        if (body)
            go.AddComponent<Rigidbody>().isKinematic = true;
        return go;
    }
}
