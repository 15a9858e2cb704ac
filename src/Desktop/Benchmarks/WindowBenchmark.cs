using System.Diagnostics;
using Kestrovar.Desktop.Fonts;
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;
using Kestrovar.Desktop.Rendering;
using Kestrovar.Desktop.Window;
using Kestrovar.Platform;
using Raylib_cs;

namespace Kestrovar.Desktop.Benchmarks;

/// <summary>
/// Plays a scene in the real portrait window for a number of frames, unthrottled, in turns with a bare raylib
/// program drawing as many lit bodies (<see cref="BareBodies"/>): on a shared machine both sides then see the same
/// load, and the ratio of their frames is what carries from one machine to another.
/// </summary>
public static class WindowBenchmark
{
    private const int Turns = 10;
    private const int WarmUpFrames = 60;

    /// <summary>The game's series and the bare program's, the game's last picture saved to <paramref name="screenshot"/> if given; null when no window can be opened.</summary>
    public static (FrameSeries Game, FrameSeries Bare)? Run(Engine engine, int frames, string? screenshot = null)
    {
        using var window = GameWindow.Open(WindowSize.Portrait);
        if (window is null)
            return null;
        Raylib.SetTargetFPS(0);
        using var font = PendingFont.Start().Finish();
        using var renderer = new SceneRenderer(font);
        for (var i = 0; i < WarmUpFrames; i++)
            GameFrame(engine, renderer);
        using var bare = new BareBodies(renderer.Stats.Bodies);
        for (var i = 0; i < WarmUpFrames; i++)
            BareFrame(bare);

        var game = new FrameSeries("game", frames);
        var yardstick = new FrameSeries("bare raylib", frames);
        var collections = GC.CollectionCount(0);
        for (var turn = 0; turn < Turns; turn++)
        {
            var count = frames / Turns + (turn < frames % Turns ? 1 : 0);
            for (var i = 0; i < count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                GameFrame(engine, renderer);
                game.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            for (var i = 0; i < count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                BareFrame(bare);
                yardstick.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        game.Collections = GC.CollectionCount(0) - collections;
        if (screenshot is not null)
        {
            engine.Tick(FixedFrame.Seconds, FixedFrame.Seconds);
            WindowRun.Present(renderer, engine, screenshot);
        }
        game.Bodies = renderer.Stats.Bodies;
        game.DrawCalls = renderer.Stats.DrawCalls;
        game.Triangles = renderer.Stats.Triangles;
        yardstick.Bodies = yardstick.DrawCalls = bare.Count;
        yardstick.Triangles = bare.Count * bare.TrianglesPerBody;
        return (game, yardstick);
    }

    private static void GameFrame(Engine engine, SceneRenderer renderer)
    {
        engine.Tick(FixedFrame.Seconds, FixedFrame.Seconds);
        WindowRun.Present(renderer, engine, null);
    }

    private static void BareFrame(BareBodies bare)
    {
        Raylib.BeginDrawing();
        bare.Draw();
        Raylib.EndDrawing();
    }
}
