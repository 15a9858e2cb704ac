namespace Kestrovar.Platform;

/// <summary>What the player used last: the focus ring and the button prompts follow it.</summary>
public enum InputDevice
{
    Mouse,
    Keys,
    Pad,
}
