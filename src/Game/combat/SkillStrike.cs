namespace Kestrovar.Game.Combat;

/// <summary>What a bomb or robot bullet pays for an enemy it hits: that enemy's coin gift at its own level.</summary>
public static class SkillStrike
{
    public static void PayGift(PlayerController victim)
    {
        var gift = victim.listCoinGift_PlayerByLevel[victim.indexLevel];
        CoinGift.Show(victim.GiftCoin_Txt, gift);
        CoinGift.Pay(gift);
    }
}
