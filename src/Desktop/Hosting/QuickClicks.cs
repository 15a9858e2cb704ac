using System.Numerics;
using Kestrovar.Desktop.Window;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// The button's presses and releases the window reported between two reads of the mouse, played to the game one a
/// frame, each where the pointer was when it happened, before the button's polled state is given again. So clicks
/// that began and ended between two reads are clicks, and a press followed by a quick move begins where it began.
/// </summary>
public sealed class QuickClicks
{
    private const int Capacity = 32;
    private readonly MouseButtonEvent[] queued = new MouseButtonEvent[Capacity];
    private int count;
    private int next;
    private bool fedDown;

    /// <summary>Events the window saw since the last read, oldest first; what does not fit is left to the polled state.</summary>
    public void Add(ReadOnlySpan<MouseButtonEvent> events)
    {
        if (next > 0)
        {
            Array.Copy(queued, next, queued, 0, count - next);
            count -= next;
            next = 0;
        }
        var taken = Math.Min(events.Length, Capacity - count);
        events[..taken].CopyTo(queued.AsSpan(count));
        count += taken;
    }

    public void Drop() => count = next = 0;

    /// <summary>The button and place the next frame sees, given the polled ones.</summary>
    public (bool Held, Vector2 Position) Next(bool held, Vector2 position)
    {
        if (next == count)
        {
            count = next = 0;
            fedDown = held;
            return (held, position);
        }
        var e = queued[next];
        // A press that finds the button still down for the game (its release went unreported) is let go first.
        if (e.Pressed && fedDown)
        {
            fedDown = false;
            return (false, e.Position);
        }
        next++;
        fedDown = e.Pressed;
        return (e.Pressed, e.Position);
    }
}
