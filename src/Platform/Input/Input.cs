namespace Kestrovar.Platform;

/// <summary>
/// Pointer input as the 3D scene sees it: a press that began on a UI element is invisible here. Screen
/// coordinates are window pixels with the origin at the top left.
/// </summary>
public static class Input
{
    private const float AxisPerPixel = 0.1f;
    private const float AxisPerWheelNotch = 0.1f;

    private static InputState State => Engine.Current.Input;

    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown && !State.PressOwnedByUI;

    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld && !State.PressOwnedByUI;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp && !State.PressOwnedByUI;

    public static int touchCount => State.Touches.Count;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    /// <summary>The action's key or controller button was pressed this frame.</summary>
    public static bool GetActionDown(InputAction action) => State.GetActionDown(action);

    /// <summary>"Mouse X" and "Mouse Y" (right and up are positive) and "Mouse ScrollWheel" (0.1 a notch).</summary>
    public static float GetAxis(string axis) => axis switch
    {
        "Mouse X" => State.PointerDelta.X * AxisPerPixel,
        "Mouse Y" => -State.PointerDelta.Y * AxisPerPixel,
        "Mouse ScrollWheel" => State.Scroll * AxisPerWheelNotch,
        _ => 0f,
    };
}
