namespace Kestrovar.Platform;

/// <summary>Marks a UI object as moving, so its 2D colliders are tested against the others.</summary>
public sealed class Rigidbody2D : Component
{
}
