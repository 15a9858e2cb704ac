using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Keeps, for every press of either Enter key as the windowing library reports it, whether Alt was down with it.
/// raylib's queue of pressed keys has no modifiers, and by the time the keys are polled a quick Alt+Enter may have
/// let go of Alt already, so the poll alone cannot tell the window's chord from a plain Enter. The callback is put in
/// front of raylib's own and passes every key event on unchanged; where it cannot be put (see
/// <see cref="WindowLibrary"/>), the keys are read as raylib polls them.
/// </summary>
public static unsafe class EnterPresses
{
    private const int KeyEnter = 257;
    private const int KeyPadEnter = 335;
    private const int PressAction = 1;
    private const int AltModifier = 0x0004;
    private const int Capacity = 16;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> chained;
    private static readonly bool[] withAlt = new bool[Capacity];
    private static int count;

    public static bool Installed { get; private set; }

    /// <summary>Puts the recording callback in front of raylib's; call once, after the window is open.</summary>
    public static bool Install()
    {
        if (Installed || !WindowLibrary.SetCallback("glfwSetKeyCallback", (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey, out var previous))
            return Installed;
        chained = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previous;
        Installed = true;
        return true;
    }

    /// <summary>For each Enter press since the last call, oldest first, whether Alt was down with it.</summary>
    public static ReadOnlySpan<bool> TakePresses()
    {
        var taken = withAlt.AsSpan(0, count);
        count = 0;
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if ((key == KeyEnter || key == KeyPadEnter) && action == PressAction && count < Capacity)
            withAlt[count++] = (mods & AltModifier) != 0;
        if (chained != null)
            chained(window, key, scancode, action, mods);
    }
}
