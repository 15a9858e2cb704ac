using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrovar.Desktop;

/// <summary>
/// raylib's messages, warnings and errors only, printed as raylib prints them; while the window opens they go by
/// <see cref="Window.WindowOpenFailure"/> first, which ends a run that cannot have its window.
/// </summary>
public static unsafe class RaylibLog
{
    public const TraceLogLevel Level = TraceLogLevel.Warning;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(Level);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        var text = Window.NativeFormat.Format(format, arguments);
        if (Window.WindowOpenFailure.Watch(text))
            return;
        Console.Out.WriteLine($"{Name((TraceLogLevel)level)}: {text}");
    }

    private static string Name(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        TraceLogLevel.Info => "INFO",
        _ => "DEBUG",
    };
}
