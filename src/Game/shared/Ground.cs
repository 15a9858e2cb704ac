namespace Kestrovar.Game.Shared;

/// <summary>The battlefield's ground.</summary>
public static class Ground
{
    /// <summary>The height a unit's root stands at on a cell or an enemy place.</summary>
    public const float UnitHeight = 0.77f;
}
