namespace Kestrovar.Platform;

/// <summary>Where sound goes: the window's audio device, or nowhere (headless, no device, muted).</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice for the clip and returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Called once a frame with the real time that passed.</summary>
    void Advance(float realSeconds);

    /// <summary>Holds every voice where it is while the game is paused, and lets them go on after.</summary>
    void SetPaused(bool paused)
    {
    }
}
