/*
 * Runs a trail and a particle emitter through headless frames and reads back what they hold. The
 * trail test moves an object one unit per frame, so a point's x tells which frame left it; the
 * emitter test tracks the highest number of particles alive at once.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

/// <summary>Trails and particles keep only the room they need, and still show what they should.</summary>
public class EffectsTests
{
    private readonly HeadlessHost host = new(new Engine());

    [Fact]
    public void A_trail_holds_its_time_of_points_newest_first_and_keeps_them_when_its_time_grows()
    {
        var shot = new GameObject("shot");
        var trail = shot.AddComponent<TrailRenderer>();
        // At 60 frames a second 0.1 s spans 6 frames, so about 6 to 8 of the 20 positions remain.
        trail.time = 0.1f;
        for (var i = 1; i <= 20; i++)
        {
            shot.transform.position = new Vector3(i, 0, 0);
            host.RunFrames(1);
        }
        Assert.InRange(trail.PointCount, 6, 8);
        Assert.Equal(new Vector3(20, 0, 0), trail.GetPoint(0).point);
        var before = Enumerable.Range(0, trail.PointCount).Select(i => trail.GetPoint(i).point).ToArray();

        trail.time = 0.4f;
        shot.transform.position = new Vector3(21, 0, 0);
        host.RunFrames(1);
        Assert.Equal(new Vector3(21, 0, 0), trail.GetPoint(0).point);
        // The new point takes index 0 and the kept ones each move back by one.
        Assert.Equal(before, Enumerable.Range(1, before.Length).Select(i => trail.GetPoint(i).point));
        for (var i = 0; i + 1 < trail.PointCount; i++)
            Assert.True(trail.GetPoint(i).age <= trail.GetPoint(i + 1).age);
    }

    /// <summary>
    /// The last number is burst plus rate times the one second lifetime, held to 64: 12 + 8 gives
    /// 20, while 200 is cut to 64.
    /// </summary>
    [Theory]
    [InlineData(36, 0f, 36)]
    [InlineData(12, 8f, 20)]
    [InlineData(200, 0f, 64)]
    public void An_emitter_shows_its_whole_burst_and_stream_up_to_the_cap(int burst, float rate, int mostAlive)
    {
        var effect = new GameObject("sparks");
        var sparks = effect.AddComponent<ParticleEmitter>();
        sparks.burst = burst;
        sparks.ratePerSecond = rate;
        sparks.lifetime = 1f;
        sparks.palette = [Color.red, Color.blue];
        var most = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            host.RunFrames(1);
            most = Math.Max(most, sparks.AliveCount);
            foreach (var p in sparks.Live)
                Assert.Contains(sparks.ColorOf(p), sparks.palette);
        }
        Assert.InRange(most, mostAlive - 1, mostAlive);
    }
}
