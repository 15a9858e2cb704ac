using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The procedural clips of units and bosses, played from the unit's animator flags: idle, run, sword chop (or the
/// boss's two-fisted slam) with a lunge that carries the blade through the target, bow draw or staff thrust (firing
/// "ArcherShooter" as the shot leaves and "ArcherIdle" at the end), death fall and victory hops. It turns the
/// joints "Body", "ArmR", "ArmL", "LegL" and "LegR", keeps the side ring "Ring" under the feet and the bars and badge
/// over them, and blends a moment from one clip into the next.
/// </summary>
public sealed class UnitAnimatorController : AnimatorController
{
    public static readonly UnitAnimatorController Shared = new();

    private const float BlendSeconds = 0.12f;

    /// <summary>How far in front of the shoulder line the weapon's tip reaches at the end of a cut, in model units.</summary>
    private const float SwordReach = 0.7f;
    private const float FistReach = 0.55f;

    /// <summary>The blade stops this far inside the target's body, in world units.</summary>
    private const float Bite = 0.15f;

    private enum Clip
    {
        Idle,
        Run,
        Swing,
        Shoot,
        Die,
        Win,
    }

    private static readonly string[] ClipNames = ["Idle", "Run", "Swing", "Shoot", "Die", "Win"];

    private sealed class Rig
    {
        public Transform? body, armR, armL, legL, legR, ring;
        public Vector3 bodyRest, legLRest, legRRest, ringRest;
        public Transform[] overlays = [];
        public Vector3[] overlayRest = [];
        // Moving a canvas stales every rectangle's layout, so the overlays move only when the step does.
        public Vector3 overlayStep;
        public PlayerController? unit;
        public UnitPose shown;
        public UnitPose from;
        public float blend = 1f;
        public Clip clip;
        public float clipTime;
        public float cycleTime;
        public float lunge;
        public bool shotReleased;
        public bool shotDone;
        public float time;
        public float fallSide = 1f;
    }

    public override object Bind(Animator animator)
    {
        var t = animator.transform;
        var rig = new Rig
        {
            body = t.Find("Body"),
            armR = t.Find("Body/ArmR"),
            armL = t.Find("Body/ArmL"),
            legL = t.Find("LegL"),
            legR = t.Find("LegR"),
            ring = t.Find("Ring"),
            unit = animator.GetComponent<PlayerController>(),
        };
        rig.bodyRest = rig.body?.localPosition ?? Vector3.Zero;
        rig.legLRest = rig.legL?.localPosition ?? Vector3.Zero;
        rig.legRRest = rig.legR?.localPosition ?? Vector3.Zero;
        rig.ringRest = rig.ring?.localPosition ?? Vector3.Zero;
        FindOverlays(t, rig);
        return rig;
    }

    /// <summary>The world canvases right under the unit: its health bars, level badge and coin label.</summary>
    private static void FindOverlays(Transform unit, Rig rig)
    {
        var overlays = new List<Transform>();
        for (var i = 0; i < unit.childCount; i++)
        {
            var child = unit.GetChild(i);
            if (child.gameObject.GetComponent<Canvas>() is not null)
                overlays.Add(child);
        }
        rig.overlays = overlays.ToArray();
        rig.overlayRest = overlays.ConvertAll(o => o.localPosition).ToArray();
    }

    public override void Evaluate(Animator animator, object binding, float dt)
    {
        var rig = (Rig)binding;
        rig.time += dt;
        rig.clipTime += dt;
        var next = NextClip(animator, rig);
        if (next != rig.clip || (next == Clip.Shoot && rig.shotDone))
            Enter(animator, rig, next);
        var target = Play(animator, rig, dt);
        rig.blend = MathF.Min(1f, rig.blend + dt / BlendSeconds);
        rig.shown = rig.blend >= 1f ? target : UnitPose.Lerp(rig.from, target, rig.blend);
        Apply(rig);
    }

    private static Clip NextClip(Animator animator, Rig rig)
    {
        if (rig.clip == Clip.Die || animator.ConsumeTrigger("TriggerDie"))
            return Clip.Die;
        if (rig.clip == Clip.Win || animator.ConsumeTrigger("TriggerWin"))
            return Clip.Win;
        if (rig.clip == Clip.Shoot && !rig.shotDone)
            return Clip.Shoot;
        if (animator.GetBool("isArcher") || animator.GetBool("isPhepATK"))
            return Clip.Shoot;
        if (animator.GetBool("isAttack"))
            return Clip.Swing;
        return animator.GetBool("isRun") ? Clip.Run : Clip.Idle;
    }

