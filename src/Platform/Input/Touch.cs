namespace Kestrovar.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on a touch screen, in window pixels (origin top-left).</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);
