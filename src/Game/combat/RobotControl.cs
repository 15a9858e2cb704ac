using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The robot strike: stands where it was put, and once a second turns to the closest enemy and fires a bullet from
/// each hand at it, with muzzle flashes. After 3 seconds (or once no hero is left) it bursts and hands its button back.
/// </summary>
public sealed class RobotControl : MonoBehaviour
{
    public Prefab? bulletRobot;
    public Transform? posHandLeft;
    public Transform? posHandRight;
    public GameObject? EffectShot_Left;
    public GameObject? EffectShot_Right;
    private float timerMax = 1f;
    private float timerShooter;
    private Transform? nearPlayer;
    private float timerMaxDestroy = 3f;
    private float timerDestroy;
    private bool isHideShoot;
    private float timerHideShootMax = 0.3f;
    private float timerHideShoot;
    private GameObject? BtnSkillRobot;

    protected override void Start() => BtnSkillRobot = GameObject.Find("RobotSkill_Btn");

    protected override void Update()
    {
        timerShooter += Time.deltaTime;
        timerDestroy += Time.deltaTime;
        var board = CreateGridPlayer.instance;
        if (timerDestroy >= timerMaxDestroy || (board is not null && board.listAllPlayer.Count == 0))
            End();
        if (isHideShoot)
            FadeFlashes();
        if (timerShooter >= timerMax && board is not null)
            Volley(board);
    }

    /// <summary>The step goes on after this, so the last frame can still fire.</summary>
    private void End()
    {
        if (BtnSkillRobot?.GetComponent<Button>() is { } button)
            button.interactable = true;
        if (Resources.Load(EffectExplosionControl.ResourcePath) is { } explosion)
            Instantiate(explosion, transform.position, Quaternion.Identity);
        Destroy(gameObject);
    }

    private void FadeFlashes()
    {
        timerHideShoot += Time.deltaTime;
        if (timerHideShoot < timerHideShootMax)
            return;
        EffectShot_Left?.SetActive(false);
        EffectShot_Right?.SetActive(false);
        isHideShoot = false;
    }

    private void Volley(CreateGridPlayer board)
    {
        timerShooter = 0f;
        nearPlayer = UnitSearch.Closest(transform.position, board.listAllEnemy);
        if (nearPlayer is null)
            return;
        EffectShot_Left?.SetActive(true);
        EffectShot_Right?.SetActive(true);
        isHideShoot = true;
        timerHideShoot = 0f;
        SoundManager.IfSoundOn?.GunShootAudioBtn();
        var at = nearPlayer.position;
        transform.LookAt(new Vector3(at.X, transform.position.Y, at.Z));
        Fire(posHandLeft, "BulletRobot_Left");
        Fire(posHandRight, "BulletRobot_Right");
    }

    private void Fire(Transform? muzzle, string bulletName)
    {
        if (bulletRobot is null || muzzle is null)
            return;
        var bullet = Instantiate(bulletRobot, muzzle.position, muzzle.rotation);
        bullet.name = bulletName;
        if (bullet.GetComponent<BulletRobot>() is { } control)
            control.target = nearPlayer;
    }
}
