using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Kestrovar.Platform.Audio;

/// <summary>
/// Writes the mix to a WAV file (mono, 32-bit float), so a run's sound can be heard and measured without a
/// device. The sizes in the header are filled in when it closes. A write that fails ends the capture and is kept
/// in <see cref="Failure"/>; the game goes on.
/// </summary>
public sealed class WavCapture : IAudioOutput, IDisposable
{
    private const int HeaderBytes = 58;

    private readonly FileStream file;
    private long dataBytes;
    private bool closed;

    private WavCapture(FileStream file)
    {
        this.file = file;
        file.Write(Header(0));
    }

    public string? Failure { get; private set; }

    /// <summary>Creates or replaces the file; throws as <see cref="File.Create(string)"/> does when it cannot.</summary>
    public static WavCapture Create(string path) => new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16));

    public void Write(ReadOnlySpan<float> samples)
    {
        if (Failure is not null || closed)
            return;
        // Every desktop the game runs on is little-endian, as the file wants.
        var bytes = MemoryMarshal.AsBytes(samples);
        try
        {
            file.Write(bytes);
            dataBytes += bytes.Length;
        }
        catch (IOException e)
        {
            Failure = e.Message;
        }
    }

    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        try
        {
            file.Position = 0;
            file.Write(Header(dataBytes));
            file.Dispose();
        }
        catch (IOException e)
        {
            Failure ??= e.Message;
            CloseRefused();
        }
    }

    /// <summary>Closing flushes what the disk refused, which it refuses again; the file is closed all the same.</summary>
    private void CloseRefused()
    {
        try
        {
            file.Dispose();
        }
        catch (IOException)
        {
            // The failure is already kept.
        }
    }

    /// <summary>RIFF header, the format chunk of a float file (with its empty extension) and its sample-count chunk.</summary>
    private static byte[] Header(long dataBytes)
    {
        const int channels = 1;
        const int bytesPerSample = sizeof(float);
        var data = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], data + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 18);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 3); // IEEE float
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], AudioMixer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], AudioMixer.SampleRate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bytesPerSample * 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[36..], 0);
        "fact"u8.CopyTo(span[38..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[42..], 4);
        BinaryPrimitives.WriteUInt32LittleEndian(span[46..], data / (channels * bytesPerSample));
        "data"u8.CopyTo(span[50..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[54..], data);
        return header;
    }
}
