/*
 * Checks contact reports between two colliders against the exact geometry of spheres, capsules and
 * boxes. A table gives pairs with the expected answer; each pair is built as objects, stepped once
 * and read back from a contact log, then stepped again with the rigidbody moved to the other side.
 * A separate test follows a collider's local centre through a scaled and turned parent, and also
 * checks that contact ends when the shapes part.
 */
using Kestrovar.Platform;
using static Kestrovar.Platform.Tests.ShapeCase;

namespace Kestrovar.Platform.Tests;

public class ShapeOverlapTests
{
    /// <summary>
    /// Half the side is 1, so two of these turned alike meet while their centres are within 2 along
    /// a shared face axis: (1.3, 0, 1.3) is about 1.84 away and touches, (1.6, 0, 1.6) is about
    /// 2.26 away and does not.
    /// </summary>
    private static readonly Vector3 TwoCube = new(2, 2, 2);
    /// <summary>
    /// Unit length and at right angles to a y capsule turned 45 degrees about z, so a multiple of
    /// it is the distance between the two axes: 0.45 is under the summed radii of 0.5, 0.6 is over.
    /// </summary>
    private static readonly Vector3 Diagonal = new(0.7071068f, 0.7071068f, 0);

    // Each "false" case has overlapping bounding boxes, so only the exact test can tell them apart.
    public static TheoryData<string, ShapeCase, ShapeCase, bool> Cases => new()
    {
        { "spheres just touching", Sphere(0.5f, Vector3.Zero), Sphere(0.5f, new(1, 0, 0)), true },
        { "spheres just apart", Sphere(0.5f, Vector3.Zero), Sphere(0.5f, new(0.72f, 0.72f, 0)), false },
        { "sphere grows with its largest scale axis", Sphere(0.5f, Vector3.Zero, new(1, 3, 1)), Sphere(0.5f, new(1.9f, 0, 0)), true },
        { "capsule side", Capsule(0.5f, 4, 1, Vector3.Zero), Sphere(0.5f, new(0, 1.8f, 0.9f)), true },
        { "capsule cap is round", Capsule(0.5f, 4, 1, Vector3.Zero), Sphere(0.5f, new(0.85f, 2.1f, 0)), false },
        { "capsule along x turned upright", Capsule(0.5f, 4, 0, Vector3.Zero, new(0, 0, 90)), Sphere(0.3f, new(0, 1.8f, 0)), true },
        { "capsule along x, beside its cap", Capsule(0.5f, 4, 0, Vector3.Zero), Sphere(0.3f, new(2.1f, 0.6f, 0)), false },
        { "parallel diagonal capsules close", Capsule(0.25f, 4, 1, Vector3.Zero, new(0, 0, 45)), Capsule(0.25f, 4, 1, Diagonal * 0.45f, new(0, 0, 45)), true },
        { "parallel diagonal capsules apart", Capsule(0.25f, 4, 1, Vector3.Zero, new(0, 0, 45)), Capsule(0.25f, 4, 1, Diagonal * 0.6f, new(0, 0, 45)), false },
        { "sphere at a box corner", Box(TwoCube, Vector3.Zero), Sphere(0.3f, new(1.2f, 0, 1.2f)), true },
        { "sphere beside a turned box's edge", Box(TwoCube, Vector3.Zero, new(0, 45, 0)), Sphere(0.3f, new(1.2f, 0, 1.2f)), false },
        { "capsule lying along a diamond's edge", Box(TwoCube, Vector3.Zero, new(0, 0, 45)), Capsule(0.3f, 4, 2, new(0.5f, 1.3f, 0)), true },
        { "capsule lying just off a diamond's edge", Box(TwoCube, Vector3.Zero, new(0, 0, 45)), Capsule(0.3f, 4, 2, new(0.6f, 1.3f, 0)), false },
        { "capsule passing a box corner mid-length", Box(TwoCube, Vector3.Zero), Capsule(0.3f, 6, 0, new(1.2f, 0, 1.2f), new(0, 45, 0)), true },
        { "thin capsule passing a box corner", Box(TwoCube, Vector3.Zero), Capsule(0.2f, 6, 0, new(1.2f, 0, 1.2f), new(0, 45, 0)), false },
        { "box through a box", Box(TwoCube, Vector3.Zero), Box(new(0.2f, 6, 0.2f), new(0.9f, 0, 0)), true },
        { "turned boxes face to face", Box(TwoCube, Vector3.Zero, new(0, 45, 0)), Box(TwoCube, new(1.3f, 0, 1.3f), new(0, 45, 0)), true },
        { "turned boxes parted on their own axis", Box(TwoCube, Vector3.Zero, new(0, 45, 0)), Box(TwoCube, new(1.6f, 0, 1.6f), new(0, 45, 0)), false },
        { "box corner into a turned box", Box(TwoCube, Vector3.Zero), Box(TwoCube, new(2.2f, 0, 0), new(0, 45, 0)), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colliders_touch_exactly_when_their_shapes_overlap(string name, ShapeCase a, ShapeCase b, bool touching)
    {
        var scene = new PhysicsScene();
        var first = a.Build("a", body: true);
        var second = b.Build("b");
        var log = PhysicsScene.Log(first);
        scene.Step();
        Assert.True(touching == log.log.Contains("Touch:b"), name);
        var boundsMeet = first.GetComponent<Collider>()!.BuildWorldShape()
            .BoundsOverlap(second.GetComponent<Collider>()!.BuildWorldShape());
        Assert.True(boundsMeet, $"{name}: the bounds should meet, or the case tests only the broad phase");
        // Swapping the sides gives the same answer.
        EngineObject.Destroy(first.GetComponent<Rigidbody>());
        second.AddComponent<Rigidbody>().isKinematic = true;
        // Destroy only takes effect here, so without this call the first object would still hold
        // its body in the next step and the sides would not really be swapped.
        scene.Engine.Destroyer.EndOfFrame();
        // Added after the first step, so a touch found in it can only come from the second one.
        var secondLog = PhysicsScene.Log(second);
        scene.Step();
        Assert.True(touching == secondLog.log.Contains("Touch:a"), name);
    }

    [Fact]
    public void A_collider_centre_is_placed_by_the_object_transform()
    {
        var scene = new PhysicsScene();
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2, 2, 2);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("child", parent.transform);
        child.AddComponent<Rigidbody>().isKinematic = true;
        var sphere = child.AddComponent<SphereCollider>();
        sphere.center = new Vector3(1, 0, 0);
        // The centre lands at (0, 0, -2) with a world radius of 0.5. The probe at -2.55 is 0.55
        // away, within 0.5 + 0.1, but it would miss if the radius stayed 0.25.
        sphere.radius = 0.25f;
        // Local +X turned 90 degrees about Y points to world -Z; the parent's scale doubles both offset and radius.
        var probe = Sphere(0.1f, new Vector3(0, 0, -2.55f)).Build("probe");
        var log = PhysicsScene.Log(child);
        scene.Step();
        Assert.Contains("Touch:probe", log.log);
        probe.transform.position = new Vector3(0, 0, 2f);
        scene.Step();
        Assert.Contains("Part:probe", log.log);
    }
}
