namespace Kestrovar.Platform.Audio;

/// <summary>
/// The game's one mix: every voice that sources start is summed here, scaled by the master gain and held under
/// full scale by a limiter, then handed to the outputs (the device's stream, a capture file). Voices advance
/// with the frames, so the game sees a clip sounding for exactly its length whether or not anything listens;
/// with no output the samples are only counted, not mixed.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>A stopped or restarted sound fades over this long instead of being cut, which would click.</summary>
    public const float FadeSeconds = 0.008f;

    private const int BlockSamples = 1024;
    private const int FadeSamples = (int)(FadeSeconds * SampleRate);

    private readonly List<IAudioOutput> outputs = new();
    private readonly float[] block = new float[BlockSamples];
    private readonly PeakLimiter limiter = new(SampleRate);
    private Voice[] voices = new Voice[16];
    private int voiceCount;
    private int nextId = 1;
    private double owedSamples;

    /// <summary>Goes to 0 over a fade when the mix pauses and back to 1 when it resumes, so a pause clicks neither way.</summary>
    private float pauseLevel = 1f;

    /// <summary>Scales the whole mix, leaving room for many cues at once before the limiter has to act.</summary>
    public float MasterGain { get; set; } = 0.7f;

    /// <summary>While paused the voices hold where they are and the outputs get silence (after a short fade).</summary>
    public bool Paused { get; set; }

    /// <summary>Records the name of every clip started, in order (tests and script dumps read which cues played).</summary>
    public bool RecordsCues { get; set; } = true;

    public List<string> Played { get; } = new();

    public void AddOutput(IAudioOutput output) => outputs.Add(output);

    public void RemoveOutput(IAudioOutput output) => outputs.Remove(output);

    /// <summary>Starts a voice for the clip and returns its handle.</summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (RecordsCues)
            Played.Add(clip.name);
        if (clip.Samples.Length == 0)
            return 0;
        if (voiceCount == voices.Length)
            Array.Resize(ref voices, voices.Length * 2);
        var id = nextId++;
        voices[voiceCount++] = new Voice { Id = id, Clip = clip, Gain = Math.Clamp(volume, 0f, 1f), Loop = loop, FadeLeft = -1 };
        return id;
    }

    /// <summary>The voice stops sounding for the game at once and fades out in the mix.</summary>
    public void Stop(int voice)
    {
        var index = IndexOf(voice);
        if (index < 0)
            return;
        ref var v = ref voices[index];
        v.Id = 0;
        v.FadeLeft = FadeSamples;
    }

    public bool IsPlaying(int voice) => voice != 0 && IndexOf(voice) >= 0;

    /// <summary>Mixes the samples that <paramref name="seconds"/> of time stand for, once a frame.</summary>
    public void Advance(float seconds)
    {
        owedSamples += Math.Max(0f, seconds) * SampleRate;
        var count = (int)owedSamples;
        owedSamples -= count;
        while (count > 0)
        {
            var n = Math.Min(count, BlockSamples);
            Produce(block.AsSpan(0, n));
            count -= n;
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix and advances the voices by as many.</summary>
    private void Render(Span<float> output)
    {
        output.Clear();
        if (Paused && pauseLevel == 0f)
            return;
        for (var i = 0; i < voiceCount; i++)
            MixVoice(ref voices[i], output);
        RemoveFinished();
        var step = (Paused ? -1f : 1f) / FadeSamples;
        for (var i = 0; i < output.Length; i++)
        {
            output[i] *= MasterGain * pauseLevel;
            pauseLevel = Math.Clamp(pauseLevel + step, 0f, 1f);
        }
        limiter.Process(output);
    }

    private void Produce(Span<float> samples)
    {
        if (outputs.Count == 0)
        {
            if (!Paused)
                Skip(samples.Length);
            return;
        }
        Render(samples);
        for (var i = 0; i < outputs.Count; i++)
            outputs[i].Write(samples);
    }

    /// <summary>Nothing listens: the voices move on without their samples being summed.</summary>
    private void Skip(int count)
    {
        for (var i = 0; i < voiceCount; i++)
        {
            ref var v = ref voices[i];
            if (v.FadeLeft >= 0)
            {
                v.FadeLeft = 0;
                continue;
            }
            v.Position += count;
            if (v.Loop)
                v.Position %= v.Clip.Samples.Length;
        }
        RemoveFinished();
    }

    private static void MixVoice(ref Voice v, Span<float> output)
    {
        var samples = v.Clip.Samples;
        var length = samples.Length;
        for (var i = 0; i < output.Length; i++)
        {
            if (v.Position >= length)
            {
                if (!v.Loop)
                    return;
                v.Position = 0;
            }
            var gain = v.Gain;
            if (v.FadeLeft >= 0)
            {
                if (v.FadeLeft == 0)
                    return;
                gain *= v.FadeLeft-- / (float)FadeSamples;
            }
            output[i] += samples[v.Position++] * gain;
        }
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < voiceCount; i++)
        {
            ref var v = ref voices[i];
            var done = v.FadeLeft == 0 || (!v.Loop && v.Position >= v.Clip.Samples.Length);
            if (!done)
                voices[kept++] = v;
        }
        Array.Clear(voices, kept, voiceCount - kept);
        voiceCount = kept;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < voiceCount; i++)
        {
            if (voices[i].Id == id)
                return i;
        }
        return -1;
    }

    /// <summary>One sounding clip. A voice with <see cref="Id"/> 0 was stopped and is fading out.</summary>
    private struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public int Position;
        public float Gain;
        public bool Loop;
        public int FadeLeft;
    }
}
