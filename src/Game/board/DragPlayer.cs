using System.Collections;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// Carries heroes by hand before the fight: press on a hero, carry it over the board at the offset it was grabbed
/// at, let go to move it to a free cell, merge it with an equal hero, or put it back. The cell it goes to is the
/// one a player aims at: that of the front-most other hero drawn under the pointer, else the cell under the
/// pointer, else the cell under the held hero; the same cell is lit while the hero is held, and no other. The
/// focus hand picks a hero up from its cell, carries it from cell to cell and drops it through the same rules.
/// The held hero is drawn in front of the board and a little raised; its body stands on the aimed cell, so the
/// cells and units flag it for that cell as for a hero standing there.
/// </summary>
public sealed class DragPlayer : MonoBehaviour
{
    /// <summary>How far above its place the held hero is drawn, in its own heights.</summary>
    private const float LiftInHeights = 0.12f;

    /// <summary>How far the pointer must go from its press, in canvas units, before the hero leaves its own cell: a click moves nothing.</summary>
    private const float ClickSlop = 12f;

    /// <summary>How far toward the camera the focus hand shows its hero from the cell's centre, in rows.</summary>
    private const float FocusCarryNearer = 0.35f;

    public int IndexCurrentGrid;
    public GameObject? UnlockedPlayerPanel;
    public GameObject? MainPanel;

    private static readonly RunLocal<DragPlayer> Registered = new();

    /// <summary>The scene's drag controller; one per run, kept by the engine.</summary>
    public static DragPlayer? instance { get => Registered.Value; set => Registered.Value = value; }

    /// <summary>The held unit; a cell also writes here the held unit of a merge pair.</summary>
    public GameObject? target;

    /// <summary>The equal unit on the cell under the held one, which a drop there merges away.</summary>
    public GameObject? playerDel;

    private bool isMouseDragging;
    private bool heldByFocus;
    private Vector3 tempPosPlayer;
    private Vector3 grabOffset;
    private ItemGridControl? litCell;
    private ItemGridControl? aimedCell;
    private CapsuleCollider? heldBody;
    private Vector3 heldBodyCenter;
    private Vector2 pressedAt;
    private bool pointerTravelled;

    public bool IsHolding => isMouseDragging && target.Exists();

    /// <summary>A hero is held by the focus hand (keys or controller) rather than by the pointer.</summary>
    public bool HeldByFocus => IsHolding && heldByFocus;

    public static void SetMergePair(GameObject held, GameObject partner)
    {
        if (instance is null)
            return;
        instance.target = held;
        instance.playerDel = partner;
    }

