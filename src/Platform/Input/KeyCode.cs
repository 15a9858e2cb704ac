namespace Kestrovar.Platform;

/// <summary>The keys the game reads. Scripts name them as written here; the digit keys also by their digit.</summary>
public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    Backspace,
    Alpha1,
    Alpha2,
    Alpha3,
    Q,
    W,
    E,
    S,
    P,
    F11,
    LeftAlt,
    RightAlt,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
}
