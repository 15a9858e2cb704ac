/*
 * Checks how pointer and key input reaches buttons and scene scripts, including across scene
 * loads. Tests build small scenes in code, then feed input through HeadlessHost or straight into
 * engine.Input with a Tick per frame. Click counters show what the UI received, while the
 * PressProbe and KeySeen scripts record what Update could see. In the load tests a scene is
 * requested first and the next Tick carries the load out, so the order of input, request and Tick
 * matters.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class PointerTests
{
    /// <summary>
    /// The window sizes differ in scale and shape, yet the expected centre and press points stay
    /// the same, because they are canvas positions and not window pixels.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 1024)]
    [InlineData(400, 1000)]
    public void A_button_is_hit_where_it_is_drawn_in_any_window(int width, int height)
    {
        var engine = new Engine(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        var host = new HeadlessHost(engine);
        var clicks = 0;
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var buttonObj = new GameObject("Fight_Btn", canvas.transform, isUI: true);
        var rect = buttonObj.rectTransform;
        // Anchor and pivot are both at the top middle, point (270, 960) on the canvas. The offset
        // of -100 puts the pivot edge at y 860, and the height of 80 puts the other edge at 780,
        // so the centre is (270, 820). The later press at y 862 lies 2 units outside.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0, -100);
        rect.sizeDelta = new Vector2(200, 80);
        buttonObj.AddComponent<Image>();
        buttonObj.AddComponent<Button>().onClick.AddListener(() => clicks++);

        Assert.Equal(new Vector2(270, 820), rect.CanvasCenter);
        Assert.True(host.Click("Fight_Btn"));
        Assert.Equal(1, clicks);
        // Just outside its bottom edge nothing happens.
        host.Press(new Vector2(270, 862));
        host.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_by_name_finds_what_a_script_finds_the_screen_button_before_a_scene_object_of_that_name()
    {
        var host = new HeadlessHost(new Engine());
        // Created before the button, so a lookup that took the first object of that name would
        // return this one and the click would miss.
        _ = new GameObject("Go");
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var buttonObj = new GameObject("Go", canvas.transform, isUI: true);
        buttonObj.rectTransform.sizeDelta = new Vector2(200, 80);
        buttonObj.AddComponent<Image>();
        var clicks = 0;
        buttonObj.AddComponent<Button>().onClick.AddListener(() => clicks++);

        Assert.Same(buttonObj, host.FindShown("Go"));
        Assert.True(host.Click("Go"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_on_ui_does_not_reach_the_scene_and_a_disabled_button_does_not_click()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.transform, isUI: true);
        // Fills the canvas, so the press at (100, 100) lands on the panel.
        panel.rectTransform.Stretch();
        panel.AddComponent<Image>();
        var button = panel.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var probe = new GameObject("probe").AddComponent<PressProbe>();

        host.Press(new Vector2(100, 100));
        host.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(0, probe.downs);

        // A disabled button still covers the scene: the press produces no click, and the probe
        // must not see it either.
        button.interactable = false;
        host.Press(new Vector2(100, 100));
        host.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(0, probe.downs);

        // With the panel inactive nothing covers the point, so the same press now reaches the
        // probe, once down and once up.
        panel.SetActive(false);
        host.Press(new Vector2(100, 100));
        host.Release();
        Assert.Equal(1, probe.downs);
        Assert.Equal(1, probe.ups);
    }

    [Fact]
    public void A_turned_rectangle_is_hit_inside_its_turned_shape()
    {
        var engine = new Engine();
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var needle = new GameObject("Kim", canvas.transform, isUI: true).rectTransform;
        needle.sizeDelta = new Vector2(20, 200);
        // Unturned, the shape reaches 10 units sideways and 100 up and down. Turned by 90 degrees
        // these swap, so a point 90 to the side is inside and one 90 along y is outside; ignoring
        // the rotation would reverse both results.
        needle.localEulerAngles = new Vector3(0, 0, 90);
        needle.gameObject.AddComponent<Image>();
        var centre = new Vector2(270, 480);
        Assert.NotNull(engine.UI.RaycastAt(centre + new Vector2(90, 0)));
        Assert.Null(engine.UI.RaycastAt(centre + new Vector2(0, 90)));
    }

    [Fact]
    public void A_press_carried_over_a_scene_load_never_reaches_the_new_scene()
    {
        var engine = new Engine();
        var nextClicks = 0;
        var settingsClicks = 0;
        PressProbe? probe = null;
        engine.RegisterScene("Level", () =>
        {
            // Covers the same area as the button in "End", so a press leaking through the load
            // would land here and be counted.
            FullScreenButton(() => settingsClicks++);
            probe = new GameObject("probe").AddComponent<PressProbe>();
        });
        engine.RegisterScene("End", () => FullScreenButton(() =>
        {
            nextClicks++;
            SceneManager.LoadScene("Level");
        }));
        SceneManager.LoadScene("End");
        engine.Tick(1 / 60f);
        var at = new Vector2(270, 480);

        // Clicked fast: the second press comes in the frame that loads the new scene.
        foreach (var held in new[] { true, false, true, false })
        {
            // Tick by tick: press on the "End" button, release that clicks it and requests
            // "Level", press while "Level" loads, release in "Level". The last two must reach
            // neither the settings button nor the probe.
            engine.Input.SetPointer(at, held);
            engine.Tick(1 / 60f);
        }
        Assert.Equal(1, nextClicks);
        Assert.Equal(0, settingsClicks);
        Assert.Equal((0, 0), (probe!.downs, probe.ups));

        // A press held from before the load stays void until let go.
        engine.Input.SetPointer(at, true);
        engine.Tick(1 / 60f);
        // The button is already held down in the old "Level" when a fresh copy is requested, so
        // the release two lines on falls in a scene that did not see the press begin.
        SceneManager.LoadScene("Level");
        engine.Tick(1 / 60f);
        engine.Input.SetPointer(at, false);
        engine.Tick(1 / 60f);
        Assert.Equal(0, settingsClicks);
        // The next press is the new scene's own.
        new HeadlessHost(engine).Click("Button");
        // Shows that letting go ends the void state, so later presses are not swallowed too.
        Assert.Equal(1, settingsClicks);
    }

    [Fact]
    public void A_key_tapped_within_a_frame_is_pressed_for_that_frame_only_and_not_across_a_load()
    {
        var engine = new Engine();
        KeySeen? seen = null;
        engine.RegisterScene("Level", () => seen = new GameObject("probe").AddComponent<KeySeen>());
        engine.Input.TapKey(KeyCode.P);
        // The tap is visible at once, before a Tick, and the end of the next Tick clears both the
        // down and the held state.
        Assert.True(engine.Input.GetKeyDown(KeyCode.P));
        engine.Tick(1 / 60f);
        Assert.False(engine.Input.GetKeyDown(KeyCode.P));
        Assert.False(engine.Input.GetKey(KeyCode.P));

        SceneManager.LoadScene("Level");
        engine.Input.TapKey(KeyCode.P);
        // Space is held and not tapped, so both ways of entering a key are tried across the load.
        // The new scene must see neither go down during its first frame.
        engine.Input.SetKey(KeyCode.Space, true);
        engine.Tick(1 / 60f);
        Assert.False(seen!.any);
        // A tap made after the load does get through, which proves the probe works and the earlier
        // false was not an idle script.
        engine.Input.TapKey(KeyCode.P);
        engine.Tick(1 / 60f);
        Assert.True(seen.any);
    }

    /// <summary>
    /// Builds a canvas with one button stretched over it, so a press at any point on the canvas
    /// hits it. Both scenes use it, which makes their buttons overlap exactly.
    /// </summary>
    private static void FullScreenButton(Action onClick)
    {
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var button = new GameObject("Button", canvas.transform, isUI: true);
        button.rectTransform.Stretch();
        button.AddComponent<Image>();
        button.AddComponent<Button>().onClick.AddListener(onClick);
    }

    private sealed class KeySeen : MonoBehaviour
    {
        public bool any;

        /// <summary>
        /// The flag latches: once an Update has seen either key go down it stays true, so a false
        /// value covers the frames run so far.
        /// </summary>
        protected internal override void Update() => any |= Input.GetKeyDown(KeyCode.P) || Input.GetKeyDown(KeyCode.Space);
    }

    /// <summary>
    /// Counts downs and ups separately, so a press that arrives with only one of its halves shows
    /// up as unequal numbers.
    /// </summary>
    private sealed class PressProbe : MonoBehaviour
    {
        public int downs;
        public int ups;

        protected internal override void Update()
        {
            if (Input.GetMouseButtonDown(0))
                downs++;
            if (Input.GetMouseButtonUp(0))
                ups++;
        }
    }
}
