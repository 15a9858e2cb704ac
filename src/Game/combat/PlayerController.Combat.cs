using System.Collections;
using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The battle step: once Fight is pressed every living unit picks the nearest living opponent, then walks up to it
/// and swings (near) or turns to it and shoots every 1.5 seconds (far and magic). Melee damage comes from the
/// weapon's trigger entering the target's body; projectile damage is the projectile's. A unit at 0 hit points
/// leaves its board list and lies where it fell.
/// </summary>
public partial class PlayerController
{
    private const float Reach = 0.9f;
    private const float BossReach = 1.2f;

    /// <summary>
    /// Off by no more than this, a unit in reach faces its target; further off, it turns at the rate below. The blade
    /// swings from the right hand, off the centre line, so a target a couple of degrees to the left already stands
    /// clear of every cut.
    /// </summary>
    private const float FacingDegrees = 1f;
    private const float TurnDegreesPerSecond = 720f;

    /// <summary>Walking covers this share of the remaining distance per second: fast from afar, slow on approach.</summary>
    private const float WalkRate = 0.35f;

    /// <summary>The ice a frozen enemy wears, loaded by path.</summary>
    public const string DongBangResource = "Skills/EffectDongBang";

    /// <summary>The ice bursting off a unit that dies frozen, loaded by path.</summary>
    public const string IceBreakResource = "Skills/EffectIceBreak";

    private const float IceBreakSeconds = 1.5f;

    private const string ShotFlagFar = "isArcher";
    private const string ShotFlagMagic = "isPhepATK";

    /// <summary>The opposing list as it stood this frame; kept between frames so the search allocates nothing.</summary>
    private readonly List<GameObject> opponents = new();

    private bool IsHero => !isEnemy && !isBoxCoin;

    protected override void Update()
    {
        var board = CreateGridPlayer.instance;
        if (board is null || !board.isStartFight || isDie)
            return;
        if (currentHp <= 0f)
        {
            Die(board);
            return;
        }
        if (isEnemy && Freeze(board.IsDongBangAllEnemy))
            return;

        SetFill(isEnemy || isBoxCoin ? HP_Enemy : HP_Player, currentHp / MaxHP);
        opponents.Clear();
        opponents.AddRange(isEnemy || isBoxCoin ? board.listAllPlayer : board.listAllEnemy);
        nearPlayer = GetClosestEnemy(opponents);
        if (nearPlayer is null)
            return;

        switch (typePlayer)
        {
            case TYPE_PLAYER.ATK_FAR:
                FaceAndShoot(ShotFlagFar);
                break;
            case TYPE_PLAYER.ATK_PHEP:
                FaceAndShoot(ShotFlagMagic);
                break;
            case TYPE_PLAYER.ATK_NEAR when !isBoxCoin:
                Advance();
                break;
        }
    }

    private void Die(CreateGridPlayer board)
    {
        isDie = true;
        BreakIce();
        if (isEnemy || isBoxCoin)
        {
            HP_Enemy?.SetActive(false);
            board.listAllEnemy.Remove(gameObject);
            if (isBoxCoin)
                Destroy(gameObject);
        }
        else
        {
            HP_Player?.SetActive(false);
            board.listAllPlayer.Remove(gameObject);
        }
        LevelBadge?.SetActive(false);
        GiftCoin_Txt?.gameObject.SetActive(false);
        animator?.SetTrigger("TriggerDie");
        // Enemies fall silently; a coin box is no enemy, so it falls with the heroes' cue. A fallen hero no longer
        // asks for its footsteps, and the loop stops once no hero asks.
        if (!isEnemy)
            SoundManager.IfSoundOn?.DieAudioBtn();
    }

    /// <summary>
    /// While the freeze runs an enemy holds its pose under one ice effect and does nothing else; true while frozen.
    /// Once it ends the pose moves again and the ice goes.
    /// </summary>
    private bool Freeze(bool frozen)
    {
        if (frozen)
        {
            if (animator is not null)
                animator.enabled = false;
            if (!DongBangPlayer.Exists() && Resources.Load(DongBangResource) is { } ice)
                DongBangPlayer = Instantiate(ice, transform);
            return true;
        }
        if (animator is not null)
            animator.enabled = true;
        if (DongBangPlayer.Exists())
            Destroy(DongBangPlayer);
        DongBangPlayer = null;
        return false;
    }

    /// <summary>
    /// A unit that dies frozen would stay upright in its ice and look alive: the ice bursts off it and its pose moves
    /// again, so it falls like any other.
    /// </summary>
    private void BreakIce()
    {
        if (!DongBangPlayer.Exists())
            return;
        if (Resources.Load(IceBreakResource) is { } burst)
            Destroy(Instantiate(burst, transform.position, Quaternion.Identity), IceBreakSeconds);
        Freeze(false);
    }

    /// <summary>Far and magic units stand and shoot; the attack clip releases the shot.</summary>
    private void FaceAndShoot(string shotFlag)
    {
        PaceShots(shotFlag);
        transform.LookAt(nearPlayer!.position);
        StraightenSideBar();
    }

    /// <summary>The flag is up in the first frame with a target, then once every 1.5 seconds of frames with one.</summary>
    private void PaceShots(string shotFlag)
    {
        if (isAttackArcherFirst)
        {
            Shot(shotFlag);
            isAttackArcherFirst = false;
            return;
        }
        timerArcher += Time.deltaTime;
        if (timerArcher >= MaxTimerArcher)
        {
            Shot(shotFlag);
            timerArcher = 0f;
        }
        else
        {
            animator?.SetBool(shotFlag, false);
        }
    }

