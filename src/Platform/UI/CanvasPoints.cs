using Kestrovar.Platform.Scripting;

namespace Kestrovar.Platform;

/// <summary>
/// Where things show on the portrait canvas, in reference units (540 x 960), through the main camera: the one way
/// the host, scripts and tests point at an object or a world point.
/// </summary>
public static class CanvasPoints
{
    /// <summary>A world point as the main camera shows it; null without a camera, behind it, or off the canvas.</summary>
    public static Vector2? OfWorld(Vector3 world)
    {
        if (Camera.main is not { } camera)
            return null;
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f)
            return null;
        var canvas = Letterbox.Current.ToCanvas(new Vector2(screen.X, screen.Y));
        var inside = canvas.X is >= 0f and <= Letterbox.ReferenceWidth && canvas.Y is >= 0f and <= Letterbox.ReferenceHeight;
        return inside ? canvas : null;
    }

    /// <summary>Where an object is pointed at: a screen-UI rectangle's centre, else its position as the camera shows it.</summary>
    public static Vector2? Of(GameObject obj) =>
        obj.transform is RectTransform rect && SceneWalk.IsOnScreenCanvas(obj) ? rect.CanvasCenter : OfWorld(obj.transform.position);
}
