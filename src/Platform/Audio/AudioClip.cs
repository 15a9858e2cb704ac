namespace Kestrovar.Platform;

/// <summary>A short sound: mono samples from -1 to 1, made by the game's synthesiser.</summary>
public sealed class AudioClip(string name, int sampleRate, float[] samples)
{
    public string name { get; } = name;

    public int frequency { get; } = sampleRate;

    public float[] Samples { get; } = samples;

    public float length => Samples.Length / (float)frequency;
}
