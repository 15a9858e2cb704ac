using System.Numerics;
using Kestrovar.Desktop.Hosting;
using Kestrovar.Platform;
using Raylib_cs;

namespace Kestrovar.Desktop.Window;

/// <summary>
/// The only place that asks raylib about controllers: each picture, every controller slot is read into a
/// <see cref="PadReading"/>, buttons by their place on the common layout. A trigger counts as held when raylib
/// reports it as a button or its axis is past halfway.
/// </summary>
public static class RaylibGamepads
{
    public const int Slots = 4;

    private static readonly (GamepadButton Raylib, PadButton Game)[] Map =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LB), (GamepadButton.RightTrigger1, PadButton.RB),
        (GamepadButton.LeftTrigger2, PadButton.LT), (GamepadButton.RightTrigger2, PadButton.RT),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    public static void Read(PadReading[] readings)
    {
        for (var pad = 0; pad < readings.Length; pad++)
        {
            var reading = readings[pad];
            reading.Clear();
            if (!Raylib.IsGamepadAvailable(pad))
                continue;
            reading.Available = true;
            foreach (var (raylib, game) in Map)
                reading.Held[(int)game] = Raylib.IsGamepadButtonDown(pad, raylib);
            reading.Held[(int)PadButton.LT] |= Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) > 0f;
            reading.Held[(int)PadButton.RT] |= Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) > 0f;
            reading.Left = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            reading.Right = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        }
    }
}
