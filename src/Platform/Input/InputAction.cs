namespace Kestrovar.Platform;

/// <summary>What the player's keys and controller buttons stand for; <see cref="InputBindings"/> says which press which.</summary>
public enum InputAction
{
    Fight,
    BuyNear,
    BuyFar,
    BuyMagic,
    Robot,
    Plane,
    Freeze,
    Speed,
    Back,
    Pause,
    Fullscreen,
    Options,
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,
    Press,
}
