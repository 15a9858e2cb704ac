using System.Runtime.InteropServices;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// Software GL allocates and frees large buffers every frame; with the C library's default limits the heap is
/// shrunk and regrown each time, and the kernel zeroes the pages anew. Keeping a few megabytes of slack spares most
/// of those page faults, which weigh more the more the driver has to draw. Set before the window opens, so the
/// driver's first allocations already see it.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;

    public static void KeepSlack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Mallopt(TrimThreshold, 64 << 20);
            Mallopt(TopPad, 16 << 20);
            Mallopt(MmapThreshold, 32 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no such knobs; the frame is only slower.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
