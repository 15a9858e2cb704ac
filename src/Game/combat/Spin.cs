using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>Turns a part steadily: a propeller, a floating coin.</summary>
public sealed class Spin : MonoBehaviour
{
    public Vector3 degreesPerSecond;

    protected override void Update() => transform.Rotate(degreesPerSecond * Time.deltaTime);
}
