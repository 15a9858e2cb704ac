using Kestrovar.Platform.Scripting;

namespace Kestrovar.Platform;

/// <summary>
/// Runs an engine without a window in fixed 1/60 s frames and acts as a player would: pointer presses, drags and
/// clicks go through the same input path as the mouse.
/// </summary>
public class HeadlessHost
{
    public HeadlessHost(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !Engine.QuitRequested; i++)
            Engine.Tick(FixedFrame.Seconds, FixedFrame.Seconds);
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FixedFrame.Seconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when <paramref name="limitSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, float limitSeconds)
    {
        var frames = (int)MathF.Ceiling(limitSeconds / FixedFrame.Seconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            RunFrames(1);
        }
        return condition();
    }

    /// <summary>Press, move and release take reference-canvas coordinates (540 x 960).</summary>
    public void Press(Vector2 canvasPoint)
    {
        // A player presses on what is shown: a scene that is about to load is shown first.
        if (Engine.Scenes.HasPendingLoad)
            RunFrames(1);
        Engine.Input.SetPointer(ToScreen(canvasPoint), true);
        RunFrames(1);
    }

    public void Move(Vector2 canvasPoint)
    {
        Engine.Input.MovePointer(ToScreen(canvasPoint));
        RunFrames(1);
    }

    public void Release()
    {
        Engine.Input.SetButton(false);
        RunFrames(1);
    }

    /// <summary>Moves the pointer and lets go of it in the same frame.</summary>
    public void Release(Vector2 canvasPoint)
    {
        Engine.Input.SetPointer(ToScreen(canvasPoint), false);
        RunFrames(1);
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (up is positive) within the next frame, then runs <paramref name="frames"/>.</summary>
    public void Scroll(float notches, int frames = 1)
    {
        Engine.Input.AddScroll(notches);
        RunFrames(frames);
    }

    /// <summary>Presses the key for one frame and lets go of it for the next, like a quick tap.</summary>
    public void TapKey(KeyCode key)
    {
        Engine.Input.SetKey(key, true);
        RunFrames(1);
        Engine.Input.SetKey(key, false);
        RunFrames(1);
    }

    /// <summary>Presses the controller button for one frame and lets go of it for the next.</summary>
    public void TapPad(PadButton button)
    {
        Engine.Input.SetPadButton(button, true);
        RunFrames(1);
        Engine.Input.SetPadButton(button, false);
        RunFrames(1);
    }

    /// <summary>Presses at one point, moves in even steps over <paramref name="seconds"/>, releases at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        var steps = Math.Max(2, (int)MathF.Ceiling(seconds / FixedFrame.Seconds));
        for (var i = 1; i <= steps; i++)
            Move(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    /// <summary>Clicks the centre of the named UI object, or of the named 3D object as the camera shows it.</summary>
    public bool Click(string objectName)
    {
        if (FindShown(objectName) is not { } obj || CanvasPoints.Of(obj) is not { } point)
            return false;
        Click(point);
        return true;
    }

    /// <summary>Presses and releases at a reference-canvas point, a frame each, like a quick tap.</summary>
    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release();
    }

    /// <summary>
    /// The shown object of that name: a UI object on a screen canvas first, else any shown object (a 3D one or on a
    /// world canvas). A switched-off canvas shows nothing under it.
    /// </summary>
    public GameObject? FindShown(string name) =>
        SceneWalk.FindOnScreenCanvas(Engine, name) ?? SceneWalk.FindShown(Engine, name);

    private Vector2 ToScreen(Vector2 canvasPoint) => Letterbox.Current.ToScreen(canvasPoint);
}
