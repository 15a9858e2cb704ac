using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// The windowing library raylib carries inside itself without exporting it: one of its functions is found by name in
/// the raylib library file's symbol table, at the same distance from an exported raylib function as in the file.
/// </summary>
internal static class WindowLibrary
{
    private const string Anchor = "InitWindow";

    /// <summary>
    /// Puts <paramref name="callback"/> in front of raylib's own through the library's setter of that name, handing
    /// back raylib's callback to pass every event on to; false where the setter cannot be found (only Linux is tried).
    /// Call once the window is open.
    /// </summary>
    public static unsafe bool SetCallback(string setterName, nint callback, out nint previous)
    {
        previous = 0;
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            var setter = Locate(setterName);
            if (setter == 0)
                return false;
            previous = ((delegate* unmanaged[Cdecl]<void*, nint, nint>)setter)(Raylib.GetWindowHandle(), callback);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The address of a function of the loaded raylib library that the library does not export; 0 when unknown.</summary>
    private static nint Locate(string name)
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, Anchor);
        var file = MappedFileOf(anchor);
        if (file is null)
            return 0;
        var values = ElfSymbols.Find(File.ReadAllBytes(file), [Anchor, name]);
        if (values[0] == 0 || values[1] == 0)
            return 0;
        return anchor + (nint)((long)values[1] - (long)values[0]);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? MappedFileOf(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash
                || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, null, out var start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, null, out var end))
                continue;
            if (at < start || at >= end)
                continue;
            var slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
