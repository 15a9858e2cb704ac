namespace Kestrovar.Platform;

/// <summary>The running engine's clock, as the game reads it.</summary>
public static class Time
{
    private static TimeState State => Engine.Current.TimeState;

    /// <summary>Seconds of game time this frame (0.02 inside a physics step).</summary>
    public static float deltaTime => State.InFixedStep ? TimeState.FixedDeltaTime * State.TimeScale : State.DeltaTime;

    public static float unscaledDeltaTime => State.UnscaledDeltaTime;

    public static float time => (float)State.Time;

    public static float realtimeSinceStartup => (float)State.RealTime;

    public static int frameCount => State.FrameCount;

    public static float timeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = Math.Max(0f, value);
    }
}
