using System.Numerics;

namespace Kestrovar.Desktop.Window;

/// <summary>A press or release of the left mouse button, with where the pointer was at that moment, in window pixels.</summary>
public readonly record struct MouseButtonEvent(bool Pressed, Vector2 Position);
