/*
 * Tests how a tick turns elapsed time into game time and real time, and when a requested scene
 * change happens. The tests set the static Time and SceneManager, then tick an engine by hand and
 * read the result back. An engine is built for each test, so scale, frame count and scenes do not
 * carry over.
 */
using System.Collections;
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class TimeAndSceneTests
{
    private readonly Engine engine = new();

    [Fact]
    public void Waits_follow_game_time_and_its_scale_or_real_time()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        float? gameDone = null, realDone = null;
        IEnumerator Game()
        {
            yield return new WaitForSeconds(1f);
            gameDone = (float)engine.TimeState.RealTime;
        }
        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            realDone = (float)engine.TimeState.RealTime;
        }
        // At half scale one game second takes two real seconds, so the game wait ends near 2 and
        // the real wait near 1. The 0.05 of slack is three frames of 1/60 s.
        Time.timeScale = 0.5f;
        r.StartCoroutine(Game());
        r.StartCoroutine(Real());
        // The bound of 300 ticks is five seconds, which ends the loop even if the game wait never
        // finishes.
        for (var i = 0; i < 300 && gameDone is null; i++)
            engine.Tick(1f / 60f, 1f / 60f);
        Assert.InRange(realDone!.Value, 1f, 1.05f);
        Assert.InRange(gameDone!.Value, 2f, 2.05f);
    }

    [Fact]
    public void At_two_frames_a_tick_real_time_keeps_to_the_clock_while_game_time_runs_twice_as_fast()
    {
        // Each tick runs two frames of 1/60 s game time but shares its 1/60 s of real time between
        // them. Sixty ticks give 2 s of game time, 1 s of real time and 1/120 s of real time per
        // frame.
        engine.FramesPerTick = 2;
        for (var i = 0; i < 60; i++)
            engine.Tick(1f / 60f, 1f / 60f);
        Assert.Equal(1.0, engine.TimeState.RealTime, 4);
        Assert.Equal(2f, Time.time, 3);
        Assert.Equal(1f / 120f, engine.RealDeltaTime, 6);
    }

    [Fact]
    public void Delta_time_is_clamped_then_scaled()
    {
        Time.timeScale = 2f;
        engine.Tick(0.5f, 0.5f);
        // 0.5 s is first cut to 0.1 and then doubled to 0.2. Scaling before the cut would give 0.1
        // here.
        Assert.Equal(0.2f, Time.deltaTime, 5);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void Loading_a_scene_replaces_it_at_the_next_frame_and_keeps_what_was_kept()
    {
        var builds = 0;
        engine.RegisterScene("GamePlay", () =>
        {
            builds++;
            new GameObject("Board");
        });
        engine.RegisterScene("Splash", () => new GameObject("Title"));
        SceneManager.LoadScene("Splash");
        engine.Tick(1f / 60f);
        var kept = new GameObject("Sound");
        EngineObject.DontDestroyOnLoad(kept);
        var title = GameObject.Find("Title")!;

        SceneManager.LoadScene("GamePlay");
        // LoadScene only records the request: the old scene and its objects stay until the next
        // tick.
        Assert.Equal("Splash", SceneManager.GetActiveScene().name);
        Assert.True(title.Exists());
        engine.Tick(1f / 60f);
        Assert.Equal("GamePlay", SceneManager.GetActiveScene().name);
        Assert.False(title.Exists());
        Assert.True(kept.Exists());
        Assert.NotNull(GameObject.Find("Board"));

        // Loading the scene that is already active builds it again, so the count goes to 2.
        SceneManager.LoadScene("GamePlay");
        engine.Tick(1f / 60f);
        Assert.Equal(2, builds);
        Assert.True(kept.Exists());
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        var log = new Diagnostics.MemoryLog();
        // This engine is built after the field's engine and takes over the static SceneManager
        // calls that follow.
        var e = new Engine(new EngineOptions { Log = log });
        e.RegisterScene("A", () => new GameObject("a"));
        SceneManager.LoadScene("A");
        e.Tick(1f / 60f);
        SceneManager.LoadScene("Nowhere");
        e.Tick(1f / 60f);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        // A single line also shows that the successful load of A logged nothing.
        Assert.Single(log.Lines);
    }
}
