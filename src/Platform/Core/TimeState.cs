/*
 * Advances game time by a clamped, scaled step and real time by the raw one on each BeginFrame
 * call.
 */
namespace Kestrovar.Platform;

/// <summary>The engine's clock: game time follows the time scale, real time does not.</summary>
internal sealed class TimeState
{
    public const float MaxDeltaTime = 0.1f;
    public const float FixedDeltaTime = 0.02f;

    public float TimeScale = 1f;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double Time;
    public double RealTime;
    public int FrameCount;
    public bool InFixedStep;
    public float FixedAccumulator;

    public void BeginFrame(float dt, float realDt)
    {
        // A 0.5 s stall counts as 0.1, so at TimeScale 2 game time gains 0.2, while RealTime takes
        // the whole realDt.
        UnscaledDeltaTime = Math.Clamp(dt, 0f, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        RealTime += Math.Max(0f, realDt);
        FrameCount++;
        FixedAccumulator += DeltaTime;
    }
}
