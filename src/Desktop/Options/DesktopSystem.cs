namespace Kestrovar.Desktop.Options;

/// <summary>The desktop systems whose data folders live in different places.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOs,
}
