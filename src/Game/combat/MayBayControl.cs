using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The plane strike: flies to one of three points over the enemy side, then visits them in random order, one cycle
/// of three at a time, dropping a bomb every 0.3 seconds; after 3 seconds (or once no hero is left) it flies off and
/// hands its button back. Its moves are per frame, as the game's frames are fixed.
/// </summary>
public sealed class MayBayControl : MonoBehaviour
{
    private const float PatrolStep = 0.1f;
    private const float LeaveStep = 0.3f;
    private const float Arrived = 0.1f;

    public Prefab? bulletMayBay;
    public Transform? posHand;
    private float timerMax = 0.3f;
    private float timerShooter;
    private float timerMaxDestroy = 3f;
    private float timerDestroy;
    private GameObject? BtnSkillMayBay;
    private GameObject? GroundEnd1;
    private GameObject? GroundEnd2;
    private GameObject? GroundEnd3;
    private Vector3 PosEnd1;
    private Vector3 PosEnd2;
    private Vector3 PosEnd3;
    private readonly List<Vector3> listPos = new();
    private Vector3 CurrentPos;
    private bool isShooter;
    private Vector3 PosEnd;

    protected override void Start()
    {
        BtnSkillMayBay = GameObject.Find("MayBaySkill_Btn");
        GroundEnd1 = GameObject.Find("Ground_13 (4,0)_Enemy");
        GroundEnd2 = GameObject.Find("Ground_3 (4,2)_Enemy");
        GroundEnd3 = GameObject.Find("Ground_4 (0,2)_Enemy");
        PosEnd1 = Waypoint(GroundEnd1);
        PosEnd2 = Waypoint(GroundEnd2);
        PosEnd3 = Waypoint(GroundEnd3);
        RefillWaypoints();
        PickWaypoint();
        var exit = GameObject.Find("PosEndPlane")?.transform.position ?? Vector3.Zero;
        PosEnd = new Vector3(exit.X, 2f, exit.Z);
    }

    protected override void Update()
    {
        timerShooter += Time.deltaTime;
        timerDestroy += Time.deltaTime;
        var board = CreateGridPlayer.instance;
        if (timerDestroy >= timerMaxDestroy || (board is not null && board.listAllPlayer.Count == 0))
        {
            Leave();
            return;
        }
        Patrol();
        if (isShooter && timerShooter >= timerMax && board is not null)
        {
            timerShooter = 0f;
            DropBomb();
        }
    }

    private void Leave()
    {
        if (BtnSkillMayBay?.GetComponent<Button>() is { } button)
            button.interactable = true;
        transform.position = Mathf.MoveTowards(transform.position, PosEnd, LeaveStep);
        Destroy(gameObject, 1f);
    }

    /// <summary>Reaching a point starts the bombing and picks the next point of the cycle.</summary>
    private void Patrol()
    {
        if (Vector3.Distance(transform.position, CurrentPos) <= Arrived)
        {
            isShooter = true;
            if (listPos.Count == 0)
                RefillWaypoints();
            PickWaypoint();
            return;
        }
        transform.position = Mathf.MoveTowards(transform.position, CurrentPos, PatrolStep);
    }

    private void DropBomb()
    {
        SoundManager.IfSoundOn?.GunShootAudioBtn();
        if (bulletMayBay is null || posHand is null)
            return;
        Instantiate(bulletMayBay, posHand.position, posHand.rotation).name = "BulletMayBay";
    }

    private void RefillWaypoints()
    {
        listPos.Add(PosEnd1);
        listPos.Add(PosEnd2);
        listPos.Add(PosEnd3);
    }

    private void PickWaypoint()
    {
        var index = Rng.Range(0, listPos.Count);
        CurrentPos = listPos[index];
        listPos.RemoveAt(index);
    }

    private static Vector3 Waypoint(GameObject? cell)
    {
        var at = cell?.transform.position ?? Vector3.Zero;
        return new Vector3(at.X, 3f, at.Z);
    }
}