    private static void Enter(Animator animator, Rig rig, Clip clip)
    {
        animator.State = ClipNames[(int)clip];
        animator.StateTime = 0f;
        rig.from = rig.shown;
        rig.blend = 0f;
        rig.clip = clip;
        rig.clipTime = 0f;
        rig.cycleTime = 0f;
        rig.shotReleased = false;
        rig.shotDone = false;
        if (clip == Clip.Die && rig.unit is not null)
            rig.fallSide = FallSide(rig.unit.transform);
    }

    /// <summary>Units fall away from the middle of the field, so the fallen do not cover the ones still fighting.</summary>
    private static float FallSide(Transform unit)
    {
        var outward = unit.position.X >= 0f ? 1f : -1f;
        return Vector3.Dot(unit.right, Vector3.UnitX) >= 0f ? outward : -outward;
    }

    private static UnitPose Play(Animator animator, Rig rig, float dt)
    {
        switch (rig.clip)
        {
            case Clip.Run:
                return UnitClips.Run(rig.time);
            case Clip.Swing:
                return Strike(rig, dt);
            case Clip.Shoot:
                return Shoot(animator, rig);
            case Clip.Die:
                return UnitClips.Die(rig.clipTime, rig.bodyRest.Y, rig.fallSide);
            case Clip.Win:
                return UnitClips.Cheer(rig.clipTime);
            default:
                return UnitClips.Idle(rig.time);
        }
    }

    /// <summary>Each cycle measures the gap to the target anew, so the lunge lands the blade just inside its body.</summary>
    private static UnitPose Strike(Rig rig, float dt)
    {
        var boss = rig.unit?.isBoss == true;
        var seconds = boss ? UnitClips.SlamSeconds : UnitClips.SwingSeconds;
        if (rig.cycleTime == 0f)
            rig.lunge = Lunge(rig, boss ? FistReach : SwordReach);
        var t = rig.cycleTime / seconds;
        rig.cycleTime += dt;
        if (rig.cycleTime >= seconds)
            rig.cycleTime = 0f;
        return boss ? UnitClips.Slam(t, rig.lunge) : UnitClips.Swing(t, rig.lunge);
    }

    private static float Lunge(Rig rig, float weaponReach)
    {
        if (rig.unit?.nearPlayer is not { } target || !target.Exists())
            return 0f;
        var own = rig.unit.transform;
        var scale = MathF.Max(0.01f, own.lossyScale.X);
        var gap = target.position - own.position;
        gap.Y = 0f;
        return Math.Clamp((gap.Length() - Bite) / scale - weaponReach, 0f, 2.5f);
    }

    private static UnitPose Shoot(Animator animator, Rig rig)
    {
        if (!rig.shotReleased && rig.clipTime >= UnitClips.ShotReleaseAt)
        {
            rig.shotReleased = true;
            animator.FireEvent("ArcherShooter");
        }
        if (!rig.shotDone && rig.clipTime >= UnitClips.ShotSeconds)
        {
            rig.shotDone = true;
            animator.FireEvent("ArcherIdle");
        }
        return rig.unit?.typePlayer == TYPE_PLAYER.ATK_PHEP ? UnitClips.Cast(rig.clipTime) : UnitClips.Bow(rig.clipTime);
    }

    private static void Apply(Rig rig)
    {
        ref readonly var p = ref rig.shown;
        if (rig.body is not null)
        {
            rig.body.localPosition = rig.bodyRest + p.bodyOffset;
            rig.body.localEulerAngles = new Vector3(p.bodyPitch, 0f, p.bodyRoll);
        }
        Turn(rig.armR, p.armR);
        Turn(rig.armL, p.armL);
        Turn(rig.legL, p.legL);
        Turn(rig.legR, p.legR);
        if (rig.legL is not null)
            rig.legL.localPosition = rig.legLRest + p.legsOffset;
        if (rig.legR is not null)
            rig.legR.localPosition = rig.legRRest + p.legsOffset;
        // The side ring stays on the ground under the feet as they step, and the bars and badge over them, so a
        // lunge never leaves them hanging over the spot the unit left.
        var step = new Vector3(p.legsOffset.X, 0f, p.legsOffset.Z);
        if (rig.ring is not null)
            rig.ring.localPosition = rig.ringRest + step;
        MoveOverlays(rig, step);
    }

    private static void MoveOverlays(Rig rig, Vector3 step)
    {
        if (step == rig.overlayStep)
            return;
        rig.overlayStep = step;
        for (var i = 0; i < rig.overlays.Length; i++)
            rig.overlays[i].localPosition = rig.overlayRest[i] + step;
    }

    private static void Turn(Transform? joint, Vector2 pitchAndRoll)
    {
        if (joint is not null)
            joint.localEulerAngles = new Vector3(pitchAndRoll.X, 0f, pitchAndRoll.Y);
    }
}
