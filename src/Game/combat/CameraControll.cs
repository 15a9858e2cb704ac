using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The battle camera: holding the pointer and moving it orbits the camera around its target, the wheel zooms, and
/// the camera glides to its wanted place each frame; on the controller the right stick orbits and the triggers zoom
/// (right in, left out). Pitch stays between 20 and 80 degrees, zoom between 5 and 20.
/// </summary>
public sealed class CameraControll : MonoBehaviour
{
    public Transform? target;
    public Transform? cam;
    public float distance = 10f;
    public int cameraSpeed = 5;
    private float xSpeed = 175f;
    private float ySpeed = 75f;
    private int yMinLimit = 20;
    private int yMaxLimit = 80;
    public int minDistance = 5;
    public int maxDistance = 20;
    private float x;
    private float y;

    /// <summary>Degrees a second the right stick turns the camera when pushed fully.</summary>
    private const float StickTurn = 120f;

    /// <summary>The share of the distance a held trigger zooms by in a second.</summary>
    private const float TriggerZoom = 1.2f;

    protected override void Start()
    {
        var angles = transform.eulerAngles;
        x = angles.Y;
        y = angles.X;
        if (GetComponent<Rigidbody>() is { } body)
            body.freezeRotation = true;
    }

    protected override void Update()
    {
        if (target is null || cam is null)
            return;
        distance -= Input.GetAxis("Mouse ScrollWheel") * distance;
        var pad = Engine.Current.Input;
        var zoom = (pad.GetPadButton(PadButton.LT) ? 1f : 0f) - (pad.GetPadButton(PadButton.RT) ? 1f : 0f);
        distance += zoom * TriggerZoom * Time.deltaTime * distance;
        distance = Math.Clamp(distance, minDistance, maxDistance);
        if (Input.GetMouseButton(0))
        {
            x += Input.GetAxis("Mouse X") * xSpeed * 0.02f;
            y -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
        }
        var stick = pad.GetStick(PadStick.Right);
        x += stick.X * StickTurn * Time.deltaTime;
        y += stick.Y * StickTurn * Time.deltaTime;
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        var rotation = Rotations.Euler(y, x, 0f);
        var wanted = Vector3.Transform(target.position + new Vector3(0f, 0f, -distance), rotation);
        transform.position = Vector3.Lerp(transform.position, wanted, MathF.Min(1f, Time.deltaTime * cameraSpeed));
        transform.rotation = rotation;
    }

    private static float ClampAngle(float angle, float min, float max) => Mathf.ClampAngle(angle, min, max);
}
