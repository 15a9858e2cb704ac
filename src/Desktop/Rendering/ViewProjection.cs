using System.Numerics;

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
    public Vector2 Viewport { get; }

    public ViewProjection(Vector3 position, Quaternion rotation, float verticalFovDegrees, float near, float far, Vector2 viewport)
    {
        Viewport = viewport;
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var view);
        View = view;
        Projection = Perspective(verticalFovDegrees, viewport.X / MathF.Max(viewport.Y, 1f), near, far);
        ViewProjectionMatrix = View * Projection;
    }

    /// <summary>GL-style clip space (depth -1 at near, +1 at far) looking along +Z.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var focal = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            focal / aspect, 0, 0, 0,
            0, focal, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>
    /// Where GL draws <paramref name="world"/>: window pixels from the top-left, and the depth along the
    /// camera's forward axis in z (negative behind the camera).
    /// </summary>
    public Vector3 ToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var w = clip.W == 0f ? 1e-6f : clip.W;
        var x = (clip.X / w + 1f) * 0.5f * Viewport.X;
        var y = (1f - clip.Y / w) * 0.5f * Viewport.Y;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>A row-vector matrix in the column-vector layout that raylib and rlgl take.</summary>
    public static Matrix4x4 ForRaylib(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