    private void Shot(string shotFlag)
    {
        animator?.SetBool(shotFlag, true);
        if (IsHero)
            SoundManager.IfSoundOn?.FarAttackAudioBtn();
    }

    /// <summary>
    /// A unit in reach holds its facing while it faces the target; one that does not (its last target fell and the
    /// next already stands beside it) turns to it quickly, or its blade would swing through the air all battle.
    /// </summary>
    private void TurnInReach(Vector3 target)
    {
        var to = target - transform.position;
        var forward = transform.forward;
        var degrees = MathF.Atan2(forward.Z * to.X - forward.X * to.Z, forward.X * to.X + forward.Z * to.Z) * (180f / MathF.PI);
        if (MathF.Abs(degrees) <= FacingDegrees || to.X * to.X + to.Z * to.Z < 1e-6f)
            return;
        var turn = Math.Clamp(degrees, -TurnDegreesPerSecond * Time.deltaTime, TurnDegreesPerSecond * Time.deltaTime);
        transform.Rotate(new Vector3(0f, turn, 0f), Space.World);
    }

    /// <summary>Walks towards the target until it is in reach, then swings; the swing's blade deals the blow.</summary>
    private void Advance()
    {
        var target = nearPlayer!.position;
        var own = transform.position;
        var reach = isBoss ? BossReach : Reach;
        var sound = IsHero ? SoundManager.IfSoundOn : null;
        if (Vector3.Distance(own, target) > reach)
        {
            sound?.RunnerAudioBtn();
            animator?.SetBool("isRun", true);
            animator?.SetBool("isAttack", false);
            transform.LookAt(target);
            transform.Translate((target - own) * WalkRate * Time.deltaTime, Space.World);
        }
        else
        {
            TurnInReach(target);
            sound?.NearAttackAudioBtn();
            animator?.SetBool("isRun", false);
            animator?.SetBool("isAttack", true);
        }
        StraightenSideBar();
    }

    private void StraightenSideBar()
    {
        if ((isEnemy ? HP_Enemy : HP_Player) is { } bar)
            bar.transform.rotation = Quaternion.Identity;
    }

    /// <summary>The nearest unit that still stands; of two equally near, the earlier in the list.</summary>
    private Transform? GetClosestEnemy(List<GameObject> units) => UnitSearch.Closest(transform.position, units);

    /// <summary>The clip events of the unit's animator, by their names.</summary>
    protected override void OnMessage(string methodName)
    {
        switch (methodName)
        {
            case nameof(ArcherShooter):
                ArcherShooter();
                break;
            case nameof(ArcherIdle):
                ArcherIdle();
                break;
        }
    }

    /// <summary>Clip event of the bow and staff: the shot leaves the weapon towards the current target.</summary>
    public void ArcherShooter()
    {
        if (!nearPlayer.Exists() || MuiTen is null || currentWeapon is null)
            return;
        var weapon = currentWeapon.transform;
        var shot = Instantiate(MuiTen, weapon.position, weapon.rotation).GetComponent<MuiTenControl>();
        if (shot is null)
            return;
        shot.isBoxCoin = isBoxCoin;
        shot.target = nearPlayer;
        shot.RootPlayer = gameObject;
        shot.indexLevel = indexLevel;
    }

    /// <summary>Clip event at the end of the shot.</summary>
    public void ArcherIdle()
    {
        isArcherAtk = false;
        animator?.SetBool(ShotFlagFar, false);
    }

    /// <summary>The weapon entering the current target's body is one blow; heroes are paid for theirs.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        GetComponent<Rigidbody>()?.WakeUp();
        var board = CreateGridPlayer.instance;
        if (board is null || !board.isStartFight || isDie)
            return;
        var hit = other.gameObject;
        if (hit.tag == tag || nearPlayer is null || hit != nearPlayer.gameObject)
            return;
        if (isEnemy)
            StrikeHero(hit);
        else
            StrikeEnemy(hit);
    }

    private void StrikeHero(GameObject hit)
    {
        if (hit.tag != "Player" || hit.GetComponent<PlayerController>() is not { isDie: false } victim)
            return;
        victim.currentHp -= listDamageNear_PlayerByLevel[indexLevel];
        CoinGift.Show(GiftCoin_Txt, victim.listCoinGift_PlayerByLevel[indexLevel]);
        StartCoroutine(waitHideGiftCoin());
    }

    /// <summary>Only ordinary enemies and coin boxes take a hero's blow; the boss's name keeps it out.</summary>
    private void StrikeEnemy(GameObject hit)
    {
        if (hit.tag != "Enemy" || !(hit.name.Contains("Enemy") || hit.name.Contains("BoxFarm")))
            return;
        if (hit.GetComponent<PlayerController>() is not { isDie: false } victim)
            return;
        victim.currentHp -= listDamageNear_PlayerByLevel[indexLevel];
        var gift = victim.listCoinGift_PlayerByLevel[indexLevel];
        CoinGift.Show(GiftCoin_Txt, gift, visible: isBoxCoin);
        StartCoroutine(waitHideGiftCoin());
        CoinGift.Pay(gift);
    }

    private IEnumerator waitHideGiftCoin()
    {
        yield return new WaitForSeconds(1f);
        GiftCoin_Txt?.gameObject.SetActive(false);
    }

    private static void SetFill(GameObject? bar, float fill)
    {
        if (bar is not null && bar.transform.childCount > 0 && bar.transform.GetChild(0).gameObject.GetComponent<Image>() is { } image)
            image.fillAmount = fill;
    }
}
