using Kestrovar.Game.Scenes;
using Raylib_cs;

namespace Kestrovar.Desktop.Audio;

/// <summary>Turns a synthesised mono clip (floats -1..1) into a raylib sound, once per clip.</summary>
public static unsafe class SynthSound
{
    public static Sound FromSamples(ReadOnlySpan<float> samples, int sampleRate)
    {
        if (samples.IsEmpty || sampleRate <= 0)
            return default;
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            // The sound keeps its own converted copy, so the pinned samples are only needed for this call.
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
