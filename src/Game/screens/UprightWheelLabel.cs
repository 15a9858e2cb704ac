using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// A prize printed along a radius of the turning wheel. It reads from the hub outward on the upper half and is
/// turned half round on the lower half, so wherever the wheel stops no prize stands on its head.
/// </summary>
public sealed class UprightWheelLabel : MonoBehaviour
{
    /// <summary>A label lying across the wheel (at 90 degrees) keeps its printed side; only past this it turns.</summary>
    private const float FlipBeyondDegrees = 91f;

    /// <summary>The label's turn on the disc, in degrees, as the wheel prints it.</summary>
    public float printedAngle;

    private bool turned;

    protected override void Start() => Apply(ShouldTurn());

    protected override void LateUpdate()
    {
        var turn = ShouldTurn();
        if (turn != turned)
            Apply(turn);
    }

    private bool ShouldTurn()
    {
        var wheelAngle = transform.parent is { } wheel ? wheel.localEulerAngles.Z : 0f;
        // The label's turn on screen, brought into -180 to 180.
        var onScreen = ((wheelAngle + printedAngle) % 360f + 540f) % 360f - 180f;
        return MathF.Abs(onScreen) > FlipBeyondDegrees;
    }

    private void Apply(bool turn)
    {
        turned = turn;
        transform.localEulerAngles = new Vector3(0f, 0f, printedAngle + (turn ? 180f : 0f));
    }
}
