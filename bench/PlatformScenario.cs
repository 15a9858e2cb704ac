using Kestrovar.Platform;

namespace Kestrovar.Bench;

/// <summary>
/// The platform alone: 200 objects, 100 of them with a collider and a kinematic body on a 10 x 10 grid (every fourth a
/// trigger, shapes mixed), half of those walking a loop each frame so pairs start and end, and a trivial Update on
/// half of the plain objects.
/// </summary>
internal sealed class PlatformScenario : IScenario
{
    private const int GridSide = 10;
    private const float Spacing = 1.1f;

    public string Name => "platform";

    public string Description => "200 objects, 100 colliders with bodies, half of them moving each frame";

    public Engine Build()
    {
        var engine = new Engine();
        for (var i = 0; i < GridSide * GridSide; i++)
            AddBody(i);
        for (var i = 0; i < 100; i++)
        {
            var plain = new GameObject($"Plain{i}");
            if (i % 2 == 0)
                plain.AddComponent<Ticker>();
        }
        return engine;
    }

    private static void AddBody(int index)
    {
        var go = new GameObject($"Body{index}");
        go.transform.position = new Vector3(index % GridSide * Spacing, 0f, index / GridSide * Spacing);
        go.AddComponent<Rigidbody>().isKinematic = true;
        Collider collider = (index % 3) switch
        {
            0 => go.AddComponent<SphereCollider>(),
            1 => go.AddComponent<CapsuleCollider>(),
            _ => go.AddComponent<BoxCollider>(),
        };
        collider.isTrigger = index % 4 == 0;
        go.AddComponent<EventCounter>();
        if (index % 2 == 0)
            go.AddComponent<Walker>().phase = index * 0.37f;
    }

    private sealed class Ticker : MonoBehaviour
    {
        private int frames;

        protected override void Update() => frames++;
    }

    /// <summary>Walks a small circle around its start, wide enough to touch its neighbours now and then.</summary>
    private sealed class Walker : MonoBehaviour
    {
        public float phase;
        private Vector3 home;

        protected override void Start() => home = transform.position;

        protected override void Update()
        {
            var angle = Time.time * 2f + phase;
            transform.position = home + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.4f;
        }
    }

    private sealed class EventCounter : MonoBehaviour
    {
        public int events;

        protected override void OnTriggerEnter(Collider other) => events++;

        protected override void OnTriggerStay(Collider other) => events++;

        protected override void OnTriggerExit(Collider other) => events++;

        protected override void OnCollisionStay(Collision collision) => events++;

        protected override void OnCollisionExit(Collision collision) => events++;
    }
}
