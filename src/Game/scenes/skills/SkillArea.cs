using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Skills;

/// <summary>The skills' scene values: the robot and plane with their arrival flashes, and the effects loaded by path.</summary>
public static class SkillArea
{
    public static void Build(CreateGridPlayer board)
    {
        board.Robot = RobotTemplate.Robot;
        board.ObjectMayBay = PlaneTemplate.Plane;
        board.EffectXuatHienRobot = EffectTemplates.RobotArrival;
        board.EffectXuatHienMayBay = EffectTemplates.PlaneArrival;
        SkillResources.Register(Engine.Current);
    }
}
