namespace Kestrovar.Platform;

/// <summary>Plays nothing but keeps each voice playing for its clip's length, so the game sees sound as it would.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<Voice> voices = new();
    private int nextVoice = 1;

    /// <summary>Every clip started, in order (tests read which cues played).</summary>
    public List<string> Played { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(nextVoice++, clip.length, loop);
        voices.Add(voice);
        Played.Add(clip.name);
        return voice.Id;
    }

    public void Stop(int voice) => voices.RemoveAll(v => v.Id == voice);

    public bool IsPlaying(int voice)
    {
        foreach (var v in voices)
        {
            if (v.Id == voice)
                return true;
        }
        return false;
    }

    public void Advance(float realSeconds)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            v.Left -= realSeconds;
            if (!v.Loop && v.Left <= 0f)
                voices.RemoveAt(i);
        }
    }

    private sealed class Voice(int id, float left, bool loop)
    {
        public int Id { get; } = id;
        public float Left { get; set; } = left;
        public bool Loop { get; } = loop;
    }
}
