/*
 * Converts float colour channels to raylib's bytes, rounded and clamped: 0.5 gives 128, 1.2 gives
 * 255.
 */
using PColor = Kestrovar.Platform.Color;
using RColor = Raylib_cs.Color;

namespace Kestrovar.Desktop.Rendering;

public static class Colors
{
    public static RColor ToRaylib(this PColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
