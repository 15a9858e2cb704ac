/*
 * Checks how FixedFrameClock turns the time each picture took into a number of game frames at
 * sixty a second. The clock carries time over from one Advance to the next, so the tests feed one
 * clock a run of pictures and look at the sum or at every answer.
 */
using Kestrovar.Desktop.Hosting;

namespace Kestrovar.Desktop.Tests.Hosting;

public class FixedFrameClockTests
{
    [Theory]
    [InlineData(60.0)]
    [InlineData(59.5)]
    [InlineData(75.0)]
    [InlineData(120.0)]
    [InlineData(144.0)]
    [InlineData(30.0)]
    public void Game_frames_keep_pace_with_real_time_on_any_display(double hertz)
    {
        var clock = new FixedFrameClock();
        var total = 0;
        const int pictures = 600;
        for (var i = 0; i < pictures; i++)
            total += clock.Advance(1.0 / hertz);

        // At 144 Hz, 600 pictures last about 4.17 seconds and owe 250 frames; the margin of one
        // allows for a part of a frame still held by the clock.
        var expected = pictures * 60.0 / hertz;
        Assert.InRange(total, expected - 1, expected + 1);
    }

    [Fact]
    public void A_jittery_sixty_hertz_display_gets_exactly_one_frame_a_picture()
    {
        var clock = new FixedFrameClock();
        for (var i = 0; i < 600; i++)
        {
            // The offset cycles through -2, 0 and +2 ms, so it cancels out over every three
            // pictures.
            var jitter = (i % 3 - 1) * 0.002;
            Assert.Equal(1, clock.Advance(1.0 / 60.0 + jitter));
        }
    }

    [Fact]
    public void A_stall_runs_a_few_frames_and_then_carries_no_backlog()
    {
        var clock = new FixedFrameClock();

        Assert.Equal(FixedFrameClock.MaxFramesPerPicture, clock.Advance(2.0));
        Assert.Equal(1, clock.Advance(1.0 / 60.0));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-1.0)]
    public void Nonsense_frame_times_run_nothing(double seconds)
    {
        Assert.Equal(0, new FixedFrameClock().Advance(seconds));
    }
}
