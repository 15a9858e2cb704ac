/*
 * Checks that FrameClock takes its time from the number of game frames run by the engine it
 * follows, not from real time or from the number of ticks.
 */
using Kestrovar.Platform.Services;

namespace Kestrovar.Platform.Tests.Services;

public sealed class FrameClockTests
{
    /// <summary>
    /// One second before midnight and five hours behind UTC, so under two seconds of play already
    /// changes the local date.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 6, 1, 23, 59, 59, TimeSpan.FromHours(-5));

    [Fact]
    public void The_clock_moves_a_sixtieth_of_a_second_per_game_frame_and_waits_while_paused()
    {
        var engine = new Engine();
        var clock = new FrameClock(Start);
        clock.Follow(engine);

        engine.Tick(FixedFrame.Seconds);
        // A frame is 166,666 whole ticks with a remainder. Adding that rounded step 119 times
        // would end 79 ticks short of the total expected below, so the clock has to work from the
        // frame count.
        Assert.Equal(Start.AddTicks(TimeSpan.TicksPerSecond / 60), clock.Current);
        engine.Paused = true;
        for (var i = 0; i < 100; i++)
            engine.Tick(FixedFrame.Seconds);
        engine.Paused = false;
        // Each tick now runs two game frames, so the 59 ticks below must move the clock by 118
        // frames.
        engine.FramesPerTick = 2;
        for (var i = 0; i < 59; i++)
            engine.Tick(FixedFrame.Seconds);

        // 1 + 2 x 59 = 119 frames: a second and 59 sixtieths, with no drift from rounding.
        Assert.Equal(Start.AddTicks(119 * TimeSpan.TicksPerSecond / 60), clock.Current);
        // Local time keeps the start's own offset, wherever the clock is read.
        Assert.Equal(new DateTime(2026, 6, 2, 0, 0, 0, 983, DateTimeKind.Local).AddTicks(3333), clock.Now);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        // The start lies five hours behind UTC, so UTC reads five hours later than local time.
        Assert.Equal(clock.Now.AddHours(5), DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Local));
    }
}
