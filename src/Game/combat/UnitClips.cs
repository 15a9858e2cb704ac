namespace Kestrovar.Game.Combat;

/// <summary>
/// The clips as poses over time, in model units and degrees. A unit holds its weapon in the right hand (the
/// archer's bow in the left); a sword at rest points forward, so a chop from over the shoulder sweeps it down
/// through whatever stands in front.
/// </summary>
public static class UnitClips
{
    public const float SwingSeconds = 0.8f;
    public const float SlamSeconds = 1.1f;
    public const float ShotSeconds = 0.6f;
    public const float ShotReleaseAt = 0.3f;
    public const float DieSeconds = 0.6f;

    /// <summary>Where the cut of a swing peaks, as a share of the cycle; the lunge is full there.</summary>
    private const float CutStart = 0.4f;
    private const float CutEnd = 0.55f;

    public static UnitPose Idle(float time)
    {
        var breath = MathF.Sin(time * 2.4f);
        return new UnitPose
        {
            bodyOffset = new Vector3(0f, 0.02f * breath, 0f),
            armR = new Vector2(-10f + 3f * breath, 0f),
            armL = new Vector2(-10f - 3f * breath, 0f),
        };
    }

    public static UnitPose Run(float time)
    {
        var stride = MathF.Sin(time * 13f);
        var bounce = new Vector3(0f, 0.06f * MathF.Abs(stride), 0f);
        return new UnitPose
        {
            bodyOffset = bounce,
            legsOffset = bounce,
            bodyPitch = 12f,
            armR = new Vector2(-40f * stride - 10f, 0f),
            armL = new Vector2(40f * stride - 10f, 0f),
            legL = new Vector2(45f * stride, 0f),
            legR = new Vector2(-45f * stride, 0f),
        };
    }

    /// <summary>
    /// A chop: the sword goes up over the shoulder, then comes down and forward as the body lunges
    /// <paramref name="lunge"/> towards the target, then both draw back so the blade leaves the target's body.
    /// </summary>
    public static UnitPose Swing(float t, float lunge)
    {
        float arm, push;
        if (t < CutStart)
        {
            var up = Smooth(t / CutStart);
            arm = -135f * up;
            push = -0.1f * up;
        }
        else if (t < CutEnd)
        {
            var cut = Smooth((t - CutStart) / (CutEnd - CutStart));
            arm = -135f + 170f * cut;
            push = -0.1f + (lunge + 0.1f) * cut;
        }
        else
        {
            var back = Smooth((t - CutEnd) / (1f - CutEnd));
            arm = 35f - 35f * back;
            push = lunge * (1f - back);
        }
        var lean = push > 0f ? 20f * push / MathF.Max(0.3f, lunge) : -8f;
        return new UnitPose
        {
            bodyOffset = new Vector3(0f, -0.05f * MathF.Max(0f, push), push),
            // The whole unit steps into the lunge, so the legs stay under the body.
            legsOffset = new Vector3(0f, 0f, push),
            bodyPitch = lean,
            armR = new Vector2(arm, 0f),
            armL = new Vector2(-55f, 15f),
            legL = new Vector2(-30f * Math.Clamp(push, 0f, 1f), 0f),
            legR = new Vector2(25f * Math.Clamp(push, 0f, 1f), 0f),
        };
    }

    /// <summary>The boss raises both fists overhead and hammers them down together in front of it.</summary>
    public static UnitPose Slam(float t, float lunge)
    {
        float arm, push, crouch;
        if (t < 0.45f)
        {
            var up = Smooth(t / 0.45f);
            arm = -170f * up;
            push = -0.15f * up;
            crouch = 0f;
        }
        else if (t < 0.6f)
        {
            var down = Smooth((t - 0.45f) / 0.15f);
            arm = -170f + 130f * down;
            push = -0.15f + (lunge + 0.15f) * down;
            crouch = 0.35f * down;
        }
        else
        {
            var back = Smooth((t - 0.6f) / 0.4f);
            arm = -40f + 40f * back;
            push = lunge * (1f - back);
            crouch = 0.35f * (1f - back);
        }
        return new UnitPose
        {
            bodyOffset = new Vector3(0f, -crouch, push),
            legsOffset = new Vector3(0f, 0f, push),
            bodyPitch = 25f * crouch / 0.35f,
            armR = new Vector2(arm, -22f * crouch / 0.35f),
            armL = new Vector2(arm, 22f * crouch / 0.35f),
            legL = new Vector2(-20f * crouch / 0.35f, 0f),
            legR = new Vector2(20f * crouch / 0.35f, 0f),
        };
    }

