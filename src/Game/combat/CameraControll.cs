using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The battle camera: holding the pointer and moving it orbits the camera around its target, the wheel zooms, and
/// the camera glides to its wanted place each frame. Pitch stays between 20 and 80 degrees, zoom between 5 and 20.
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
        distance = Math.Clamp(distance, minDistance, maxDistance);
        if (Input.GetMouseButton(0))
        {
            x += Input.GetAxis("Mouse X") * xSpeed * 0.02f;
            y -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
        }
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        var rotation = Rotations.Euler(y, x, 0f);
        var wanted = Vector3.Transform(target.position + new Vector3(0f, 0f, -distance), rotation);
        transform.position = Vector3.Lerp(transform.position, wanted, MathF.Min(1f, Time.deltaTime * cameraSpeed));
        transform.rotation = rotation;
    }

    private static float ClampAngle(float angle, float min, float max) => Mathf.ClampAngle(angle, min, max);
}
