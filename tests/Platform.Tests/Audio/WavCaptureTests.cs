/*
 * Checks the bytes a WavCapture leaves on disk and how it reports a disk that refuses them. Both
 * tests write samples, close the capture and only then look at the outcome: one reads the header
 * at fixed offsets and the samples behind it, the other reads Failure.
 */
using System.Buffers.Binary;
using Kestrovar.Platform.Audio;
using Kestrovar.Platform.Tests.Storage;

namespace Kestrovar.Platform.Tests.Audio;

public sealed class WavCaptureTests
{
    [Fact]
    public void The_file_is_a_float_wave_of_exactly_the_mix_written()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("capture.wav");
        var written = Enumerable.Range(0, 3000).Select(i => MathF.Sin(i * 0.01f) * 0.5f).ToArray();
        using (var capture = WavCapture.Create(path))
        {
            // Two writes of unequal length show that the header sizes cover their sum and that
            // nothing falls between them.
            capture.Write(written.AsSpan(0, 1000));
            capture.Write(written.AsSpan(1000));
        }

        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(3, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(AudioMixer.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // The 18-byte format chunk ends at offset 38, which puts the fact chunk's sample count at
        // 46, the data chunk at 50 and the first sample at 58.
        Assert.Equal(3000, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(46)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 50, 4));
        Assert.Equal(3000 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(54)));
        var read = new float[3000];
        Buffer.BlockCopy(bytes, 58, read, 0, read.Length * 4);
        Assert.Equal(written, read);
    }

    [Fact]
    public void A_full_disk_ends_the_capture_with_its_reason_and_closing_does_not_throw()
    {
        // On a system without this device the test returns early and checks nothing.
        if (!File.Exists("/dev/full"))
            return;
        var capture = WavCapture.Create("/dev/full");
        // Less than the file's buffer: the disk refuses it only when the capture closes.
        capture.Write(new float[1000]);

        capture.Dispose();

        Assert.NotNull(capture.Failure);
    }
}
