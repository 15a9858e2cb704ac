using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// A fighter on the field: hero, enemy, boss or coin box. The creator sets the side, kind, level and cell and calls
/// <see cref="LoadPlayer"/>; the damage and coin tables are derived once when the unit starts. Battle and cell
/// behaviour live in the other parts of this class.
/// </summary>
public partial class PlayerController : MonoBehaviour
{
    public bool isEnemy;
    public bool isBoss;
    public bool isBoxCoin;
    public bool isDie;
    public TYPE_PLAYER typePlayer;
    public int indexLevel;
    public int indexColumn;
    public int indexRow;
    public GameObject? EffectMerge;
    public Animator? animator;
    public GameObject? currentWeapon;
    public float[] listScalePlayerByLevel = [];
    public float[] listHP_PlayerNearByLevel = [];
    public float[] listHP_PlayerFarByLevel = [];
    public float[] listDamageNear_PlayerByLevel = [];
    public float[] listDamageFar_PlayerByLevel = [];
    public float[] listCoinGift_PlayerByLevel = [];
    public GameObject? HP_Player;
    public GameObject? HP_Enemy;
    public float MaxHP = 1f;
    public float currentHp;
    public bool isMovedPlayer = true;
    public bool isSelected;
    public int indexGridCurrent;
    public GameObject? CellSelectedObject;
    public bool isTriggerGrid;
    public Prefab? MuiTen;
    public Text? GiftCoin_Txt;
    public GameObject[] listColliderAttackBoss = [];
    public Transform? nearPlayer;
#pragma warning disable CS0169 // read by nothing, kept with the unit's other fields
    private bool isRotate;
#pragma warning restore CS0169
    private float timerArcher;
    private float MaxTimerArcher = 1.5f;
    private bool isAttackArcherFirst = true;
    public GameObject? DongBangPlayer;
    public bool isCollisionPlayer;
#pragma warning disable CS0414 // cleared at the end of a shot; nothing reads it
    private bool isArcherAtk;
#pragma warning restore CS0414

    /// <summary>Turns side, kind and level into bar, hit points, weapon tag and size.</summary>
    public void LoadPlayer()
    {
        ShowBar(isEnemy ? HP_Enemy : HP_Player, isEnemy ? HP_Player : HP_Enemy);
        if (isBoxCoin)
            ShowBar(HP_Enemy, HP_Player);
        PaintSide();

        switch (typePlayer)
        {
            case TYPE_PLAYER.ATK_NEAR:
                MaxHP = currentHp = listHP_PlayerNearByLevel[indexLevel];
                if (isBoss)
                {
                    foreach (var c in listColliderAttackBoss)
                        c.SetActive(true);
                }
                else if (!isBoxCoin && currentWeapon is not null)
                {
                    currentWeapon.tag = isEnemy ? "Enemy" : "Player";
                }
                break;
            case TYPE_PLAYER.ATK_FAR:
            case TYPE_PLAYER.ATK_PHEP:
                MaxHP = currentHp = listHP_PlayerFarByLevel[indexLevel];
                break;
        }

        if (!isBoss)
        {
            var s = listScalePlayerByLevel[indexLevel];
            transform.localScale = new Vector3(s, s, s);
        }
    }

    protected override void Start() => DeriveTables();

    /// <summary>A near strike grows this much a level.</summary>
    public const float NearStrikeGrowth = 2.75f;

    /// <summary>
    /// A level's projectile damage from the level below, as a victim of <paramref name="kind"/> reads it (a far
    /// victim takes 90%); the products in this order, in single precision.
    /// </summary>
    public static float NextFarDamage(float below, int level, TYPE_PLAYER kind) =>
        below * (2 * level) * (kind == TYPE_PLAYER.ATK_FAR ? 90f : 100f) / 100f;

    /// <summary>
    /// Grows the damage tables from their level-0 values and doubles the coin gifts, in place on this clone.
    /// </summary>
    private void DeriveTables()
    {
        var n = listHP_PlayerNearByLevel.Length;
        for (var i = 0; i < n; i++)
        {
            if (i >= 1)
            {
                listDamageNear_PlayerByLevel[i] = listDamageNear_PlayerByLevel[i - 1] * NearStrikeGrowth;
                listDamageFar_PlayerByLevel[i] = NextFarDamage(listDamageFar_PlayerByLevel[i - 1], i, typePlayer);
            }
            listCoinGift_PlayerByLevel[i] *= 2f;
        }
    }

    private static void ShowBar(GameObject? shown, GameObject? hidden)
    {
        hidden?.SetActive(false);
        if (shown is null)
            return;
        shown.SetActive(true);
        SetFill(shown, 1f);
    }
}
