/*
 * Hands out integer voice ids for clips started on raylib and keeps a list of the voices it counts
 * as playing. Play converts a clip once, takes a sound of it that no listed voice holds, starts it
 * and lists it under a new id for Stop and IsPlaying. Advance has to run regularly: it restarts
 * looping sounds that have ended and drops the other finished voices, which frees their sounds for
 * Play.
 */
using Kestrovar.Platform;
using Raylib_cs;

namespace Kestrovar.Desktop.Audio;

/// <summary>
/// Plays clips on the audio device. Each clip becomes a raylib sound the first time it plays; a clip heard
/// several times at once plays on aliases of that sound, which share its samples.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VoicesPerClip = 6;

    private readonly Dictionary<AudioClip, ClipVoices> clips = new();
    private readonly List<Voice> voices = new();
    /// <summary>
    /// Ids start at 1, so the 0 that Play returns for a clip without a valid sound matches no
    /// voice.
    /// </summary>
    private int nextVoice = 1;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!clips.TryGetValue(clip, out var set))
        {
            // An empty clip gives an invalid sound; it is cached too, so later calls skip the
            // conversion and return 0.
            set = new ClipVoices(SynthSound.FromSamples(clip.Samples, clip.frequency));
            clips.Add(clip, set);
        }
        if (!Raylib.IsSoundValid(set.Main))
            return 0;
        var sound = set.Free(voices);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        var id = nextVoice++;
        voices.Add(new Voice(id, sound, loop));
        return id;
    }

    public void Stop(int voice)
    {
        var index = IndexOf(voice);
        if (index < 0)
            return;
        Raylib.StopSound(voices[index].Sound);
        voices.RemoveAt(index);
    }

    /// <summary>
    /// Answers from the list, not the device: a finished voice counts as playing until the next
    /// Advance.
    /// </summary>
    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void Advance(float realSeconds)
    {
        // Runs backwards because RemoveAt shifts the later entries down; a forward loop would skip
        // one.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (Raylib.IsSoundPlaying(v.Sound))
                continue;
            if (v.Loop)
                Raylib.PlaySound(v.Sound);
            else
                voices.RemoveAt(i);
        }
    }

    public void SetPaused(bool paused)
    {
        foreach (var v in voices)
        {
            if (paused)
                Raylib.PauseSound(v.Sound);
            else
                Raylib.ResumeSound(v.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var set in clips.Values)
            set.Unload();
        clips.Clear();
        voices.Clear();
    }

    private int IndexOf(int voice)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == voice)
                return i;
        }
        return -1;
    }

    private readonly record struct Voice(int Id, Sound Sound, bool Loop);

    private sealed class ClipVoices(Sound main)
    {
        private readonly List<Sound> aliases = new();

        public Sound Main { get; } = main;

        /// <summary>A sound of this clip that no voice is using; when all are busy the clip restarts on its first one.</summary>
        public Sound Free(List<Voice> playing)
        {
            if (!InUse(Main, playing))
                return Main;
            foreach (var alias in aliases)
            {
                if (!InUse(alias, playing))
                    return alias;
            }
            // The main sound counts as a voice, so 6 voices mean at most 5 aliases.
            if (aliases.Count < VoicesPerClip - 1)
            {
                var alias = Raylib.LoadSoundAlias(Main);
                aliases.Add(alias);
                return alias;
            }
            return Main;
        }

        public void Unload()
        {
            // Aliases go first, since they use the samples that the main sound owns.
            foreach (var alias in aliases)
                Raylib.UnloadSoundAlias(alias);
            if (Raylib.IsSoundValid(Main))
                Raylib.UnloadSound(Main);
        }

        private static bool InUse(Sound sound, List<Voice> playing)
        {
            foreach (var v in playing)
            {
                // An alias shares the samples but has its own stream buffer, so the buffer pointer
                // tells the sounds of one clip apart.
                if (v.Sound.Stream.Buffer == sound.Stream.Buffer)
                    return true;
            }
            return false;
        }
    }
}
