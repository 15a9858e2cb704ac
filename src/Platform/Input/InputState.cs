namespace Kestrovar.Platform;

/// <summary>
/// Pointer, wheel, keys, controller buttons and touches of the current frame. The host (window or script) writes the raw state before a
/// frame; the engine derives this frame's presses and releases from it. A press that starts on a UI element belongs
/// to the UI until it is released, and the 3D scene does not see it.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysPrev = new bool[KeyCount];
    private readonly bool[] keysTapped = new bool[KeyCount];
    private readonly bool[] keysTappedWithAlt = new bool[KeyCount];
    private readonly bool[] keysVoid = new bool[KeyCount];
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;
    private readonly bool[] padHeld = new bool[PadCount];
    private readonly bool[] padPrev = new bool[PadCount];
    private readonly bool[] padVoid = new bool[PadCount];
    private readonly bool[] sticksVoid = new bool[2];
    private readonly List<Touch> touches = new();
    private readonly Vector2[] sticks = new Vector2[2];
    private Vector2 rawPosition;
    private bool rawHeld;
    private bool prevHeld;
    private float rawScroll;
    private Vector2 prevPosition;
    private bool hasPrevPosition;
    private Vector2 screenSize;
    private bool voidPress;

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    public float Scroll { get; private set; }

    /// <summary>The current press began on a UI element.</summary>
    public bool PressOwnedByUI { get; internal set; }

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>
    /// While a panel takes the next key for itself (the options panel binding one), no action answers: the key binds
    /// and does nothing else. The keys themselves still read.
    /// </summary>
    public bool ActionsHeld { get; set; }

    /// <summary>What the player used last; the mouse until a key or a controller says otherwise.</summary>
    public InputDevice LastInput { get; private set; }

    /// <summary>Which keys and controller buttons press which of the player's actions.</summary>
    public InputBindings Bindings { get; set; } = new();

    /// <summary>Counts the scene loads; a host holding input back for later frames drops it when this changes.</summary>
    public int SceneLoads { get; private set; }

    public void SetPointer(Vector2 position, bool held)
    {
        rawPosition = position;
        rawHeld = held;
    }

    public void MovePointer(Vector2 position) => rawPosition = position;

    public void SetButton(bool held) => rawHeld = held;

    public void AddScroll(float notches) => rawScroll += notches;

    public void SetKey(KeyCode key, bool held) => keysHeld[(int)key] = held;

    /// <summary>A press of the key within the coming frame, counted even if the key is already up again.</summary>
    public void TapKey(KeyCode key) => keysTapped[(int)key] = true;

    /// <summary>A press of the key made while Alt was down, as the window's queue of key events tells it, though Alt may be up again.</summary>
    public void TapKeyWithAlt(KeyCode key)
    {
        keysTapped[(int)key] = true;
        keysTappedWithAlt[(int)key] = true;
    }

    public void SetPadButton(PadButton button, bool held) => padHeld[(int)button] = held;

    public bool GetPadButton(PadButton button) => padHeld[(int)button] && !padVoid[(int)button];

    /// <summary>Holds the stick at <paramref name="at"/>, each axis -1 to 1 (right and down are positive).</summary>
    public void SetStick(PadStick stick, Vector2 at) => sticks[(int)stick] = Vector2.Clamp(at, -Vector2.One, Vector2.One);

    public Vector2 GetStick(PadStick stick) => sticksVoid[(int)stick] ? Vector2.Zero : sticks[(int)stick];

    public bool GetPadButtonDown(PadButton button) => padHeld[(int)button] && !padPrev[(int)button];

    public void SetTouches(ReadOnlySpan<Touch> current)
    {
        touches.Clear();
        foreach (var t in current)
            touches.Add(t);
    }

    public bool GetKey(KeyCode key) => keysHeld[(int)key] && !keysVoid[(int)key];

    /// <summary>Where the host put the pointer for the coming frame, in window pixels.</summary>
    public Vector2 PendingPosition => rawPosition;

    /// <summary>Whether the host holds the pointer down for the coming frame.</summary>
    public bool PendingHeld => rawHeld;

    /// <summary>The wheel notches the coming frame will see.</summary>
    public float PendingScroll => rawScroll;

    /// <summary>Whether the coming frame gets a press of the key that is already up again.</summary>
    public bool IsTapPending(KeyCode key) => keysTapped[(int)key];

    /// <summary>Whether that press was made with Alt down.</summary>
    public bool IsTapPendingWithAlt(KeyCode key) => keysTappedWithAlt[(int)key];

    /// <summary>
    /// Alt is down, or was pressed within this frame (a quick Alt+Enter may come in one read of the keys). One let go
    /// in the read that brings Enter only the window's key events can tell: <see cref="TapKeyWithAlt"/>.
    /// </summary>
    public bool AltHeld => IsAlt(keysHeld) || IsAlt(keysTapped);

    private static bool IsAlt(bool[] keys) => keys[(int)KeyCode.LeftAlt] || keys[(int)KeyCode.RightAlt];

    public bool GetKeyDown(KeyCode key) => keysHeld[(int)key] && !keysPrev[(int)key] || keysTapped[(int)key];

    /// <summary>The key was pressed this frame with Alt down: so the window's queue says, or Alt is down or pressed now.</summary>
    public bool GetKeyDownWithAlt(KeyCode key) => keysTappedWithAlt[(int)key] || GetKeyDown(key) && AltHeld;

    /// <summary>Alt+Enter, the window's fullscreen chord, was pressed this frame.</summary>
    public bool FullscreenChordDown => GetKeyDownWithAlt(KeyCode.Return);

    /// <summary>One of the action's keys or its controller button was pressed this frame (Enter with Alt presses only fullscreen).</summary>
    public bool GetActionDown(InputAction action)
    {
        if (ActionsHeld)
            return false;
        if (action == InputAction.Fullscreen && FullscreenChordDown)
            return true;
        var keys = Bindings.Keys(action);
        for (var i = 0; i < keys.Count; i++)
        {
            if (GetKeyDown(keys[i]) && !(keys[i] == KeyCode.Return && GetKeyDownWithAlt(KeyCode.Return)))
                return true;
        }
        var pad = Bindings.Pad(action);
        return pad != PadButton.None && GetPadButtonDown(pad);
    }

    /// <summary>One of the action's keys or its controller button is held.</summary>
    public bool GetAction(InputAction action)
    {
        if (ActionsHeld)
            return false;
        var keys = Bindings.Keys(action);
        for (var i = 0; i < keys.Count; i++)
        {
            if (GetKey(keys[i]))
                return true;
        }
        var pad = Bindings.Pad(action);
        return pad != PadButton.None && GetPadButton(pad);
    }

    /// <summary>Starts a frame in a window of that size; a window that changed moved the pointer in it, not the mouse.</summary>
    internal void BeginFrame(int screenWidth, int screenHeight)
    {
        var screen = new Vector2(screenWidth, screenHeight);
        if (screen != screenSize)
            hasPrevPosition = false;
        screenSize = screen;
        PointerPosition = rawPosition;
        PointerDelta = hasPrevPosition ? rawPosition - prevPosition : Vector2.Zero;
        prevPosition = rawPosition;
        hasPrevPosition = true;
        PointerHeld = rawHeld;
        PointerDown = rawHeld && !prevHeld;
        PointerUp = !rawHeld && prevHeld;
        prevHeld = rawHeld;
        Scroll = rawScroll;
        rawScroll = 0f;
        LastInput = DeviceOfThisFrame() ?? LastInput;
        if (voidPress)
        {
            voidPress = rawHeld;
            PointerHeld = PointerDown = PointerUp = false;
        }
    }

    /// <summary>A stick counts as used past this far from its centre.</summary>
    private const float StickUsed = 0.5f;

    /// <summary>The device that did something new this frame, the mouse first; null when none did.</summary>
    private InputDevice? DeviceOfThisFrame()
    {
        if (PointerDelta != Vector2.Zero || PointerDown || Scroll != 0f || TouchBegan())
            return InputDevice.Mouse;
        for (var i = 1; i < KeyCount; i++)
        {
            if (GetKeyDown((KeyCode)i))
                return InputDevice.Keys;
        }
        for (var i = 1; i < PadCount; i++)
        {
            if (GetPadButtonDown((PadButton)i))
                return InputDevice.Pad;
        }
        return sticks[0].Length() > StickUsed || sticks[1].Length() > StickUsed ? InputDevice.Pad : null;
    }

    private bool TouchBegan()
    {
        foreach (var t in touches)
        {
            if (t.phase == TouchPhase.Began)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A new scene never sees input that was meant for the old one: a press held across the load is void until
    /// released, and this frame's key presses are dropped.
    /// </summary>
    internal void DropCarriedInput()
    {
        SceneLoads++;
        DropHeldInput();
    }

    /// <summary>
    /// The press in progress, and every key, button and stick held, are void until released; this frame's key presses
    /// are dropped.
    /// </summary>
    internal void DropHeldInput()
    {
        Array.Copy(keysHeld, keysVoid, KeyCount);
        Array.Copy(padHeld, padVoid, PadCount);
        for (var i = 0; i < sticks.Length; i++)
            sticksVoid[i] = sticks[i].Length() > StickUsed;
        voidPress = rawHeld || PointerHeld;
        PointerHeld = PointerDown = PointerUp = false;
        PressOwnedByUI = false;
        SettleKeys();
    }

    internal void EndFrame()
    {
        if (PointerUp)
            PressOwnedByUI = false;
        SettleKeys();
    }

    /// <summary>The keys and buttons held now are what the next frame compares against; no tap is left over for it.</summary>
    private void SettleKeys()
    {
        for (var i = 0; i < KeyCount; i++)
            keysVoid[i] &= keysHeld[i];
        for (var i = 0; i < PadCount; i++)
            padVoid[i] &= padHeld[i];
        for (var i = 0; i < sticks.Length; i++)
            sticksVoid[i] &= sticks[i].Length() > StickUsed;
        Array.Copy(keysHeld, keysPrev, KeyCount);
        Array.Clear(keysTapped);
        Array.Clear(keysTappedWithAlt);
        Array.Copy(padHeld, padPrev, PadCount);
    }
}
