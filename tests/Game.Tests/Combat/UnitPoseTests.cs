/*
 * Samples each animation clip through its first two seconds, 60 poses a second, and checks that
 * the body offset stays close to the legs offset, sideways, forward and in height.
 */
namespace Kestrovar.Game.Tests.Combat;

public class UnitPoseTests
{
    public static TheoryData<string> Clips => ["idle", "run", "swing", "long swing", "slam", "bow", "cast", "die", "cheer"];

    /// <summary>
    /// Clips that play once are wrapped with a remainder, so a bow at t = ShotSeconds starts again
    /// from 0; die takes the time unwrapped. A name without an arm of its own, such as a misspelt
    /// one, plays as cheer.
    /// </summary>
    private static UnitPose Pose(string clip, float t) => clip switch
    {
        "idle" => UnitClips.Idle(t),
        "run" => UnitClips.Run(t),
        "swing" => UnitClips.Swing(t % 1f, 0.6f),
        "long swing" => UnitClips.Swing(t % 1f, 2.5f),
        "slam" => UnitClips.Slam(t % 1f, 2.5f),
        "bow" => UnitClips.Bow(t % UnitClips.ShotSeconds),
        "cast" => UnitClips.Cast(t % UnitClips.ShotSeconds),
        "die" => UnitClips.Die(t, UnitModel.HipHeight, 1f),
        _ => UnitClips.Cheer(t),
    };

    /// <summary>The body and the legs hang from one hip: a pose may bend them but never move one away from the other.</summary>
    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_pose_keeps_the_body_on_its_legs(string clip)
    {
        for (var t = 0f; t < 2f; t += 1f / 60f)
        {
            var pose = Pose(clip, t);
            var gap = pose.bodyOffset - pose.legsOffset;
            Assert.True(MathF.Abs(gap.X) < 0.01f && MathF.Abs(gap.Z) < 0.01f, $"{clip} at {t:0.00}s: body {gap.Z:0.00} ahead of its legs");
            Assert.True(gap.Y is < 0.05f and > -0.4f, $"{clip} at {t:0.00}s: body {gap.Y:0.00} over its hips");
        }
    }
}
