namespace Kestrovar.Platform;

/// <summary>Plays one clip at a time through the engine's audio backend.</summary>
public sealed class AudioSource : Behaviour
{
    private int voice;

    public AudioClip? clip { get; set; }

    public float volume { get; set; } = 1f;

    public bool loop { get; set; }

    public bool isPlaying => voice != 0 && Backend.IsPlaying(voice);

    public void Play()
    {
        Stop();
        if (clip is not null)
            voice = Backend.Play(clip, volume, loop);
    }

    /// <summary>Plays a clip over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip oneShot) => Backend.Play(oneShot, volume, false);

    public void Stop()
    {
        if (voice != 0)
            Backend.Stop(voice);
        voice = 0;
    }

    private static IAudioBackend Backend => Engine.Current.Audio;

    internal override void OnAttached(Engine engine) => engine.AudioSources.Add(this);

    internal override void OnDetached(Engine engine)
    {
        Stop();
        engine.AudioSources.Remove(this);
    }
}
