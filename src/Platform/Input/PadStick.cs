namespace Kestrovar.Platform;

/// <summary>A controller's two thumb sticks.</summary>
public enum PadStick
{
    Left,
    Right,
}
