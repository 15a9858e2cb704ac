using System.Numerics;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// Gives the game the controller that plays: the first one to press a button, until it is pulled out; then its
/// buttons let go and the next one to press a button takes over. Sticks have a dead zone at the centre, so a
/// resting stick reads as let go.
/// </summary>
public sealed class PadFeed
{
    private const float DeadZone = 0.2f;
    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();

    private int playing = -1;

    /// <summary>The index of the controller that plays, or -1.</summary>
    public int Playing => playing;

    public void Feed(InputState input, IReadOnlyList<PadReading> pads)
    {
        if (playing >= 0 && (playing >= pads.Count || !pads[playing].Available))
        {
            LetGo(input);
            playing = -1;
        }
        for (var i = 0; playing < 0 && i < pads.Count; i++)
        {
            if (pads[i].Available && pads[i].AnyHeld)
                playing = i;
        }
        if (playing < 0)
            return;
        var pad = pads[playing];
        for (var b = 1; b < Buttons.Length; b++)
            input.SetPadButton(Buttons[b], pad.Held[b]);
        input.SetStick(PadStick.Left, Settle(pad.Left));
        input.SetStick(PadStick.Right, Settle(pad.Right));
    }

    private static void LetGo(InputState input)
    {
        for (var b = 1; b < Buttons.Length; b++)
            input.SetPadButton(Buttons[b], false);
        input.SetStick(PadStick.Left, Vector2.Zero);
        input.SetStick(PadStick.Right, Vector2.Zero);
    }

    /// <summary>Zero inside the dead zone, then rising from zero to full at the edge.</summary>
    private static Vector2 Settle(Vector2 stick)
    {
        var length = stick.Length();
        if (length <= DeadZone)
            return Vector2.Zero;
        return stick / length * MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
    }
}
