namespace Kestrovar.Platform.Audio;

/// <summary>Plays one clip at a time through the engine's mixer; a restart or stop fades the old sound out.</summary>
public sealed class AudioSource : Behaviour
{
    private int voice;

    public AudioClip? clip { get; set; }

    public float volume { get; set; } = 1f;

    public bool loop { get; set; }

    /// <summary>Effects answer to the effects volume; the interface's sounds only to the master.</summary>
    public AudioBus bus { get; set; }

    public bool isPlaying => voice != 0 && Mixer.IsPlaying(voice);

    public void Play()
    {
        Stop();
        if (clip is not null)
            voice = Mixer.Play(clip, volume, loop, bus);
    }

    public void Stop()
    {
        if (voice != 0)
            Mixer.Stop(voice);
        voice = 0;
    }

    private static AudioMixer Mixer => Engine.Current.Audio;

    internal override void OnAttached(Engine engine) => engine.AudioSources.Add(this);

    internal override void OnDetached(Engine engine)
    {
        Stop();
        engine.AudioSources.Remove(this);
    }
}
