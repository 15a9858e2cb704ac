namespace Kestrovar.Platform;

/// <summary>
/// A perspective camera looking along its forward axis. It draws into the letterboxed portrait frame of the
/// window; screen points are window pixels with the origin at the top left, and a screen point's z is the depth
/// along the camera's forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.1f;

    public float farClipPlane { get; set; } = 200f;

    public Color backgroundColor { get; set; } = new(0.5f, 0.7f, 0.9f);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Engine.Current.Cameras)
            {
                if (!c.isActiveAndEnabled)
                    continue;
                if (c.CompareTag("MainCamera"))
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>The drawn area in window pixels.</summary>
    public Letterbox Viewport => Letterbox.Current;

    public float aspect => Letterbox.ReferenceWidth / Letterbox.ReferenceHeight;

    /// <summary>World to camera space: camera at the origin, looking along +Z, +Y up, +X right.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var camToWorld = Matrix4x4.CreateFromQuaternion(transform.rotation)
                * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(camToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, worldToCameraMatrix);
        var f = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var depth = p.Z == 0f ? 1e-6f : p.Z;
        var ndcX = p.X * f / aspect / depth;
        var ndcY = p.Y * f / depth;
        var vp = Viewport;
        return new Vector3(vp.OffsetX + (ndcX + 1f) / 2f * vp.Width, vp.OffsetY + (1f - ndcY) / 2f * vp.Height, p.Z);
    }

    /// <summary>The world point at depth <c>screen.Z</c> along the forward axis under the screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var vp = Viewport;
        var ndcX = (screen.X - vp.OffsetX) / vp.Width * 2f - 1f;
        var ndcY = 1f - (screen.Y - vp.OffsetY) / vp.Height * 2f;
        var f = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var local = new Vector3(ndcX * aspect / f * screen.Z, ndcY / f * screen.Z, screen.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    public Ray ScreenPointToRay(Vector3 screen)
    {
        var through = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 1f));
        var origin = transform.position;
        return new Ray(origin, Vector3.Normalize(through - origin));
    }

    internal override void OnAttached(Engine engine) => engine.Cameras.Add(this);

    internal override void OnDetached(Engine engine) => engine.Cameras.Remove(this);
}
