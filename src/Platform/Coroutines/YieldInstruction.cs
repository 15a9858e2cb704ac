namespace Kestrovar.Platform;

/// <summary>What a routine can yield to wait: null (one frame), a wait, another routine or a condition.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Waits seconds of game time, which follows <see cref="Time.timeScale"/>.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds, tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}
