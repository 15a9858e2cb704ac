namespace Kestrovar.Platform;

public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
}
