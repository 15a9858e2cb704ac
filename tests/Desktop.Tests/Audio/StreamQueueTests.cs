using Kestrovar.Desktop.Audio;
using Kestrovar.Desktop.Hosting;
using Kestrovar.Platform.Audio;

namespace Kestrovar.Desktop.Tests.Audio;

public class StreamQueueTests
{
    private const int Frame = 735;
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>A slow tone that never comes near zero, so any silence or cut in what the device played shows.</summary>
    private static float Tone(long n) => (float)(0.5 + 0.25 * Math.Sin(2 * Math.PI * n / 20000.0));

    /// <summary>
    /// The window's loop against the device: a picture every <paramref name="pictureSeconds"/> of the device's time,
    /// each running the frames the game's clock (off from the device's by <paramref name="speed"/>) asks for and
    /// writing their samples; the picture drawn at 3 s takes <paramref name="stallSeconds"/> instead. The device takes
    /// <paramref name="chunk"/> samples as soon as it has played the last. Returns what it played from 1 s to 8 s.
    /// </summary>
    private static float[] Play(double pictureSeconds, double speed, int chunk, double stallSeconds = 0)
    {
        var queue = new StreamQueue();
        var clock = new FixedFrameClock();
        var frame = new float[Frame];
        var output = new float[chunk];
        var played = new List<float>();
        long written = 0;
        var frames = 1;
        var nextPicture = 0.0;
        var stalled = false;
        for (long heard = 0; heard < 8 * Rate; heard += chunk)
        {
            while (nextPicture <= heard / (double)Rate)
            {
                for (var f = 0; f < frames; f++)
                {
                    for (var i = 0; i < Frame; i++)
                        frame[i] = Tone(written++);
                    queue.Write(frame);
                }
                var stall = !stalled && nextPicture >= 3 && stallSeconds > 0;
                stalled |= stall;
                var length = stall ? stallSeconds : pictureSeconds;
                nextPicture += length;
                frames = clock.Advance(length * speed);
            }
            queue.Read(output);
            if (heard >= Rate)
                played.AddRange(output);
        }
        return played.ToArray();
    }

    private static float LargestStep(float[] samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        return largest;
    }

    /// <summary>The stretches of at least a millisecond where the tone had gone (below its floor).</summary>
    private static List<(int Start, int Length)> Gaps(float[] samples)
    {
        var gaps = new List<(int, int)>();
        for (var i = 0; i < samples.Length; i++)
        {
            var start = i;
            while (i < samples.Length && samples[i] < 0.2f)
                i++;
            if (i - start >= Rate / 1000)
                gaps.Add((start, i - start));
        }
        return gaps;
    }

    [Theory]
    [InlineData(1 / 60.0, 1.0, 512, 0.0)] // on time
    [InlineData(1 / 60.0, 0.992, 512, 0.0)] // the game almost 1% slow
    [InlineData(1 / 60.0, 1.008, 441, 0.0)] // the game almost 1% fast
    [InlineData(1 / 30.0, 1.0, 480, 0.0)] // a weak machine drawing at 30 frames a second
    [InlineData(1 / 60.0, 1.0, 512, 0.11)] // one picture takes 110 ms: a slow frame, a collection, a scene load
    [InlineData(1 / 30.0, 1.0, 441, 0.11)]
    [InlineData(1 / 60.0, 0.992, 512, 0.11)]
    public void The_device_plays_on_without_a_gap_or_a_cut(double pictureSeconds, double speed, int chunk, double stallSeconds)
    {
        var played = Play(pictureSeconds, speed, chunk, stallSeconds);

        // Never silent, and the tone never jumps: a sample at most 1% late or early on its curve.
        Assert.Empty(Gaps(played));
        Assert.True(LargestStep(played) < 0.0002f, $"largest step {LargestStep(played)}");
    }

    [Fact]
    public void A_stall_longer_than_the_queue_fades_out_and_back_in_once_and_shorter_than_the_stall()
    {
        var played = Play(1 / 60.0, 1.0, 512, 0.3);

        var gap = Assert.Single(Gaps(played));
        Assert.InRange(gap.Length, 1, 0.3 * Rate - StreamQueue.Resume);
        // A fade over 8 ms moves the tone at most 0.75 / 352 a sample; a cut would move it by at least 0.25.
        Assert.True(LargestStep(played) < 0.003f, $"largest step {LargestStep(played)}");
    }

    [Fact]
    public void A_burst_beyond_the_limit_is_dropped_down_to_the_target()
    {
        var queue = new StreamQueue();
        for (var i = 0; i * Frame <= StreamQueue.Limit; i++)
            queue.Write(new float[Frame]);
        queue.Read(new float[1]);

        // Less the one sample played.
        Assert.Equal(StreamQueue.Target - 1, queue.Queued);
    }

    [Fact]
    public void Samples_written_on_one_thread_are_read_on_another_whole_and_in_order()
    {
        // The samples count up, so the device's side must see each step of about one (1% rate change): a sample
        // read before it was written, or one left from the ring's last round, would be far off.
        const int total = 1_000_000;
        const int chunk = 512;
        var queue = new StreamQueue();
        var game = new Thread(() =>
        {
            var frame = new float[Frame];
            for (var n = 0; n < total; n += Frame)
            {
                for (var i = 0; i < Frame; i++)
                    frame[i] = n + i;
                while (queue.Queued > StreamQueue.Limit - Frame)
                    Thread.SpinWait(20);
                queue.Write(frame);
            }
        });
        var worst = 0.0;
        var output = new float[chunk];
        var last = -1f;
        game.Start();
        const int ready = StreamQueue.Target;
        var fadeIn = 400;
        while (game.IsAlive || queue.Queued >= ready)
        {
            if (queue.Queued < ready)
            {
                Thread.SpinWait(20);
                continue;
            }
            queue.Read(output);
            // The first 8 ms fade in.
            for (var i = fadeIn; i < chunk; i++)
            {
                if (last >= 0)
                    worst = Math.Max(worst, Math.Abs(output[i] - last - 1));
                last = output[i];
            }
            fadeIn = 0;
        }
        game.Join();

        // Within the rate change and the float's rounding near a million, and up to the end.
        Assert.True(worst < 0.2, $"worst step off by {worst}");
        Assert.True(last > total - 2 * StreamQueue.Target, $"read up to {last}");
    }
}
