namespace Kestrovar.Platform.Audio;

/// <summary>
/// The game's one mix: every voice that sources start is summed here, the effects by the effects volume, all of it
/// scaled by the master volume and gain and held under full scale by a limiter, then handed to the outputs (the device's stream, a capture file). Voices advance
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
    private readonly float[] interfaceBlock = new float[BlockSamples];
    private readonly PeakLimiter limiter = new(SampleRate);
    private Voice[] voices = new Voice[16];
    private int voiceCount;
    private int nextId = 1;
    private double owedSamples;

    /// <summary>Goes to 0 over a fade when the mix pauses and back to 1 when it resumes, so a pause clicks neither way.</summary>
    private float pauseLevel = 1f;

    /// <summary>How long the coming pause and its resume fade; back to <see cref="FadeSamples"/> once the sound is whole again.</summary>
    private int pauseFadeSamples = FadeSamples;

    private GlidingLevel masterVolume = new(1f);
    private GlidingLevel effectsVolume = new(1f);

    /// <summary>Scales the whole mix, leaving room for many cues at once before the limiter has to act.</summary>
    public float MasterGain { get; set; } = 0.7f;

    /// <summary>The player's volume of the whole mix, 0 to 1; a change glides over a fade, so a slider drag does not crackle.</summary>
    public float MasterVolume
    {
        get => masterVolume.Target;
        set => masterVolume.Target = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The player's volume of the effects (every sound but the interface's), 0 to 1, gliding like the master.</summary>
    public float EffectsVolume
    {
        get => effectsVolume.Target;
        set => effectsVolume.Target = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While paused the voices hold where they are and the outputs get silence (after a short fade).</summary>
    public bool Paused { get; set; }

    /// <summary>Records the name of every clip started, in order (tests and script dumps read which cues played).</summary>
    public bool RecordsCues { get; set; } = true;

    public List<string> Played { get; } = new();

    public void AddOutput(IAudioOutput output) => outputs.Add(output);

    public void RemoveOutput(IAudioOutput output) => outputs.Remove(output);

    /// <summary>Starts a voice for the clip and returns its handle.</summary>
    public int Play(AudioClip clip, float volume, bool loop, AudioBus bus = AudioBus.Effects)
    {
        if (RecordsCues)
            Played.Add(clip.name);
        if (clip.Samples.Length == 0)
            return 0;
        if (voiceCount == voices.Length)
            Array.Resize(ref voices, voices.Length * 2);
        var id = nextId++;
        voices[voiceCount++] = new Voice { Id = id, Clip = clip, Gain = Math.Clamp(volume, 0f, 1f), Loop = loop, FadeLeft = -1, Bus = bus };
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
        var interfaceSounds = interfaceBlock.AsSpan(0, output.Length);
        interfaceSounds.Clear();
        for (var i = 0; i < voiceCount; i++)
            MixVoice(ref voices[i], voices[i].Bus == AudioBus.Interface ? interfaceSounds : output);
        RemoveFinished();
        var step = (Paused ? -1f : 1f) / pauseFadeSamples;
        for (var i = 0; i < output.Length; i++)
        {
            var mixed = output[i] * effectsVolume.Next() + interfaceSounds[i];
            output[i] = mixed * masterVolume.Next() * MasterGain * pauseLevel;
            pauseLevel = Math.Clamp(pauseLevel + step, 0f, 1f);
        }
        if (!Paused && pauseLevel == 1f)
            pauseFadeSamples = FadeSamples;
        limiter.Process(output);
    }

    /// <summary>The next pause fades the sound out over <paramref name="seconds"/>, and its resume brings it back as slowly.</summary>
    public void FadeNextPause(float seconds) => pauseFadeSamples = Math.Max(1, (int)(seconds * SampleRate));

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
        public AudioBus Bus;
    }

    /// <summary>A volume that moves to its target over one fade instead of jumping there.</summary>
    private struct GlidingLevel(float level)
    {
        private float level = level;

        public float Target { get; set; } = level;

        public float Next()
        {
            if (level != Target)
                level = Math.Abs(Target - level) <= 1f / FadeSamples ? Target : level + MathF.Sign(Target - level) / (float)FadeSamples;
            return level;
        }
    }
}
