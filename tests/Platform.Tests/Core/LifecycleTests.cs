/*
 * Pins down when an object's callbacks, coroutines and destruction happen relative to the frames
 * of the engine. Each test builds objects, advances a HeadlessHost by frames or seconds, and
 * compares the log of a Recorder or a counter with the frame numbers it expects. xUnit makes a new
 * instance of the class for each test, so the frame count starts over with a new engine and the
 * numbers in the logs can be exact.
 */
using System.Collections;
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class LifecycleTests
{
    private readonly Engine engine = new();
    private readonly HeadlessHost host;

    public LifecycleTests() => host = new HeadlessHost(engine);

    [Fact]
    public void Awake_is_at_creation_and_start_waits_for_the_next_frame_before_the_first_update()
    {
        // One frame passes before the object exists, so its Start must carry frame 2, the next one
        // to run.
        host.RunFrames(1);
        var r = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(["r.Awake", "r.OnEnable"], r.log);
        host.RunFrames(2);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start@2", "r.Update@2", "r.Update@3"], r.log);
    }

    [Fact]
    public void A_template_wakes_only_after_it_is_built_so_its_fields_are_set_first()
    {
        string? seen = null;
        var prefab = new Prefab("Unit", () =>
        {
            var go = new GameObject("Unit");
            var r = go.AddComponent<Recorder>();
            r.label = "configured";
            // The log is copied while the factory is still running. An empty copy proves that
            // Awake waits for the factory to return, which is why the later entries carry the
            // label "configured" and not "r".
            seen = string.Join(",", r.log);
            return go;
        });
        var clone = EngineObject.Instantiate(prefab, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal("", seen);
        Assert.Equal("Unit(Clone)", clone.name);
        Assert.Equal(new Vector3(1, 2, 3), clone.transform.position);
        Assert.Equal(["configured.Awake", "configured.OnEnable"], clone.GetComponent<Recorder>()!.log);
    }

    [Fact]
    public void A_hidden_object_wakes_and_starts_when_it_is_first_shown()
    {
        var go = new GameObject("panel");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        host.RunFrames(3);
        Assert.Empty(r.log);
        // Awake and OnEnable run inside this call, before any further frame. Three frames have
        // passed while hidden, so Start falls in frame 4.
        go.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], r.log);
        host.RunFrames(1);
        Assert.Contains("r.Start@4", r.log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_with_a_delay_later()
    {
        var now = new GameObject("now");
        var later = new GameObject("later");
        var child = new GameObject("child", later.transform).AddComponent<Recorder>();
        EngineObject.Destroy(now);
        Assert.False(now.IsDestroyed);
        host.RunFrames(1);
        Assert.True(now.IsDestroyed);
        Assert.False(now.Exists());

        EngineObject.Destroy(later, 0.5f);
        // 0.45 s is short of the 0.5 s delay; the further 0.1 s brings the total to 0.55 s and
        // passes it. The child goes with its parent.
        host.RunSeconds(0.45f);
        Assert.True(later.Exists());
        host.RunSeconds(0.1f);
        Assert.True(later.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Contains("r.OnDestroy", child.log);
        Assert.Null(GameObject.Find("later"));
    }

    [Fact]
    public void A_coroutine_ends_with_its_object()
    {
        var steps = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var r = new GameObject("a").AddComponent<Recorder>();
        r.StartCoroutine(Forever());
        // StartCoroutine runs the body up to its first yield at once, so the count is 1 before any
        // frame; three frames then make it 4.
        Assert.Equal(1, steps);
        host.RunFrames(3);
        Assert.Equal(4, steps);
        EngineObject.Destroy(r.gameObject);
        host.RunFrames(3);
        // The object lives until the end of the frame after Destroy, so the coroutine takes one
        // more step, from 4 to 5, and the other two frames add none.
        Assert.Equal(5, steps);
    }

    [Fact]
    public void An_object_created_during_update_joins_the_walk_next_frame()
    {
        var spawned = new List<Recorder>();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.made = spawned;
        host.RunFrames(2);
        // The spawner adds one object per frame. The first is made during the update of frame 1,
        // so both its Start and its first Update belong to frame 2.
        var first = spawned[0];
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start@2", "r.Update@2"], first.log.Take(4));
        host.RunFrames(1);
        Assert.DoesNotContain("r.Update@1", first.log);
    }

    private sealed class Spawner : MonoBehaviour
    {
        public List<Recorder> made = new();

        protected internal override void Update() => made.Add(new GameObject("spawned").AddComponent<Recorder>());
    }
}
