/*
 * Checks which trigger callbacks PhysicsWorld raises, in what order and to which objects. Tests
 * place colliders through PhysicsScene, attach a ContactLog that notes callbacks as text such as
 * Enter:unit, step the world, usually by hand, and compare the text. A unit's body is kinematic,
 * so it moves only when a test moves it. The step in which a contact begins raises both Enter and
 * Stay, which is why a single step leaves two entries in a log.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class TriggerEventTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the engine and its colliders
    /// start fresh.
    /// </summary>
    private readonly PhysicsScene scene = new();

    [Fact]
    public void A_trigger_pair_raises_enter_once_stay_every_step_and_exit_once()
    {
        var cell = scene.Sphere("cell", Vector3.Zero, trigger: true);
        var unit = scene.Sphere("unit", new Vector3(5, 0, 0), body: true);
        var cellLog = PhysicsScene.Log(cell);
        var unitLog = PhysicsScene.Log(unit);
        scene.Step();
        Assert.Empty(cellLog.log);

        // Two radii of 0.5 reach 1, so a distance of 0.8 overlaps. Three steps give one Enter and
        // three Stays; after the move away the next step gives Exit without a Stay, and the one
        // after that adds nothing.
        unit.transform.position = new Vector3(0.8f, 0, 0);
        scene.Step(3);
        unit.transform.position = new Vector3(5, 0, 0);
        scene.Step(2);

        Assert.Equal(["Enter:unit", "Stay:unit", "Stay:unit", "Stay:unit", "Exit:unit"], cellLog.log);
        Assert.Equal(["Enter:cell", "Stay:cell", "Stay:cell", "Stay:cell", "Exit:cell"], unitLog.log);
    }

    [Theory]
    [InlineData(-0.8f)]
    [InlineData(0.8f)]
    public void A_trigger_volume_hears_of_a_visitor_before_the_visitor_hears_of_it(float side)
    {
        // The visitor is created first and tried on both sides, so the trigger is not told first
        // for being older or for lying on one side.
        var unit = scene.Sphere("unit", new Vector3(side, 0, 0), body: true);
        var cell = scene.Sphere("cell", Vector3.Zero, trigger: true);
        // One list shared by both logs keeps the order between the two objects.
        var both = new List<string>();
        PhysicsScene.Log(cell).log = both;
        PhysicsScene.Log(unit).log = both;

        scene.Step();

        Assert.Equal(["Enter:unit", "Enter:cell", "Stay:unit", "Stay:cell"], both);
    }

    [Fact]
    public void A_weapon_child_reports_to_its_own_object_and_to_the_unit_root_that_holds_the_body()
    {
        var unit = scene.Sphere("unit", Vector3.Zero, body: true);
        // The weapon overlaps its own unit's body collider too, and the enemy touches only the weapon.
        var weapon = scene.Sphere("weapon", new Vector3(0.6f, 0, 0), 0.3f, trigger: true, parent: unit.transform);
        // The enemy is 1.1 from the unit, beyond their radii of 0.5 + 0.3 = 0.8, but 0.5 from the
        // weapon, within 0.3 + 0.3 = 0.6.
        var enemy = scene.Sphere("enemy", new Vector3(1.1f, 0, 0), 0.3f, body: true);
        var unitLog = PhysicsScene.Log(unit);
        var weaponLog = PhysicsScene.Log(weapon);
        var enemyLog = PhysicsScene.Log(enemy);

        scene.Step();

        // The weapon never pairs with the body collider of its own unit.
        Assert.Equal(["Enter:enemy", "Stay:enemy"], unitLog.log);
        Assert.Equal(["Enter:enemy", "Stay:enemy"], weaponLog.log);
        // The enemy is given the collider's own object, not the root that holds the body.
        Assert.Equal(["Enter:weapon", "Stay:weapon"], enemyLog.log);
    }

    [Fact]
    public void Overlaps_without_a_rigidbody_on_either_side_raise_nothing()
    {
        var a = scene.Sphere("a", Vector3.Zero, trigger: true);
        scene.Sphere("b", new Vector3(0.5f, 0, 0));
        scene.Box("c", new Vector3(0, 0.5f, 0), Vector3.One);
        scene.Step(2);
        Assert.Empty(PhysicsScene.Log(a).log);
    }

    [Fact]
    public void Only_awake_active_and_enabled_behaviours_receive_events()
    {
        var cell = scene.Sphere("cell", Vector3.Zero, trigger: true);
        // Log returns a ContactLog that is already there, so this one must be made before the
        // disabled one is added.
        var listening = PhysicsScene.Log(cell);
        var switchedOff = cell.AddComponent<ContactLog>();
        switchedOff.enabled = false;
        scene.Sphere("unit", Vector3.Zero, body: true);
        scene.Step();
        Assert.Equal(["Enter:unit", "Stay:unit"], listening.log);
        Assert.Empty(switchedOff.log);
    }

    /// <summary>
    /// The switch below sends an unlisted name to its default branch, which destroys the object, so
    /// a new way needs its own case.
    /// </summary>
    public static TheoryData<string> WaysToLeave => new() { "disable", "hide", "destroy collider", "destroy object" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_collider_that_is_disabled_hidden_or_destroyed_raises_no_exit(string way)
    {
        var cell = scene.Sphere("cell", Vector3.Zero, trigger: true);
        var unit = scene.Sphere("unit", Vector3.Zero, body: true);
        var cellLog = PhysicsScene.Log(cell);
        scene.Step();
        switch (way)
        {
            case "disable":
                unit.GetComponent<Collider>()!.enabled = false;
                break;
            case "hide":
                unit.SetActive(false);
                break;
            case "destroy collider":
                EngineObject.Destroy(unit.GetComponent<Collider>());
                // Destroy waits for the end of the frame, which stepping the physics alone does
                // not reach, so the test calls it.
                scene.Engine.Destroyer.EndOfFrame();
                break;
            default:
                EngineObject.Destroy(unit);
                scene.Engine.Destroyer.EndOfFrame();
                break;
        }
        scene.Step(3);
        Assert.Equal(["Enter:unit", "Stay:unit"], cellLog.log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enabled_or_shown_again_while_still_overlapping_raises_enter_again(bool hide)
    {
        var cell = scene.Sphere("cell", Vector3.Zero, trigger: true);
        var unit = scene.Sphere("unit", Vector3.Zero, body: true);
        var collider = unit.GetComponent<Collider>()!;
        var cellLog = PhysicsScene.Log(cell);
        scene.Step();
        // Off and on between two steps: the pair is forgotten all the same.
        if (hide)
        {
            unit.SetActive(false);
            unit.SetActive(true);
        }
        else
        {
            collider.enabled = false;
            collider.enabled = true;
        }
        scene.Step();
        Assert.Equal(["Enter:unit", "Stay:unit", "Enter:unit", "Stay:unit"], cellLog.log);
    }

    [Fact]
    public void A_collider_disabled_by_an_enter_callback_gets_no_stay_and_no_exit()
    {
        var target = scene.Sphere("target", Vector3.Zero, body: true);
        var arrow = scene.Sphere("arrow", Vector3.Zero, 0.1f, trigger: true);
        var arrowLog = PhysicsScene.Log(arrow);
        var targetLog = PhysicsScene.Log(target);
        // The arrow switches itself off while its own Enter is being delivered. The target still
        // gets the matching Enter, but the Stay of that same step is dropped for both.
        arrowLog.onEnter = _ => arrow.GetComponent<Collider>()!.enabled = false;
        scene.Step(3);
        Assert.Equal(["Enter:target"], arrowLog.log);
        Assert.Equal(["Enter:arrow"], targetLog.log);
    }

    [Fact]
    public void Callbacks_may_destroy_hide_and_create_colliders_and_new_ones_join_at_the_next_step()
    {
        var cell = scene.Sphere("cell", Vector3.Zero, 2f, trigger: true);
        var units = Enumerable.Range(0, 4)
            .Select(i => scene.Sphere($"unit{i}", new Vector3(i * 0.1f, 0, 0), body: true)).ToList();
        var cellLog = PhysicsScene.Log(cell);
        var spawned = 0;
        cellLog.onEnter = other =>
        {
            // unit1 is hidden before its own turn, so its Enter must not follow later in the same
            // step.
            if (other.name == "unit0")
                units[1].SetActive(false);
            if (other.name == "unit2")
                EngineObject.Destroy(units[3]);
            // Only the first Enter spawns. The added ContactLog changes the cell's components
            // while callbacks are being delivered to it.
            if (spawned++ == 0)
            {
                scene.Sphere("newcomer", Vector3.Zero, body: true);
                cell.AddComponent<ContactLog>();
            }
        };

        scene.Step();
        Assert.DoesNotContain("Enter:newcomer", cellLog.log);
        Assert.DoesNotContain("Enter:unit1", cellLog.log);
        scene.Engine.Destroyer.EndOfFrame();
        scene.Step();

        Assert.Equal(1, cellLog.Count("Enter:newcomer"));
        // Still one Enter after two steps: the changes made by the callbacks did not make the
        // world forget this pair.
        Assert.Equal(1, cellLog.Count("Enter:unit0"));
        Assert.Equal(1, cellLog.Count("Enter:unit2"));
        Assert.DoesNotContain(cellLog.log, e => e.StartsWith("Exit:", StringComparison.Ordinal));
    }

    [Fact]
    public void Through_engine_frames_the_callbacks_follow_the_fixed_step()
    {
        // The host runs whole engine frames, so here the engine decides when the physics steps.
        var host = new HeadlessHost(scene.Engine);
        var cell = scene.Sphere("cell", Vector3.Zero, trigger: true);
        var cellLog = PhysicsScene.Log(cell);
        scene.Sphere("unit", Vector3.Zero, body: true);
        host.RunSeconds(1f);
        // 60 frames of 1/60 s are 50 steps of 0.02 s, give or take the last.
        Assert.Equal(1, cellLog.Count("Enter:unit"));
        Assert.InRange(cellLog.Count("Stay:unit"), 49, 50);
    }
}
