using Kestrovar.Desktop.Fonts;
using Kestrovar.Desktop.Rendering.Ui;
using Kestrovar.Platform;
using Raylib_cs;

namespace Kestrovar.Desktop.Rendering;

/// <summary>Draws one picture of the engine's state: the 3D scene in the letterboxed frame, then the canvases.</summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(18, 20, 28, 255);

    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvases;

    public SceneRenderer(UiFont font)
    {
        world = new WorldRenderer(Stats);
        canvases = new CanvasRenderer(font);
    }

    /// <summary>What the last picture drew.</summary>
    public RenderStats Stats { get; } = new();

    public void Draw(Engine engine)
    {
        Stats.Reset();
        Raylib.ClearBackground(Bars);
        var frame = Letterbox.For(engine.ScreenWidth, engine.ScreenHeight);
        ViewProjection? view = null;
        if (Camera.main is { } camera)
            view = world.Draw(engine, camera, frame, Raylib.GetRenderHeight());
        canvases.Draw(engine, frame, view);
    }

    public void Dispose() => world.Dispose();
}
