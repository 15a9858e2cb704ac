namespace Kestrovar.Platform;

/// <summary>Small float helpers the game code uses.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        if (distance <= maxDelta || distance == 0f)
            return target;
        return current + toTarget / distance * maxDelta;
    }

    /// <summary>Wraps an angle into (-360, 360) and clamps it, for orbit cameras.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Clamp(angle, min, max);
    }
}