    /// <summary>The bow arm goes up to aim while the other hand draws the string back; the shot leaves at full draw.</summary>
    public static UnitPose Bow(float t)
    {
        var draw = Smooth(Math.Clamp(t / ShotReleaseAt, 0f, 1f));
        var recoil = t > ShotReleaseAt ? MathF.Sin(Math.Clamp((t - ShotReleaseAt) / 0.15f, 0f, 1f) * MathF.PI) : 0f;
        var lower = Smooth(Math.Clamp((t - 0.45f) / 0.15f, 0f, 1f));
        return new UnitPose
        {
            bodyOffset = new Vector3(0f, 0f, -0.05f * recoil),
            legsOffset = new Vector3(0f, 0f, -0.05f * recoil),
            bodyRoll = 6f * draw * (1f - lower),
            armL = new Vector2(-90f * draw * (1f - lower) - 10f * lower, 0f),
            armR = new Vector2((-95f + 30f * recoil) * draw * (1f - lower) - 10f * lower, -35f * draw * (1f - lower)),
        };
    }

    /// <summary>The staff is raised and thrust at the target; the bolt leaves the orb at the thrust.</summary>
    public static UnitPose Cast(float t)
    {
        var raise = Smooth(Math.Clamp(t / ShotReleaseAt, 0f, 1f));
        var thrust = t > ShotReleaseAt ? MathF.Sin(Math.Clamp((t - ShotReleaseAt) / 0.2f, 0f, 1f) * MathF.PI * 0.5f) : 0f;
        var lower = Smooth(Math.Clamp((t - 0.45f) / 0.15f, 0f, 1f));
        var up = (1f - lower);
        return new UnitPose
        {
            bodyOffset = new Vector3(0f, 0.04f * raise * up, 0.08f * thrust * up),
            legsOffset = new Vector3(0f, 0f, 0.08f * thrust * up),
            bodyPitch = -6f * raise * up + 10f * thrust * up,
            armR = new Vector2((-70f * raise - 35f * thrust) * up - 10f * lower, 0f),
            armL = new Vector2(-50f * raise * up - 10f * lower, 20f * raise * up),
        };
    }

    /// <summary>
    /// Topples sideways, stiffly about the feet, towards <paramref name="side"/> (+1 or -1 along the unit's x axis),
    /// and lies there with its arms flung out: across the camera's view, so it reads as fallen from any side.
    /// </summary>
    public static UnitPose Die(float time, float hipHeight, float side)
    {
        var fall = Math.Clamp(time / DieSeconds, 0f, 1f);
        var tip = fall * fall;
        var roll = -side * 84f * tip;
        var angle = roll * MathF.PI / 180f;
        // The hips swing round the feet; at the end the body rests on its side a little above the ground.
        var hips = new Vector3(-hipHeight * MathF.Sin(angle), hipHeight * (MathF.Cos(angle) - 1f) + 0.22f * tip, 0f);
        return new UnitPose
        {
            bodyOffset = hips,
            bodyRoll = roll,
            legsOffset = hips,
            armR = new Vector2(-70f * tip, 40f * tip),
            armL = new Vector2(-20f * tip, -40f * tip),
            legL = new Vector2(-15f * tip, roll),
            legR = new Vector2(10f * tip, roll),
        };
    }

    /// <summary>Hops on the spot with both arms up, waving.</summary>
    public static UnitPose Cheer(float time)
    {
        var hop = MathF.Abs(MathF.Sin(time * 6f));
        var wave = MathF.Sin(time * 12f);
        var lift = new Vector3(0f, 0.3f * hop, 0f);
        return new UnitPose
        {
            bodyOffset = lift,
            // The feet leave the ground with the body.
            legsOffset = lift,
            armR = new Vector2(-165f, -15f + 12f * wave),
            armL = new Vector2(-165f, 15f - 12f * wave),
            legL = new Vector2(-25f * hop, 0f),
            legR = new Vector2(-25f * hop, 0f),
        };
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
