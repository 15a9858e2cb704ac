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
    private static readonly (KeyboardKey Raylib, KeyCode Game)[] Keys = KeyTable();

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

    public void ReadPicture(Engine engine)
    {
        var input = engine.Input;
        DropClicksOfOldScene(input);
        quickClicks.Add(MouseButtonPresses.TakeEvents());
        input.AddScroll(Raylib.GetMouseWheelMove());
        FeedTouches(input);
        FeedKeys(input);
        RaylibGamepads.Read(pads);
        padFeed.Feed(input, pads);
        ShowPointerFor(input.LastInput);
    }

    public bool BeforeFrame(Engine engine)
    {
        var input = engine.Input;
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        DropClicksOfOldScene(input);
        var (pointerHeld, pointer) = quickClicks.Next(held, Raylib.GetMousePosition());
        input.SetPointer(pointer, pointerHeld);
        return true;
    }

    public string? TakeScreenshotRequest() => null;

    private void DropClicksOfOldScene(InputState input)
    {
        if (input.SceneLoads == sceneLoads)
            return;
        sceneLoads = input.SceneLoads;
        quickClicks.Drop();
    }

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

    /// <summary>Every key of the game by its raylib key, most by the same name; the number pad's digits and Enter count as the main ones.</summary>
    private static (KeyboardKey, KeyCode)[] KeyTable()
    {
        var table = new List<(KeyboardKey, KeyCode)>();
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            if (key != KeyCode.None)
                table.Add((RaylibKey(key), key));
        }
        table.Add((KeyboardKey.KpEnter, KeyCode.Return));
        for (var digit = 0; digit <= 9; digit++)
            table.Add((KeyboardKey.Kp0 + digit, Digit(digit)));
        return [.. table];
    }

    private static KeyCode Digit(int digit) => Enum.Parse<KeyCode>("Alpha" + digit);

    private static KeyboardKey RaylibKey(KeyCode key) => key switch
    {
        KeyCode.Return => KeyboardKey.Enter,
        KeyCode.UpArrow => KeyboardKey.Up,
        KeyCode.DownArrow => KeyboardKey.Down,
        KeyCode.LeftArrow => KeyboardKey.Left,
        KeyCode.RightArrow => KeyboardKey.Right,
        _ when KeyNames.Write(key) is [var digit] && char.IsAsciiDigit(digit) => KeyboardKey.Zero + (digit - '0'),
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };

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
