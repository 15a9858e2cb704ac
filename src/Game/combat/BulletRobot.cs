using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// A robot bullet: chases its target, and the first enemy it touches dies if below level 3, else keeps a quarter of
/// its hit points; either way it pays that enemy's coin gift. Gone after 0.8 seconds or at its hit.
/// </summary>
public sealed class BulletRobot : MonoBehaviour
{
    private const float AimHeight = 1.2f;

    public Transform? target;
    public float speedBullet = 6f;
    private bool isTrigger;

    protected override void Start() => Destroy(gameObject, 0.8f);

    protected override void Update()
    {
        if (!target.Exists())
            return;
        transform.LookAt(target.position + new Vector3(0f, AimHeight, 0f));
        transform.Translate(Vector3.UnitZ * (speedBullet * Time.deltaTime));
    }

    protected override void OnTriggerStay(Collider other)
    {
        var hit = other.gameObject;
        if (hit.tag != "Enemy" || hit.GetComponent<PlayerController>() is not { isDie: false } victim || isTrigger)
            return;
        if (Resources.Load(EffectExplosionControl.ResourcePath) is { } explosion)
            Instantiate(explosion, transform.position, Quaternion.Identity);
        if (GetComponent<Collider>() is { } own)
            own.enabled = false;
        isTrigger = true;
        victim.currentHp = victim.indexLevel < 3 ? 0f : victim.currentHp * 0.25f;
        if (victim.isEnemy)
            SkillStrike.PayGift(victim);
        Destroy(gameObject);
    }
}
