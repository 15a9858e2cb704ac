using System.Numerics;
using Kestrovar.Desktop.Audio;
using Kestrovar.Desktop.Options;
using Kestrovar.Desktop.Rendering;
using Kestrovar.Desktop.Text;
using Kestrovar.Desktop.Window;
using Raylib_cs;

namespace Kestrovar.Desktop.Hosting;

public static class GameLauncher
{
    public static int Run(DesktopOptions options, PendingFont pendingFont)
    {
        using var window = GameWindow.Open(options.Size);
        if (window is null)
        {
            Console.Error.WriteLine("Cannot open a window: this needs a desktop with OpenGL 3.3 (or use --headless).");
            return 1;
        }
        using var font = pendingFont.Finish();
        using var audio = AudioDevice.Open(options.Mute, Console.WriteLine);
        using var lit = new LitShader();
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        var label = new Utf8Label();
        label.Set("Kestrovar " + font.Source);
        var frame = 0;
        while (!window.CloseRequested)
        {
            frame++;
            var size = window.Size;
            var cam = new ViewProjection(new Vector3(0, 3, -5), Quaternion.CreateFromYawPitchRoll(0, 0.5f, 0), 60, 0.3f, 100, size);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(90, 140, 200, 255));
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(ViewProjection.ForRaylib(cam.Projection));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(ViewProjection.ForRaylib(cam.View));
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            lit.SetLight(new Vector3(0.3f, -1f, 0.5f), new Vector3(1f, 0.95f, 0.85f), new Vector3(0.45f, 0.5f, 0.6f), new Vector3(0.25f, 0.22f, 0.2f));
            lit.SetEmission(Vector3.Zero);
            var mat = material;
            unsafe { mat.Maps[0].Color = new Color(220, 80, 60, 255); }
            Raylib.DrawMesh(cube, mat, ViewProjection.ForRaylib(Matrix4x4.CreateRotationY(frame * 0.02f) * Matrix4x4.CreateTranslation(1, 0.5f, 0)));
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            Rlgl.EnableBackfaceCulling();
            var p = cam.ToScreen(new Vector3(1, 0.5f, 0));
            Raylib.DrawCircleV(new Vector2(p.X, p.Y), 4, Color.Yellow);
            font.Draw(font.Regular, label.Bytes, new Vector2(20, 20), 32, Color.White);
            if (options.Frames is { } n && frame >= n)
            {
                if (options.ScreenshotFile is { } file && !ScreenCapture.Save(file, out var error))
                {
                    Console.Error.WriteLine(error);
                    return 1;
                }
                Raylib.EndDrawing();
                return 0;
            }
            Raylib.EndDrawing();
        }
        return 0;
    }
}
