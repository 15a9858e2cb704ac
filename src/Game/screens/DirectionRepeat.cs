namespace Kestrovar.Game.Screens;

/// <summary>A held direction steps once when pressed, then, held on, again and again after a short delay.</summary>
public sealed class DirectionRepeat
{
    private const float FirstDelay = 0.4f;
    private const float Interval = 0.12f;

    private Vector2 held;
    private float nextStep;

    /// <summary>The direction to step this frame (zero for none), given the one held now and the real time.</summary>
    public Vector2 Step(Vector2 direction, float now)
    {
        if (direction == Vector2.Zero)
        {
            held = Vector2.Zero;
            return Vector2.Zero;
        }
        if (direction != held)
        {
            held = direction;
            nextStep = now + FirstDelay;
            return direction;
        }
        if (now < nextStep)
            return Vector2.Zero;
        nextStep = now + Interval;
        return direction;
    }
}
