using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// A bomb from the plane. It falls by its own body; on the enemy ground it bursts, and the first enemy it reaches
/// keeps a quarter of its hit points and pays its coin gift. Gone after 1.4 seconds, or at once when the battle ends.
/// </summary>
public sealed class BulletMayBay : MonoBehaviour
{
    private bool isTrigger;

    protected override void Start() => Destroy(gameObject, 1.4f);

    protected override void Update()
    {
        if (CreateGridPlayer.instance is { } board && (board.isWinGame || board.isLoseGame))
            Destroy(gameObject);
    }

    protected override void OnTriggerStay(Collider other)
    {
        var hit = other.gameObject;
        if (hit.tag == "MeshGrid")
        {
            Explode();
            return;
        }
        if (hit.tag != "Enemy" || hit.GetComponent<PlayerController>() is not { isDie: false } victim || isTrigger)
            return;
        if (GetComponent<Collider>() is { } own)
            own.enabled = false;
        isTrigger = true;
        victim.currentHp *= 0.25f;
        if (victim.isEnemy)
            SkillStrike.PayGift(victim);
        Explode();
        Destroy(gameObject);
    }

    private void Explode()
    {
        if (Resources.Load(EffectExplosionControl.ResourcePath) is { } explosion)
            Instantiate(explosion, transform.position, Quaternion.Identity);
    }
}
