using System.Collections;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// Carries heroes by hand before the fight: press on a hero, carry it in the horizontal plane under the pointer,
/// let go to move it to a free cell, merge it with an equal hero, or put it back. Where it may land is what the
/// cells and units left in their physics callbacks; this step only reads it at the release.
/// </summary>
public sealed class DragPlayer : MonoBehaviour
{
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

    private Vector3 toDrag;
    private bool isMouseDragging;
    private Vector3 tempPosPlayer;

    public bool IsHolding => isMouseDragging && target.Exists();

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
    }

    protected override void Update()
    {
        if (CreateGridPlayer.instance is not { } board || board.isStartFight)
            return;
        if (!ReadPointer(out var pointer, out var pressed, out var released))
            return;
        if (pressed)
            Press(pointer);
        if (released)
            Release(board);
        else if (isMouseDragging)
            Carry(pointer);
    }

    /// <summary>The mouse on the desktop, the first touch on a device; false while no finger is down.</summary>
    private static bool ReadPointer(out Vector2 pointer, out bool pressed, out bool released)
    {
        if (Application.isEditor)
        {
            pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            pressed = Input.GetMouseButtonDown(0);
            released = Input.GetMouseButtonUp(0);
            return true;
        }
        if (Input.touchCount == 0)
        {
            pointer = default;
            pressed = released = false;
            return false;
        }
        var touch = Input.GetTouch(0);
        pointer = touch.position;
        pressed = touch.phase == TouchPhase.Began;
        released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        return true;
    }

    private void Press(Vector2 pointer)
    {
        target = ReturnClickedObject(pointer);
        if (target is null)
            return;
        tempPosPlayer = target.transform.position;
        isMouseDragging = true;
        if (target.GetComponent<PlayerController>() is { } unit)
            unit.isSelected = true;
    }

    /// <summary>The hero under the pointer: the nearest solid collider on the camera's ray, if tagged "Player".</summary>
    private static GameObject? ReturnClickedObject(Vector2 pointer)
    {
        if (Camera.main is not { } camera)
            return null;
        var ray = camera.ScreenPointToRay(new Vector3(pointer, 0f));
        if (!Physics.Raycast(ray, out var hit))
            return null;
        var obj = hit.collider.gameObject;
        return obj.CompareTag("Player") ? obj : null;
    }

    /// <summary>The unit slides at its own height under the pointer, at its own depth from the camera.</summary>
    private void Carry(Vector2 pointer)
    {
        if (!target.Exists() || !target.CompareTag("Player") || target.GetComponent<PlayerController>() is not { } unit
            || Camera.main is not { } camera)
            return;
        unit.isSelected = true;
        IndexCurrentGrid = unit.indexGridCurrent;
        var at = target.transform.position;
        var depth = camera.WorldToScreenPoint(at).Z;
        var w = camera.ScreenToWorldPoint(new Vector3(pointer, depth));
        toDrag = new Vector3(w.X, at.Y, w.Z);
        target.transform.localPosition = toDrag;
    }

    private void Release(CreateGridPlayer board)
    {
        isMouseDragging = false;
        if (!target.Exists() || !target.CompareTag("Player") || target.GetComponent<PlayerController>() is not { } unit)
            return;
        if (!unit.isMovedPlayer || unit.CellSelectedObject?.GetComponent<ItemGridControl>() is not { } cell)
            target.transform.position = tempPosPlayer;
        else
            unit = Drop(board, unit, cell);
        unit.CellSelectedObject?.GetComponent<ItemGridControl>()?.UnSelectItem();
        unit.isSelected = false;
        // A dropped unit starts over as a unit at rest, so its new cell counts it again.
        unit.isTriggerGrid = false;
        board.SaveInfoPlayer();
    }

    /// <summary>Lands the held unit on the cell; returns the unit that stands there afterwards.</summary>
    private PlayerController Drop(CreateGridPlayer board, PlayerController unit, ItemGridControl cell)
    {
        var at = cell.transform.position;
        target!.transform.position = new Vector3(at.X, target.transform.position.Y, at.Z);
        var record = board.GetInfoPlayerFromList(unit.indexColumn, unit.indexRow);
        // The cell and the held hero may run their callbacks in either order: a hero that claims the cell first is
        // never counted there, and no partner gets named. The cell's count still knows who stands on it, so a drop
        // never lands on a hero: it merges with an equal one or goes back.
        if (!playerDel.Exists())
            playerDel = OccupantOf(cell);
        if (!playerDel.Exists())
        {
            MoveRecord(board, unit, record, cell);
            return unit;
        }
        var partner = playerDel.GetComponent<PlayerController>();
        if (partner is null || record is null || !CanMerge(unit, partner, cell))
        {
            target.transform.position = tempPosPlayer;
            return unit;
        }
        return Merge(board, unit, partner, record, cell);
    }

    private GameObject? OccupantOf(ItemGridControl cell)
    {
        foreach (var unit in cell.listPlayerGrid)
        {
            if (unit.Exists() && unit != target)
                return unit;
        }
        return null;
    }

    private static bool CanMerge(PlayerController unit, PlayerController partner, ItemGridControl cell) =>
        MergeRule.CanMerge(unit, partner) && partner.indexColumn == cell.indexColumn && partner.indexRow == cell.indexRow;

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
