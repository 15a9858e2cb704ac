using System.Numerics;
using Kestrovar.Desktop.Window;
using Kestrovar.Platform;
using Raylib_cs;
using Touch = Kestrovar.Platform.Touch;

namespace Kestrovar.Desktop.Hosting;

/// <summary>
/// The player's mouse, touches, keys and controller, read from raylib once per drawn picture and given to every game
/// frame of that picture. Window pixels, origin top-left. A click or key press that begins and ends between two
/// pictures still reaches the game: the click as one frame held and the next released (several such clicks one
/// after another), the key as a press of the first frame. A press reaches the game where it happened, even when the
/// pointer moved on before the picture's read. Clicks held back for later frames are dropped when a scene loads, as
/// they were aimed at the old one. The pointer hides while the keys or the controller steer, until the mouse moves.
/// </summary>
public sealed class PlayerInput : IFrameDriver
{
    private const int MaxTouches = 10;
    private static readonly (KeyboardKey Raylib, KeyCode Game)[] Keys =
    [
        (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.One, KeyCode.Alpha1),
        (KeyboardKey.Two, KeyCode.Alpha2), (KeyboardKey.Three, KeyCode.Alpha3), (KeyboardKey.Kp1, KeyCode.Alpha1),
        (KeyboardKey.Kp2, KeyCode.Alpha2), (KeyboardKey.Kp3, KeyCode.Alpha3), (KeyboardKey.Q, KeyCode.Q),
        (KeyboardKey.W, KeyCode.W), (KeyboardKey.E, KeyCode.E), (KeyboardKey.S, KeyCode.S), (KeyboardKey.P, KeyCode.P),
        (KeyboardKey.F11, KeyCode.F11), (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
        (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow),
    ];

    private readonly Touch[] touches = new Touch[MaxTouches * 2];
    private readonly int[] previousIds = new int[MaxTouches];
    private readonly Vector2[] previousPositions = new Vector2[MaxTouches];
    private int previousCount;
    private readonly QuickClicks quickClicks = new();
    private readonly PadReading[] pads = Enumerable.Range(0, RaylibGamepads.Slots).Select(_ => new PadReading()).ToArray();
    private readonly PadFeed padFeed = new();
    private int sceneLoads;

    public bool Lockstep => false;

    public int ExitCode => 0;

    public bool BeforeFrame(Engine engine, bool firstOfPicture)
    {
        var input = engine.Input;
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (input.SceneLoads != sceneLoads)
        {
            sceneLoads = input.SceneLoads;
            quickClicks.Drop();
        }
        if (firstOfPicture)
        {
            quickClicks.Add(MouseButtonPresses.TakeEvents());
            input.AddScroll(Raylib.GetMouseWheelMove());
            FeedTouches(input);
            FeedKeys(input);
            RaylibGamepads.Read(pads);
            padFeed.Feed(input, pads);
            ShowPointerFor(input.LastInput);
        }
        var (pointerHeld, pointer) = quickClicks.Next(held, Raylib.GetMousePosition());
        input.SetPointer(pointer, pointerHeld);
        return true;
    }

    public string? TakeScreenshotRequest() => null;

    private static void ShowPointerFor(InputDevice device)
    {
        var hide = device != InputDevice.Mouse;
        if (hide == Raylib.IsCursorHidden())
            return;
        if (hide)
            Raylib.HideCursor();
        else
            Raylib.ShowCursor();
    }

    private static void FeedKeys(InputState input)
    {
        foreach (var (_, game) in Keys)
            input.SetKey(game, false);
        foreach (var (key, game) in Keys)
        {
            if (Raylib.IsKeyDown(key))
                input.SetKey(game, true);
        }
        // raylib queues every press of the picture, also one already released, which its polled state misses.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (key, game) in Keys)
            {
                if ((int)key == pressed && !(game == KeyCode.Return && EnterPresses.Installed))
                    input.TapKey(game);
            }
        }
        // Enter's presses come from the window's own queue, which says whether Alt was down with each.
        foreach (var withAlt in EnterPresses.TakePresses())
        {
            if (withAlt)
                input.TapKeyWithAlt(KeyCode.Return);
            else
                input.TapKey(KeyCode.Return);
        }
    }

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
