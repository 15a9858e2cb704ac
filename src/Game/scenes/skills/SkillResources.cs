using Kestrovar.Game.Combat;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Skills;

/// <summary>The effects the game loads by path: the blast of bombs, bullets and the leaving robot, and the freeze's ice and its burst.</summary>
public static class SkillResources
{
    public static void Register(Engine engine)
    {
        engine.RegisterResource(EffectExplosionControl.ResourcePath, EffectTemplates.Explosion);
        engine.RegisterResource(PlayerController.DongBangResource, EffectTemplates.Ice);
        engine.RegisterResource(PlayerController.IceBreakResource, EffectTemplates.IceBreak);
    }
}
