using Kestrovar.Desktop.Audio;

namespace Kestrovar.Desktop.Tests.Audio;

public class StreamQueueTests
{
    private const int Buffer = 1024;
    private const int Frame = 735;

    /// <summary>
    /// The game writes a frame's samples (a slow sine) <paramref name="framesPerBuffer"/> times for each buffer the
    /// device takes; returns what the device played once the queue had first filled, and the buffers it missed after.
    /// </summary>
    private static (List<float> Played, int Missed) Run(double framesPerBuffer, int buffers)
    {
        var queue = new StreamQueue(Buffer);
        var played = new List<float>();
        var output = new float[Buffer];
        var written = 0;
        var owed = 0.0;
        var missed = 0;
        for (var b = 0; b < buffers; b++)
        {
            for (owed += framesPerBuffer; owed >= 1; owed--)
            {
                var frame = new float[Frame];
                for (var i = 0; i < Frame; i++)
                    frame[i] = (float)(0.5 * Math.Sin(2 * Math.PI * written++ / 20000.0));
                queue.Write(frame);
            }
            if (queue.HasBuffer)
            {
                queue.Read(output);
                played.AddRange(output);
            }
            else if (played.Count > 0)
            {
                missed++;
            }
        }
        return (played, missed);
    }

    private static float LargestStep(List<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Count; i++)
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        return largest;
    }

    [Theory]
    [InlineData(1.0)] // on time
    [InlineData(0.992)] // the game almost 1% slow
    [InlineData(1.008)] // the game almost 1% fast
    public void A_game_that_keeps_roughly_to_the_clock_plays_without_a_gap_or_a_cut(double speed)
    {
        var (played, missed) = Run(speed * Buffer / (double)Frame, 4000);

        // Every buffer asked for was there, and the sine never jumps: a sample at most 1% late or early on its curve.
        Assert.Equal(0, missed);
        Assert.True(LargestStep(played) < 0.0002f, $"largest step {LargestStep(played)}");
    }

    [Fact]
    public void A_burst_of_catch_up_frames_is_dropped_down_to_the_target()
    {
        var queue = new StreamQueue(Buffer);
        for (var i = 0; i * Frame <= queue.Limit; i++)
            queue.Write(new float[Frame]);

        Assert.Equal(queue.Target, queue.Queued);
    }
}
