using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>An explosion clears itself away two seconds after it appears.</summary>
public sealed class EffectExplosionControl : MonoBehaviour
{
    /// <summary>Where the explosion template is registered: bombs, robot bullets and the leaving robot load it.</summary>
    public const string ResourcePath = "Skills/EffectExplosion";

    protected override void Start() => Destroy(gameObject, 2f);
}
