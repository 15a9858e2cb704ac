using Raylib_cs;

namespace Kestrovar.Desktop;

/// <summary>How chatty raylib may be on standard output: warnings and errors only.</summary>
public static class RaylibLog
{
    public const TraceLogLevel Level = TraceLogLevel.Warning;
}
