/*
 * Checks that a behaviour may change its own object while that object is being shown.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class ShowingObjectsTests
{
    private readonly Engine engine = new();

    private sealed class Outfitter : MonoBehaviour
    {
        /// <summary>
        /// Runs inside SetActive(true), so the component and the child are added while the engine
        /// is still waking the panel. The new Recorder must be woken exactly once.
        /// </summary>
        protected override void Awake()
        {
            gameObject.AddComponent<Recorder>();
            _ = new GameObject("badge", transform);
        }
    }

    [Fact]
    public void A_behaviour_woken_by_showing_its_object_may_add_components_and_children()
    {
        var panel = new GameObject("panel");
        panel.SetActive(false);
        panel.AddComponent<Outfitter>();
        panel.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], panel.GetComponent<Recorder>()!.log);
        Assert.True(panel.transform.Find("badge")!.gameObject.activeInHierarchy);
    }
}
