using System.Numerics;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Hosting;

/// <summary>One controller as read at a picture: whether it is there, its buttons by <see cref="PadButton"/>, its sticks.</summary>
public sealed class PadReading
{
    public bool Available { get; set; }

    public bool[] Held { get; } = new bool[Enum.GetValues<PadButton>().Length];

    public Vector2 Left { get; set; }

    public Vector2 Right { get; set; }

    public bool AnyHeld => Array.IndexOf(Held, true) >= 0;

    public void Clear()
    {
        Available = false;
        Array.Clear(Held);
        Left = Right = Vector2.Zero;
    }
}
