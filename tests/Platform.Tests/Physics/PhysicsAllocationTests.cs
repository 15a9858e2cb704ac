/*
 * Checks that physics steps and raycasts allocate no managed memory once their first rounds are
 * over. The scene mixes trigger boxes, moving capsules, solid spheres and a turning 2D needle, so
 * that 3D and 2D pairs keep starting and ending. A warm-up run comes first, then a longer run is
 * measured, and the event counts at the end prove that the quiet result did not come from an idle
 * scene.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class PhysicsAllocationTests
{
    /// <summary>
    /// Counts with an integer because building log strings would itself allocate and spoil the
    /// measurement.
    /// </summary>
    private sealed class Counter : MonoBehaviour
    {
        public int events;

        protected internal override void OnTriggerEnter(Collider other) => events++;

        protected internal override void OnTriggerStay(Collider other) => events++;

        protected internal override void OnTriggerExit(Collider other) => events++;

        protected internal override void OnCollisionStay(Collision collision) => events++;

        protected internal override void OnCollisionExit(Collision collision) => events++;

        protected internal override void OnTriggerEnter2D(Collider2D other) => events++;
    }

    [Fact]
    public void Steps_with_pairs_starting_and_ending_allocate_nothing_once_warm()
    {
        var scene = new PhysicsScene();
        var counters = new List<Counter>();
        var movers = new List<Transform>();
        for (var i = 0; i < 20; i++)
        {
            var cell = new ShapeCase("box", new Vector3(i, 0, 0), Vector3.One).Build($"cell{i}", trigger: true);
            counters.Add(cell.AddComponent<Counter>());
            var unit = ShapeCase.Capsule(0.3f, 1.5f, 1, new Vector3(i, 0, 0)).Build($"unit{i}", body: true);
            counters.Add(unit.AddComponent<Counter>());
            // A unit at its centre is 0.4 away and the radii add up to 0.6, so they touch; they
            // part once the unit is about 0.45 to the side.
            ShapeCase.Sphere(0.3f, new Vector3(i, 0, 0.4f)).Build($"solid{i}");
            movers.Add(unit.transform);
        }
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var needle = new GameObject("needle", canvas.transform, isUI: true);
        var needleArea = needle.AddComponent<BoxCollider2D>();
        needleArea.size = new Vector2(4, 100);
        // Shifts the area by half its length so the needle hangs from its pivot and sweeps a
        // circle of radius 100, which passes the piece at 90.
        needleArea.offset = new Vector2(0, -50);
        needle.AddComponent<Rigidbody2D>();
        var needleCounter = needle.AddComponent<Counter>();
        var piece = new GameObject("piece", canvas.transform, isUI: true);
        piece.rectTransform.anchoredPosition = new Vector2(0, -90);
        piece.AddComponent<BoxCollider2D>();

        void Run(int steps, int from)
        {
            for (var s = from; s < from + steps; s++)
            {
                // Units step across cell borders so pairs start and end every few steps.
                for (var i = 0; i < movers.Count; i++)
                    movers[i].position = new Vector3(i + MathF.Sin(s * 0.3f + i), 0, 0);
                // Ten degrees a step is a full turn every 36 steps, so the 300 steps take the
                // needle past the piece more than three times.
                needle.transform.localEulerAngles = new Vector3(0, 0, -10f * s);
                scene.Step();
                Physics.Raycast(new Ray(new Vector3(-5, 0, 0.4f), Vector3.UnitX), out _);
            }
        }

        Run(100, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Starts at step 100, so the motion carries on from the warm-up without a jump.
        Run(200, 100);
        // Read before the assertions, since those and the sum may allocate. The counter covers
        // this thread only.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(counters.Sum(c => c.events) > 1000);
        Assert.True(needleCounter.events >= 3);
    }
}
