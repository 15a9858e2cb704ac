/*
 * Compares two routes from the world to the screen: ViewProjection, used for drawing, and
 * Camera.WorldToScreenPoint. The main test projects a grid of points both ways through several
 * windows and camera poses. The others check the depth range of the projection matrix alone,
 * through Ndc, and the scale PixelsPerUnitAt reports. An Engine is created before the tests that
 * use a camera.
 */
using System.Numerics;
using Kestrovar.Desktop.Rendering;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Tests.Rendering;

/// <summary>What GL draws must land where the game thinks it is: clicks on 3D objects depend on it.</summary>
public class ViewProjectionTests
{
    public static TheoryData<int, int, float, float, float> Views => new()
    {
        // window width, height, camera pitch, yaw, field of view
        { 540, 960, 45f, 0f, 60f },
        { 1280, 1024, 30f, 20f, 50f },
        { 400, 1000, 60f, -35f, 40f },
        { 1920, 1080, 10f, 180f, 75f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Drawn_pixels_match_the_cameras_screen_points(int width, int height, float pitch, float yaw, float fov)
    {
        // The instance is discarded: what counts is that its constructor runs, with this window
        // size, before the camera is made and Letterbox.Current is read.
        _ = new Engine(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.fieldOfView = fov;
        camera.transform.rotation = Rotations.Euler(pitch, yaw, 0);
        // Backs the camera 12 units away along its own view so the grid around the origin lies
        // ahead, then shifts it off centre.
        camera.transform.position = -camera.transform.forward * 12f + new Vector3(0.5f, 1f, -0.3f);
        var view = new ViewProjection(camera, Letterbox.Current);

        var points = 0;
        for (var x = -3; x <= 3; x++)
        {
            for (var z = -3; z <= 3; z++)
            {
                var world = new Vector3(x * 1.3f, (x + z) * 0.4f, z * 1.1f);
                var expected = camera.WorldToScreenPoint(world);
                // Points up to the near plane are not drawn, so there is no pixel to compare.
                if (expected.Z <= camera.nearClipPlane)
                    continue;
                var drawn = view.ToScreen(world);
                Assert.InRange(drawn.X - expected.X, -0.01f, 0.01f);
                Assert.InRange(drawn.Y - expected.Y, -0.01f, 0.01f);
                Assert.InRange(drawn.Z - expected.Z, -1e-3f, 1e-3f);
                points++;
            }
        }
        // Keeps the test from passing because nearly all of the 49 points were skipped.
        Assert.True(points > 20);
    }

    [Fact]
    public void Depth_runs_from_the_near_plane_to_the_far_plane()
    {
        var projection = ViewProjection.Perspective(1.5f, 0.5625f, 0.3f, 100f);

        // GL's clip volume runs from -1 at the near plane to 1 at the far plane.
        Assert.Equal(-1f, Ndc(projection, 0.3f), 4);
        Assert.Equal(1f, Ndc(projection, 100f), 4);
    }

    [Fact]
    public void A_world_canvas_scales_with_distance()
    {
        _ = new Engine();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var view = new ViewProjection(camera, Letterbox.Current);

        // One world unit seen face-on at depth d covers what PixelsPerUnitAt(d) says.
        var near = view.ToScreen(new Vector3(0, 0, 4)).Y - view.ToScreen(new Vector3(0, 1, 4)).Y;
        // The foot's Y less the head's: a positive scale means screen Y falls as world Y rises.
        var far = view.ToScreen(new Vector3(0, 0, 8)).Y - view.ToScreen(new Vector3(0, 1, 8)).Y;
        Assert.Equal(view.PixelsPerUnitAt(4), near, 3);
        Assert.Equal(view.PixelsPerUnitAt(8), far, 3);
    }

    private static float Ndc(Matrix4x4 projection, float depth)
    {
        // Depth goes in as +Z, and the division by W turns clip space into normalized depth.
        var clip = Vector4.Transform(new Vector4(0, 0, depth, 1), projection);
        return clip.Z / clip.W;
    }
}
