/*
 * Checks which contact callbacks solid colliders raise and what the Collision passed to them
 * refers to. PhysicsScene builds the shapes with kinematic bodies, so contacts change only when a
 * test moves or destroys something between steps. The events end up in a ContactLog or in a
 * captured variable.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class ContactEventTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void Two_solid_bodies_report_stay_every_step_while_touching_and_exit_once_when_parted()
    {
        var a = scene.Sphere("a", Vector3.Zero, body: true);
        // The sphere reaches x = 0.5 and the box starts at 0.4, so they overlap by 0.1.
        var b = scene.Box("b", new Vector3(0.9f, 0, 0), Vector3.One, body: true);
        var aLog = PhysicsScene.Log(a);
        var bLog = PhysicsScene.Log(b);
        scene.Step(2);
        b.transform.position = new Vector3(3, 0, 0);
        // The first of these steps reports the parting; the second must add nothing.
        scene.Step(2);
        Assert.Equal(["Touch:b", "Touch:b", "Part:b"], aLog.log);
        Assert.Equal(["Touch:a", "Touch:a", "Part:a"], bLog.log);
    }

    [Fact]
    public void A_contact_names_the_other_collider_and_the_body_it_belongs_to()
    {
        var root = scene.Sphere("root", Vector3.Zero, body: true);
        // The part has no body of its own and belongs to root's. It reaches x = 2.2 while the
        // other sphere starts at 2.1, and root ends at 0.5, so only the part can be touched.
        var part = scene.Sphere("part", new Vector3(2, 0, 0), 0.2f, parent: root.transform);
        var other = scene.Sphere("other", new Vector3(2.6f, 0, 0), body: true);
        Collision? seen = null;
        var log = other.AddComponent<CollisionCatcher>();
        log.caught = c => seen = c;
        scene.Step();
        Assert.NotNull(seen);
        Assert.Same(part.GetComponent<Collider>(), seen!.collider);
        Assert.Same(part, seen.gameObject);
        Assert.Same(root.GetComponent<Rigidbody>(), seen.rigidbody);
    }

    [Fact]
    public void A_body_that_is_destroyed_while_touching_raises_no_exit()
    {
        var a = scene.Sphere("a", Vector3.Zero, body: true);
        var b = scene.Sphere("b", Vector3.Zero, body: true);
        var aLog = PhysicsScene.Log(a);
        scene.Step();
        EngineObject.Destroy(b);
        // Stepping the world runs no frame, so the pending destruction has to be carried out by
        // hand before the next step.
        scene.Engine.Destroyer.EndOfFrame();
        scene.Step();
        Assert.Equal(["Touch:b"], aLog.log);
    }

    private sealed class CollisionCatcher : MonoBehaviour
    {
        public Action<Collision>? caught;

        protected internal override void OnCollisionStay(Collision collision) => caught?.Invoke(collision);
    }
}
