using System.Collections;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>A coin box shows what a hero's touch is worth: the hero's coin gift at the box's level, for a second.</summary>
public sealed class BoxCoinControl : MonoBehaviour
{
    public Text? GiftCoin_Txt;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player" || other.gameObject.GetComponentInParent<PlayerController>() is not { } hero)
            return;
        if (GetComponent<PlayerController>() is not { } box)
            return;
        CoinGift.Show(GiftCoin_Txt, hero.listCoinGift_PlayerByLevel[box.indexLevel]);
        StartCoroutine(waitHideGiftCoin());
    }

    private IEnumerator waitHideGiftCoin()
    {
        yield return new WaitForSeconds(1f);
        GiftCoin_Txt?.gameObject.SetActive(false);
    }
}