    public static void ClearMergePartner()
    {
        if (instance is not null)
            instance.playerDel = null;
    }

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        Engine.Current.DrawnInFront = null;
    }

    protected override void Update()
    {
        if (CreateGridPlayer.instance is not { } board)
            return;
        if (board.isStartFight)
        {
            // A fight started by key while a hero is in the hand: the hero goes back.
            if (isMouseDragging)
                PutBack();
            return;
        }
        if (heldByFocus)
        {
            if (isMouseDragging)
                Aim(board, aimedCell);
            return;
        }
        if (!ReadPointer(out var pointer, out var pressed, out var released, out var held) || isMouseDragging && !held && !released)
        {
            // The press ended unseen (a pause or a lost focus voids the press in progress): the hero goes back.
            if (isMouseDragging)
                PutBack();
            return;
        }
        if (pressed)
            Press(pointer);
        if (released)
            Release(board, pointer);
        else if (isMouseDragging)
            Carry(board, pointer);
    }

    /// <summary>The mouse on the desktop, the first touch on a device; false while no finger is down.</summary>
    private static bool ReadPointer(out Vector2 pointer, out bool pressed, out bool released, out bool held)
    {
        if (Application.isEditor)
        {
            pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            pressed = Input.GetMouseButtonDown(0);
            released = Input.GetMouseButtonUp(0);
            held = Input.GetMouseButton(0);
            return true;
        }
        if (Input.touchCount == 0)
        {
            pointer = default;
            pressed = released = held = false;
            return false;
        }
        var touch = Input.GetTouch(0);
        pointer = touch.position;
        pressed = touch.phase == TouchPhase.Began;
        released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        held = !released;
        return true;
    }

    private void Press(Vector2 pointer)
    {
        target = ReturnClickedObject(pointer);
        if (target is null)
            return;
        Hold(target);
        pressedAt = Letterbox.Current.ToCanvas(pointer);
        pointerTravelled = false;
        grabOffset = PointerRay(pointer) is { } ray && GroundPoint(ray, tempPosPlayer.Y) is { } grabbed ? tempPosPlayer - grabbed : Vector3.Zero;
    }

    private void Hold(GameObject held)
    {
        target = held;
        tempPosPlayer = held.transform.position;
        isMouseDragging = true;
        if (held.GetComponent<PlayerController>() is { } unit)
            unit.isSelected = true;
        heldBody = held.GetComponent<CapsuleCollider>();
        heldBodyCenter = heldBody?.center ?? Vector3.Zero;
        var engine = Engine.Current;
        engine.DrawnInFront = held.transform;
        engine.DrawnInFrontLift = LiftInHeights * held.transform.lossyScale.Y;
    }

    /// <summary>The focus hand picks up the hero standing on the cell; false when there is none or a hand is full.</summary>
    public bool PickUpFrom(int column, int row)
    {
        if (CreateGridPlayer.instance is not { isStartFight: false } board || isMouseDragging
            || board.HeroOn(column, row) is not { } hero)
            return false;
        Hold(hero.gameObject);
        grabOffset = Vector3.Zero;
        heldByFocus = true;
        CarryTo(column, row);
        return true;
    }

    /// <summary>
    /// The focus hand carries its hero over the cell: the hero is shown a little nearer the camera than the cell's
    /// centre, so a hero standing there stays in sight, and the cell lights if it would land there.
    /// </summary>
    public void CarryTo(int column, int row)
    {
        if (!HeldByFocus || CreateGridPlayer.instance is not { } board || CellAt(board, column, row) is not { } cell)
            return;
        var grid = board.GameGrid;
        var nearer = grid.GetLength(1) > 1 ? (grid[0, 1].transform.position - grid[0, 0].transform.position) * FocusCarryNearer : Vector3.Zero;
        var at = cell.transform.position + nearer;
        target!.transform.position = new Vector3(at.X, target.transform.position.Y, at.Z);
        Aim(board, cell);
    }

    /// <summary>The focus hand lets go of its hero over the cell it carries it over.</summary>
    public void DropHeld()
    {
        if (HeldByFocus && CreateGridPlayer.instance is { } board)
            Release(board, aimedCell);
    }

    /// <summary>The hero under the pointer: the nearest solid collider on the camera's ray, if tagged "Player".</summary>
    private static GameObject? ReturnClickedObject(Vector2 pointer)
    {
        if (PointerRay(pointer) is not { } ray || !Physics.Raycast(ray, out var hit))
            return null;
        var obj = hit.collider.gameObject;
        return obj.CompareTag("Player") ? obj : null;
    }

    /// <summary>The held hero keeps its height and the offset it was grabbed at, and lights the cell it would go to.</summary>
    private void Carry(CreateGridPlayer board, Vector2 pointer)
    {
        if (!target.Exists() || !target.CompareTag("Player"))
            return;
        if (PointerRay(pointer) is not { } ray)
        {
            Aim(board, null);
            return;
        }
        var at = target.transform.position;
        if (GroundPoint(ray, at.Y) is { } ground)
            target.transform.position = new Vector3(ground.X + grabOffset.X, at.Y, ground.Z + grabOffset.Z);
        Aim(board, DropCell(board, pointer, ray));
    }

    /// <summary>
    /// The held hero aims at the cell (or at none): its body stands there for the cells and units to see, and the cell
    /// lights where it would land.
    /// </summary>
    private void Aim(CreateGridPlayer board, ItemGridControl? cell)
    {
        aimedCell = cell;
        if (!target.Exists() || target.GetComponent<PlayerController>() is not { } unit)
        {
            Light(null);
            return;
        }
        unit.isSelected = true;
        IndexCurrentGrid = unit.indexGridCurrent;
        PlaceBody(cell);
        Light(cell is not null && Lands(board, unit, cell) ? cell : null);
    }

    /// <summary>The held hero's body over the aimed cell's centre, else under its picture.</summary>
    private void PlaceBody(ItemGridControl? cell)
    {
        if (heldBody is null || !heldBody.Exists())
            return;
        var hero = heldBody.transform;
        if (cell is null)
        {
            heldBody.center = heldBodyCenter;
            return;
        }
        var at = cell.transform.position;
        var feet = new Vector3(at.X, hero.position.Y, at.Z);
        heldBody.center = hero.InverseTransformPoint(feet + hero.TransformPoint(heldBodyCenter) - hero.position);
    }

    private void Release(CreateGridPlayer board, Vector2 pointer) =>
        Release(board, target.Exists() && PointerRay(pointer) is { } ray ? DropCell(board, pointer, ray) : null);

    private void Release(CreateGridPlayer board, ItemGridControl? cell)
    {
        EndHold();
        if (!target.Exists() || !target.CompareTag("Player") || target.GetComponent<PlayerController>() is not { } unit)
            return;
        if (cell is null || IsOwnCell(unit, cell))
            target.transform.position = tempPosPlayer;
        else
            unit = Drop(board, unit, cell);
        unit.isSelected = false;
        // A dropped unit starts over as a unit at rest, so its new cell counts it again.
        unit.isTriggerGrid = false;
        board.SaveInfoPlayer();
    }

    /// <summary>The held hero, by either hand, goes back to where it was picked up.</summary>
    public void PutBack()
    {
        EndHold();
        if (!target.Exists())
            return;
        target.transform.position = tempPosPlayer;
        if (target.GetComponent<PlayerController>() is { } unit)
            unit.isSelected = false;
        // The hand is empty: a pointer let go later drops nothing.
        target = null;
    }

    /// <summary>The hand is empty again: the hero is drawn and stands where it is, and no cell stays lit.</summary>
    private void EndHold()
    {
        isMouseDragging = false;
        heldByFocus = false;
        aimedCell = null;
        PlaceBody(null);
        heldBody = null;
        Engine.Current.DrawnInFront = null;
        Light(null);
    }

    /// <summary>Lights the cell, every frame: the cells' own callbacks turn a cell off when a unit at rest stays on it.</summary>
    private void Light(ItemGridControl? cell)
    {
        if (cell != litCell)
            litCell?.UnSelectItem();
        cell?.SelectedItem();
        litCell = cell;
    }

    /// <summary>
    /// Where a release now would land: the cell of the front-most other hero whose body the pointer is over, else the
    /// cell under the pointer, else the cell under the held hero's feet; null off the board. Until the pointer has
    /// left the place it pressed at, the hero's own cell.
    /// </summary>
    private ItemGridControl? DropCell(CreateGridPlayer board, Vector2 pointer, Ray ray)
    {
        pointerTravelled |= Vector2.Distance(Letterbox.Current.ToCanvas(pointer), pressedAt) > ClickSlop;
        if (!pointerTravelled && target!.GetComponent<PlayerController>() is { } held)
            return CellAt(board, held.indexColumn, held.indexRow);
        PlayerController? front = null;
        var nearest = float.PositiveInfinity;
        foreach (var hero in board.listAllPlayer)
        {
            if (hero == target || !hero.Exists() || !hero.activeInHierarchy || hero.GetComponent<CapsuleCollider>() is not { } body)
                continue;
            if (body.Raycast(ray, out var hit, nearest) && hero.GetComponent<PlayerController>() is { } unit)
            {
                front = unit;
                nearest = hit.distance;
            }
        }
        if (front is not null)
            return CellAt(board, front.indexColumn, front.indexRow);
        var feet = target!.transform.position;
        return (GroundPoint(ray, board.GameGrid[0, 0].transform.position.Y) is { } pointed ? CellUnder(board, pointed) : null)
            ?? CellUnder(board, feet);
    }

    private static ItemGridControl? CellAt(CreateGridPlayer board, int column, int row) =>
        board.IsCell(column, row) ? board.GameGrid[column, row].GetComponent<ItemGridControl>() : null;

    /// <summary>The cell whose square holds the point, from the grid's own spacing.</summary>
    private static ItemGridControl? CellUnder(CreateGridPlayer board, Vector3 point)
    {
        var grid = board.GameGrid;
        if (grid.GetLength(0) < 2 || grid.GetLength(1) < 2)
            return null;
        var origin = grid[0, 0].transform.position;
        var across = grid[1, 0].transform.position - origin;
        var along = grid[0, 1].transform.position - origin;
        var determinant = across.X * along.Z - across.Z * along.X;
        if (MathF.Abs(determinant) < 1e-9f)
            return null;
        var d = point - origin;
        var column = (int)MathF.Round((d.X * along.Z - d.Z * along.X) / determinant);
        var row = (int)MathF.Round((across.X * d.Z - across.Z * d.X) / determinant);
        return CellAt(board, column, row);
    }

    /// <summary>Whether a release on the cell leaves the hero there: its own cell, a free one, or an equal hero's.</summary>
    private bool Lands(CreateGridPlayer board, PlayerController unit, ItemGridControl cell) =>
        IsOwnCell(unit, cell) || OccupantOf(board, cell) is not { } other || MergeRule.CanMerge(unit, other);

    private static bool IsOwnCell(PlayerController unit, ItemGridControl cell) =>
        unit.indexColumn == cell.indexColumn && unit.indexRow == cell.indexRow;

    /// <summary>The main camera's ray through the pointer; null without a camera.</summary>
    private static Ray? PointerRay(Vector2 pointer) =>
        Camera.main is { } camera ? camera.ScreenPointToRay(new Vector3(pointer, 0f)) : null;

    /// <summary>Where the pointer's ray meets the level plane at <paramref name="height"/>; null when it runs along it or away.</summary>
    internal static Vector3? GroundPoint(Ray ray, float height)
    {
        if (MathF.Abs(ray.direction.Y) < 1e-6f)
            return null;
        var t = (height - ray.origin.Y) / ray.direction.Y;
        return t > 0f ? ray.origin + ray.direction * t : null;
    }

    /// <summary>Lands the held unit on the cell; returns the unit that stands there afterwards.</summary>
    private PlayerController Drop(CreateGridPlayer board, PlayerController unit, ItemGridControl cell)
    {
        var at = cell.transform.position;
        target!.transform.position = new Vector3(at.X, target.transform.position.Y, at.Z);
        var record = board.GetInfoPlayerFromList(unit.indexColumn, unit.indexRow);
        // Who stands on the cell is the board's own record, so a drop never lands on a hero: it merges with an
        // equal one or goes back.
        var partner = OccupantOf(board, cell);
        playerDel = partner?.gameObject;
        if (partner is null)
        {
            MoveRecord(board, unit, record, cell);
            return unit;
        }
        if (record is null || !MergeRule.CanMerge(unit, partner))
        {
            target.transform.position = tempPosPlayer;
            return unit;
        }
        return Merge(board, unit, partner, record, cell);
    }

    /// <summary>The other living hero standing on the cell, or null.</summary>
    private PlayerController? OccupantOf(CreateGridPlayer board, ItemGridControl cell) =>
        board.HeroOn(cell.indexColumn, cell.indexRow, except: target);

    /// <summary>The moved unit's record goes to the end of the saved board with its new cell.</summary>
    private void MoveRecord(CreateGridPlayer board, PlayerController unit, EntityInfoPlayer? record, ItemGridControl cell)
    {
        if (record is not null)
        {
            board.listInfoPlayer.Remove(record);
            board.listAllPlayer.Remove(target!);
        }
        unit.indexColumn = cell.indexColumn;
        unit.indexRow = cell.indexRow;
        if (record is null)
            return;
        record.indexColumn = cell.indexColumn;
        record.indexRow = cell.indexRow;
        board.listInfoPlayer.Add(record);
        board.listAllPlayer.Add(target!);
    }

    private PlayerController Merge(CreateGridPlayer board, PlayerController unit, PlayerController partner,
        EntityInfoPlayer record, ItemGridControl cell)
    {
        cell.listPlayerGrid = new List<GameObject>();
        if (board.GetInfoPlayerFromList(partner.indexColumn, partner.indexRow) is { } partnerRecord)
            board.listInfoPlayer.Remove(partnerRecord);
        board.listAllPlayer.Remove(playerDel!);
        MoveRecord(board, unit, record, cell);
        record.indexLevel = unit.indexLevel + 1;
        SoundManager.IfSoundOn?.MergePlayerAudioBtn();
        Destroy(playerDel);
        playerDel = null;

        var merged = board.CreateHero(unit.typePlayer, unit.indexLevel + 1, unit.indexColumn, unit.indexRow,
            target!.transform.position);
        Destroy(target);
        board.listAllPlayer.Remove(target!);
        target = merged;
        var result = merged.GetComponent<PlayerController>()!;
        result.EffectMerge?.SetActive(true);
        StartCoroutine(waitHideEffectMerge(result));
        board.UnlockLevel(result.typePlayer, result.indexLevel);
        return result;
    }

    private static IEnumerator waitHideEffectMerge(PlayerController unit)
    {
        yield return new WaitForSeconds(1f);
        if (unit.Exists())
            unit.EffectMerge?.SetActive(false);
    }

    /// <summary>Announces a newly reached level, unless an announcement is up already.</summary>
    public void ShowUnlockedPlayerPanel(TYPE_PLAYER kind, int level)
    {
        if (UnlockedPlayerPanel is null || UnlockedPlayerPanel.activeSelf)
            return;
        MainPanel?.SetActive(false);
        UnlockedPlayerPanel.SetActive(true);
        if (UnlockedPlayerPanel.GetComponent<UnlockedPlayerControl>() is not { } display)
            return;
        display.typePlayer = kind;
        display.indexLevel = level;
        display.LoadUnlockedPlayerPanel();
    }
}
