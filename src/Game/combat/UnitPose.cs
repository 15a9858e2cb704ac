namespace Kestrovar.Game.Combat;

/// <summary>
/// One picture of a unit's five joints: the body's lift and lean over the hips, each limb's swing forward
/// (negative pitch raises it to the front) and sideways (roll), and a shift of both hips (a fall moves them). Clips fill one in; the animator blends and applies it.
/// </summary>
public struct UnitPose
{
    public Vector3 bodyOffset;
    public float bodyPitch;
    public float bodyRoll;
    public Vector2 armR;
    public Vector2 armL;
    public Vector2 legL;
    public Vector2 legR;
    public Vector3 legsOffset;

    public static UnitPose Lerp(in UnitPose a, in UnitPose b, float t) => new()
    {
        bodyOffset = Vector3.Lerp(a.bodyOffset, b.bodyOffset, t),
        bodyPitch = a.bodyPitch + (b.bodyPitch - a.bodyPitch) * t,
        bodyRoll = a.bodyRoll + (b.bodyRoll - a.bodyRoll) * t,
        armR = Vector2.Lerp(a.armR, b.armR, t),
        armL = Vector2.Lerp(a.armL, b.armL, t),
        legL = Vector2.Lerp(a.legL, b.legL, t),
        legR = Vector2.Lerp(a.legR, b.legR, t),
        legsOffset = Vector3.Lerp(a.legsOffset, b.legsOffset, t),
    };
}
