/*
 * Runs the game headless with an audio capture file and checks the length of the sound it wrote,
 * then points the capture at a folder that does not exist and expects the run to fail.
 */
using System.Buffers.Binary;
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;
using Kestrovar.Platform.Audio;

namespace Kestrovar.Desktop.Tests.Hosting;

public sealed class SoundCaptureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrovar-capture-").FullName;

    [Fact]
    public void A_headless_run_writes_its_whole_mix_and_an_unwritable_capture_fails_the_run()
    {
        var wav = Path.Combine(folder, "run.wav");
        var options = new DesktopOptions
        {
            DataDirectory = Path.Combine(folder, "data"),
            Seed = 1,
            Headless = true,
            Frames = 120,
            AudioCaptureFile = wav,
        };

        Assert.Equal(0, HeadlessRun.Run(options, null, new FrameLimit(120, null)));

        var bytes = File.ReadAllBytes(wav);
        // The value at byte 54 is taken as the length of the sound in bytes, and four bytes make
        // one sample.
        var samples = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(54)) / sizeof(float);
        // 120 frames at sixty a second are two seconds, so twice the sample rate.
        Assert.Equal(120 * AudioMixer.SampleRate / 60, samples);

        var refused = options with { AudioCaptureFile = Path.Combine(folder, "no-such-folder", "run.wav") };
        Assert.Equal(1, HeadlessRun.Run(refused, null, new FrameLimit(1, null)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
