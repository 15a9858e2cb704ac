namespace Kestrovar.Platform.Audio;

/// <summary>Where the finished mix goes: the sound device's stream, a capture file.</summary>
public interface IAudioOutput
{
    /// <summary>The next samples of the mix, mono at <see cref="AudioMixer.SampleRate"/>, within -1..1.</summary>
    void Write(ReadOnlySpan<float> samples);
}
