namespace Kestrovar.Platform.Audio;

/// <summary>A short sound: mono samples from -1 to 1 at the mixer's rate, made by the synthesiser.</summary>
public sealed class AudioClip(string name, float[] samples)
{
    public string name { get; } = name;

    public int frequency => AudioMixer.SampleRate;

    public float[] Samples { get; } = samples;

    public float length => Samples.Length / (float)frequency;
}
