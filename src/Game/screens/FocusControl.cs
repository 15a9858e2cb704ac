using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The one focus of the keyboard and the controller: a button of the HUD or of the panel on top, or a board cell
/// while placing. The arrows, the D-pad and the left stick move it to the nearest target that way; Enter or A
/// presses it as a click there would, and on a cell picks up its hero, carries it from cell to cell and drops it.
/// It starts on FIGHT; a panel that covers it takes it to the panel's main button and gives it back on closing.
/// The ring shows while the keys or the controller were used last.
/// </summary>
public sealed class FocusControl : MonoBehaviour
{
    private const float StickStep = 0.5f;
    private const float RingMargin = 6f;

    private static readonly RunLocal<FocusControl> Registered = new();

    /// <summary>The ring drawn around the focus; the scene gives it.</summary>
    public RectTransform? Ring;

    private readonly FocusTargets targets = new();
    private readonly List<FocusTarget> covered = new();
    private readonly List<(Vector2 Min, Vector2 Size)> boxes = new();
    private readonly DirectionRepeat repeat = new();

    public static FocusControl? instance { get => Registered.Value; private set => Registered.Value = value; }

    public FocusTarget Current { get; private set; } = FocusTarget.None;

    /// <summary>Whether the ring shows: the keys or the controller were used last.</summary>
    public bool Shown => Engine.Current.Input.LastInput != InputDevice.Mouse && !Current.IsNone;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start() => Current = targets.Main();

    protected override void Update()
    {
        KeepOnScreen();
        var input = Engine.Current.Input;
        var step = repeat.Step(HeldDirection(input), Time.realtimeSinceStartup);
        if (step != Vector2.Zero)
            Move(step);
        if (input.GetActionDown(InputAction.Press))
            Press();
    }

    protected override void LateUpdate()
    {
        KeepOnScreen();
        PlaceRing();
    }

    /// <summary>Steps the focus the way asked; a hero in the focus hand goes along.</summary>
    public void Move(Vector2 direction)
    {
        var holding = DragPlayer.instance is { HeldByFocus: true };
        if (Current.Bounds() is not { } from)
        {
            Current = targets.Main();
            return;
        }
        var all = targets.Collect(cellsOnly: holding);
        boxes.Clear();
        foreach (var target in all)
            boxes.Add(target.Bounds() ?? (new Vector2(float.NaN), Vector2.Zero));
        var next = FocusStep.Pick(from, direction, boxes);
        if (next < 0)
            return;
        Current = all[next];
        if (holding && Current.IsCell)
            DragPlayer.instance!.CarryTo(Current.Column, Current.Row);
    }

    /// <summary>Presses the focus as a click there would: a button's handler, or the hand on a cell.</summary>
    private void Press()
    {
        if (!FocusTargets.Reachable(Current))
            return;
        if (Current.Button is { } button)
        {
            button.onClick.Invoke();
            return;
        }
        if (DragPlayer.instance is not { } hand)
            return;
        if (hand.HeldByFocus)
            hand.DropHeld();
        else if (!hand.IsHolding)
            hand.PickUpFrom(Current.Column, Current.Row);
    }

    /// <summary>
    /// A focus that a panel covered is kept for later and the panel's main button takes over; one that went away
    /// gives way to the main target; when a kept one shows again (the panel closed), it comes back. A hero in the focus
    /// hand goes back when its cell is covered or gone.
    /// </summary>
    private void KeepOnScreen()
    {
        if (FocusTargets.Reachable(Current))
            return;
        if (DragPlayer.instance is { HeldByFocus: true } hand)
            hand.PutBack();
        for (var i = covered.Count - 1; i >= 0; i--)
        {
            if (!FocusTargets.Reachable(covered[i]))
                continue;
            Current = covered[i];
            covered.RemoveRange(i, covered.Count - i);
            return;
        }
        if (FocusTargets.StillThere(Current) && !covered.Contains(Current))
            covered.Add(Current);
        Current = targets.Main();
    }

    /// <summary>
    /// The direction held on the arrows, the D-pad or the left stick, in screen terms (down is +Y); a tap that came and
    /// went between two reads of the keys counts as held for its frame.
    /// </summary>
    private static Vector2 HeldDirection(InputState input)
    {
        if (Held(input, InputAction.FocusUp))
            return -Vector2.UnitY;
        if (Held(input, InputAction.FocusDown))
            return Vector2.UnitY;
        if (Held(input, InputAction.FocusLeft))
            return -Vector2.UnitX;
        if (Held(input, InputAction.FocusRight))
            return Vector2.UnitX;
        var stick = input.GetStick(PadStick.Left);
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickStep)
            return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    private static bool Held(InputState input, InputAction action) => input.GetAction(action) || input.GetActionDown(action);

    /// <summary>The ring frames the focus, breathing a little so it catches the eye on any ground.</summary>
    private void PlaceRing()
    {
        if (Ring is null)
            return;
        var bounds = Shown ? Current.Bounds() : null;
        if (Ring.gameObject.activeSelf != bounds.HasValue)
            Ring.gameObject.SetActive(bounds.HasValue);
        if (bounds is not var (min, size))
            return;
        var breath = 2f * MathF.Sin(Time.realtimeSinceStartup * 6f);
        Ring.anchoredPosition = min + size / 2f;
        Ring.sizeDelta = size + new Vector2(2f * (RingMargin + breath));
    }
}
