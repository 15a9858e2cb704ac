using System.Collections;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// An arrow or magic bolt: homes on its target, hits the first opposing unit it touches (once), does damage from the
/// victim's far-damage table at the shooter's level and pays the hero's side for enemy hits. Gone 1.4 seconds after
/// it was fired, or soon after its hit.
/// </summary>
public sealed class MuiTenControl : MonoBehaviour
{
    private const float Lifetime = 1.4f;

    /// <summary>Shots aim this far above a unit's feet, into its chest.</summary>
    private const float AimHeight = 0.7f;

    public Transform? target;
    public GameObject? RootPlayer;
    public bool isBoxCoin;
    public int indexLevel;
    public TrailRenderer? trail;
    public Color[] listColorTrail = [];
    private float speedBullet = 6f;
    private bool isTrigger;

    protected override void Start()
    {
        if (trail is not null && indexLevel >= 0 && indexLevel < listColorTrail.Length)
            trail.startColor = listColorTrail[indexLevel];
        Destroy(gameObject, Lifetime);
    }

    protected override void Update()
    {
        if (!target.Exists())
            return;
        var aim = target.position;
        if (!isBoxCoin)
            aim.Y += AimHeight;
        transform.LookAt(aim);
        transform.Translate(Vector3.UnitZ * (speedBullet * Time.deltaTime));
    }

    protected override void OnTriggerStay(Collider other)
    {
        var hit = other.gameObject;
        if ((hit.tag != "Player" && hit.tag != "Enemy") || (RootPlayer.Exists() && hit.tag == RootPlayer.tag))
            return;
        if (hit.GetComponent<PlayerController>() is not { isDie: false } victim || isTrigger)
            return;
        if (GetComponent<Collider>() is { } own)
            own.enabled = false;
        isTrigger = true;
        var shooterLevel = RootPlayer.Exists() && RootPlayer.GetComponent<PlayerController>() is { } shooter ? shooter.indexLevel : indexLevel;
        victim.currentHp -= victim.listDamageFar_PlayerByLevel[shooterLevel];
        if (!victim.isEnemy && !victim.isBoxCoin)
        {
            Destroy(gameObject, 0.2f);
            return;
        }
        var gift = victim.listCoinGift_PlayerByLevel[victim.indexLevel];
        CoinGift.Show(victim.GiftCoin_Txt, gift);
        StartCoroutine(waitHideGiftCoin(victim));
        CoinGift.Pay(gift);
        Destroy(gameObject, victim.isBoxCoin ? 0.4f : 0.2f);
    }

    /// <summary>Belongs to the shot: on an ordinary enemy the shot is gone first and the label stays up.</summary>
    private IEnumerator waitHideGiftCoin(PlayerController playerController)
    {
        yield return new WaitForSeconds(0.3f);
        if (playerController.Exists() && playerController.GiftCoin_Txt.Exists())
            playerController.GiftCoin_Txt.gameObject.SetActive(false);
    }
}
