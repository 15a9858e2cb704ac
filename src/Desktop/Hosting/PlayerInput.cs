using System.Numerics;
using Kestrovar.Platform;
using Raylib_cs;
using Touch = Kestrovar.Platform.Touch;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// The player's mouse, touches and Esc key, read from raylib once per drawn picture and given to every game
/// frame of that picture. Window pixels, origin top-left.
/// </summary>
public sealed class PlayerInput : IFrameDriver
{
    private const int MaxTouches = 10;
    private readonly Touch[] touches = new Touch[MaxTouches * 2];
    private readonly int[] previousIds = new int[MaxTouches];
    private readonly Vector2[] previousPositions = new Vector2[MaxTouches];
    private int previousCount;
    private bool clickInOnePicture;

    public bool Lockstep => false;

    public int ExitCode => 0;

    public bool BeforeFrame(Engine engine, bool firstOfPicture)
    {
        var input = engine.Input;
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        var pressed = false;
        if (firstOfPicture)
        {
            // A click shorter than a picture still reaches the game: held for one frame, released the next.
            clickInOnePicture = Raylib.IsMouseButtonPressed(MouseButton.Left) && !held;
            pressed = clickInOnePicture;
            input.AddScroll(Raylib.GetMouseWheelMove());
            FeedTouches(input);
        }
        input.SetPointer(Raylib.GetMousePosition(), held || pressed);
        input.SetKey(KeyCode.Escape, Raylib.IsKeyDown(KeyboardKey.Escape));
        return true;
    }

    public string? TakeScreenshotRequest() => null;

    private void FeedTouches(InputState input)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var position = Raylib.GetTouchPosition(i);
            var known = Array.IndexOf(previousIds, id, 0, previousCount);
            var phase = known < 0 ? TouchPhase.Began : previousPositions[known] == position ? TouchPhase.Stationary : TouchPhase.Moved;
            touches[n++] = new Touch(id, position, phase);
        }
        for (var i = 0; i < previousCount; i++)
        {
            if (!Contains(touches, n, previousIds[i]))
                touches[n++] = new Touch(previousIds[i], previousPositions[i], TouchPhase.Ended);
        }
        previousCount = 0;
        for (var i = 0; i < n; i++)
        {
            if (touches[i].phase == TouchPhase.Ended)
                continue;
            previousIds[previousCount] = touches[i].fingerId;
            previousPositions[previousCount++] = touches[i].position;
        }
        input.SetTouches(touches.AsSpan(0, n));
    }

    private static bool Contains(Touch[] list, int count, int id)
    {
        for (var i = 0; i < count; i++)
        {
            if (list[i].fingerId == id)
                return true;
        }
        return false;
    }
}
