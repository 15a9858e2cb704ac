namespace Kestrovar.Platform;

/// <summary>A controller's buttons by their place on the common layout: A at the bottom of the four, B at the right.</summary>
public enum PadButton
{
    None,
    A,
    B,
    X,
    Y,
    LB,
    RB,
    LT,
    RT,
    Start,
    Back,
    Up,
    Down,
    Left,
    Right,
}
