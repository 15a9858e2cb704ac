/*
 * Poses a unit's joints in code on each Evaluate. Bind finds the joints and returns a Pose holding
 * one animator's clocks and rest position; the controller itself keeps no unit state, so the
 * Shared instance can serve many units. Evaluate picks one clip by priority: death or victory,
 * then a shot, then attack, run and idle.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>
/// The procedural clips of units and bosses: idle sway, run, sword swing (with a lunge that carries the blade
/// through the target), bow or staff shot (firing "ArcherShooter" as the shot leaves and "ArcherIdle" at the end),
/// death fall and victory cheer. It turns the joints "Body", "ArmR", "ArmL", "LegL" and "LegR".
/// </summary>
public sealed class UnitAnimatorController : AnimatorController
{
    public static readonly UnitAnimatorController Shared = new();

    private const float SwingSeconds = 0.8f;
    private const float ShotSeconds = 0.6f;
    private const float ShotReleaseAt = 0.3f;
    private const float DieSeconds = 0.5f;

    private sealed class Pose
    {
        public Transform? body, armR, armL, legL, legR;
        /// <summary>
        /// Clips place the body relative to this rest position, not its last one, so offsets do not
        /// pile up from frame to frame.
        /// </summary>
        public Vector3 bodyRest;
        public float time;
        /// <summary>
        /// Negative means no shot is under way; zero or more is the seconds since it began.
        /// </summary>
        public float shotTime = -1f;
        public bool shotReleased;
    }

    /// <summary>
    /// Paths start at the animator's transform, and the arms must lie under "Body". Bind while the
    /// body is at rest, since its position is recorded here. A joint that is not found stays null
    /// and is skipped later.
    /// </summary>
    public override object Bind(Animator animator)
    {
        var t = animator.transform;
        var pose = new Pose
        {
            body = t.Find("Body"),
            armR = t.Find("Body/ArmR"),
            armL = t.Find("Body/ArmL"),
            legL = t.Find("LegL"),
            legR = t.Find("LegR"),
        };
        pose.bodyRest = pose.body?.localPosition ?? Vector3.Zero;
        return pose;
    }

    public override void Evaluate(Animator animator, object binding, float dt)
    {
        var pose = (Pose)binding;
        pose.time += dt;
        // Death wins over victory. If both triggers are set together, the victory one is consumed
        // on the next call and dropped because the state is already "Die".
        if (animator.ConsumeTrigger("TriggerDie"))
            Enter(animator, pose, "Die");
        else if (animator.ConsumeTrigger("TriggerWin") && animator.State != "Die")
            Enter(animator, pose, "Win");
        // Nothing in this class leaves these two states, so the flags below no longer count once
        // one is entered.
        if (animator.State is "Die" or "Win")
        {
            animator.StateTime += dt;
            if (animator.State == "Die")
                Die(pose, animator.StateTime);
            else
                Cheer(pose, animator.StateTime);
            return;
        }
        // The flag only starts a shot. Once begun it runs its full 0.6 s even if the flag drops,
        // and a flag still held starts another on the next call.
        if (animator.GetBool("isArcher") || animator.GetBool("isPhepATK"))
        {
            if (pose.shotTime < 0f)
            {
                pose.shotTime = 0f;
                pose.shotReleased = false;
            }
        }
        if (pose.shotTime >= 0f)
        {
            Shoot(animator, pose, dt);
            return;
        }
        if (animator.GetBool("isAttack"))
            Swing(pose);
        else if (animator.GetBool("isRun"))
            Run(pose);
        else
            Idle(pose);
    }

    /// <summary>
    /// Clearing the shot clock cancels a shot in progress: a unit that dies before 0.3 s never
    /// fires "ArcherShooter" for it.
    /// </summary>
    private static void Enter(Animator animator, Pose pose, string state)
    {
        animator.State = state;
        animator.StateTime = 0f;
        pose.shotTime = -1f;
    }

    private static void Idle(Pose pose)
    {
        var sway = MathF.Sin(pose.time * 2.4f);
        Set(pose.body, pose.bodyRest + new Vector3(0f, 0.02f * sway, 0f), Vector3.Zero);
        Turn(pose.armR, 4f * sway, 0f);
        Turn(pose.armL, -4f * sway, 0f);
        Turn(pose.legL, 0f, 0f);
        Turn(pose.legR, 0f, 0f);
    }

    private static void Run(Pose pose)
    {
        // One stride takes 2π / 12, about 0.52 s. The absolute value lifts the body twice per
        // stride, and each arm swings against the leg on its side.
        var step = MathF.Sin(pose.time * 12f);
        Set(pose.body, pose.bodyRest + new Vector3(0f, 0.04f * MathF.Abs(step), 0f), new Vector3(10f, 0f, 0f));
        Turn(pose.armR, -35f * step, 0f);
        Turn(pose.armL, 35f * step, 0f);
        Turn(pose.legL, 40f * step, 0f);
        Turn(pose.legR, -40f * step, 0f);
    }

    /// <summary>Raise, then cut down and forward while the body lunges, then recover.</summary>
    private static void Swing(Pose pose)
    {
        // The phase comes from the pose's running clock, so the swing repeats every 0.8 s while
        // the attack flag is held.
        var t = pose.time % SwingSeconds / SwingSeconds;
        // The arm goes from -150 to 0 degrees by t = 0.4, holds until 0.6, then returns: at t =
        // 0.2 cut is 0.5 and the arm is at -75.
        var cut = t < 0.4f ? t / 0.4f : t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        // The lunge peaks at t = 0.3, 0.9 forward, and is back at zero from t = 0.6 on.
        var lunge = MathF.Sin(MathF.Min(1f, t / 0.6f) * MathF.PI);
        Set(pose.body, pose.bodyRest + new Vector3(0f, 0f, 0.9f * lunge), new Vector3(15f * lunge, 0f, 0f));
        Turn(pose.armR, -150f + 150f * cut, 0f);
        Turn(pose.armL, -30f, 0f);
        Turn(pose.legL, -25f * lunge, 0f);
        Turn(pose.legR, 20f * lunge, 0f);
    }

    private static void Shoot(Animator animator, Pose pose, float dt)
    {
        pose.shotTime += dt;
        var draw = MathF.Min(1f, pose.shotTime / ShotReleaseAt);
        Set(pose.body, pose.bodyRest, Vector3.Zero);
        Turn(pose.armL, -85f * draw, 0f);
        Turn(pose.armR, -85f * draw, -20f * draw);
        // The flag makes the release fire once per shot. One long step past both 0.3 and 0.6 s
        // still fires release first, then idle.
        if (!pose.shotReleased && pose.shotTime >= ShotReleaseAt)
        {
            pose.shotReleased = true;
            animator.FireEvent("ArcherShooter");
        }
        if (pose.shotTime < ShotSeconds)
            return;
        // Reset before the event, so its handlers run with the shot already over.
        pose.shotTime = -1f;
        animator.FireEvent("ArcherIdle");
    }

    private static void Die(Pose pose, float t)
    {
        var fall = MathF.Min(1f, t / DieSeconds);
        // The body sinks to 30% of its rest position while tipping 80 degrees: a rest height of
        // 0.7 ends at 0.21. After 0.5 s the pose holds.
        Set(pose.body, pose.bodyRest * (1f - 0.7f * fall), new Vector3(-80f * fall, 0f, 0f));
        Turn(pose.armR, -40f * fall, 0f);
        Turn(pose.armL, -40f * fall, 0f);
    }

    private static void Cheer(Pose pose, float t)
    {
        var hop = MathF.Abs(MathF.Sin(t * 6f));
        Set(pose.body, pose.bodyRest + new Vector3(0f, 0.15f * hop, 0f), Vector3.Zero);
        Turn(pose.armR, -160f, 10f);
        Turn(pose.armL, -160f, -10f);
        Turn(pose.legL, 0f, 0f);
        Turn(pose.legR, 0f, 0f);
    }

    private static void Set(Transform? joint, Vector3 position, Vector3 euler)
    {
        if (joint is null)
            return;
        joint.localPosition = position;
        joint.localEulerAngles = euler;
    }

    /// <summary>Pitch about X (negative raises the limb forward) and roll about Z.</summary>
    private static void Turn(Transform? joint, float pitch, float roll)
    {
        if (joint is not null)
            joint.localEulerAngles = new Vector3(pitch, 0f, roll);
    }
}
