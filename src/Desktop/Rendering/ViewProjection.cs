using System.Numerics;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Rendering;

/// <summary>
/// The matrices of a perspective camera in the game's left-handed world (+X right, +Y up, +Z forward),
/// in System.Numerics' row-vector convention, mapping straight to GL clip space: GL's normalised device
/// space is itself left-handed (z into the screen), so no mirroring is needed; only the triangle winding
/// of meshes built for a right-handed world appears reversed, which the renderer accounts for.
/// </summary>
public readonly struct ViewProjection
{
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjectionMatrix { get; }
    /// <summary>The drawn area in window pixels: the camera's letterboxed frame.</summary>
    public Letterbox Viewport { get; }
    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public float FocalLength { get; }

    public ViewProjection(Camera camera, Letterbox viewport)
        : this(camera.worldToCameraMatrix, camera.transform.position, camera.transform.rotation,
            camera.fieldOfView, camera.aspect, camera.nearClipPlane, camera.farClipPlane, viewport)
    {
    }

    public ViewProjection(Matrix4x4 view, Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect,
        float near, float far, Letterbox viewport)
    {
        View = view;
        Position = position;
        Rotation = rotation;
        Viewport = viewport;
        FocalLength = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        Projection = Perspective(FocalLength, aspect, near, far);
        ViewProjectionMatrix = View * Projection;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>GL-style clip space (depth -1 at near, +1 at far) looking along +Z.</summary>
    public static Matrix4x4 Perspective(float focalLength, float aspect, float near, float far) => new(
        focalLength / aspect, 0, 0, 0,
        0, focalLength, 0, 0,
        0, 0, (far + near) / (far - near), 1,
        0, 0, -2f * far * near / (far - near), 0);

    /// <summary>
    /// Where GL draws <paramref name="world"/> inside the viewport: window pixels from the top-left, and the
    /// depth along the camera's forward axis in z (negative behind the camera).
    /// </summary>
    public Vector3 ToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var w = clip.W == 0f ? 1e-6f : clip.W;
        var x = Viewport.OffsetX + (clip.X / w + 1f) * 0.5f * Viewport.Width;
        var y = Viewport.OffsetY + (1f - clip.Y / w) * 0.5f * Viewport.Height;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>Window pixels covered by one world unit seen face-on at <paramref name="depth"/>.</summary>
    public float PixelsPerUnitAt(float depth) => FocalLength * Viewport.Height * 0.5f / MathF.Max(depth, 1e-4f);

    /// <summary>A row-vector matrix in the column-vector layout that raylib and rlgl take.</summary>
    public static Matrix4x4 ForRaylib(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
