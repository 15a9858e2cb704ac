using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The unit shop. The buying itself comes with the shop's own work; start-up needs the button states.</summary>
public partial class CreateGridPlayer
{
    private static readonly string[] PriceKeys = ["CurrentCoinBuyNear", "CurrentCoinBuyFar", "CurrentCoinBuyPhep"];

    /// <summary>Each shop button shows its price when the coins reach it, else the video icon.</summary>
    private void UpdateStatusBuyPlayer()
    {
        for (var k = 0; k < PriceKeys.Length; k++)
        {
            var price = PlayerPrefs.GetInt(PriceKeys[k], 50);
            var affordable = coinGame >= price;
            if (affordable)
                listCoinBuyPlayer[k].text = FormatNumber(price);
            listCoinBuyPlayer[k].gameObject.SetActive(affordable);
            listObjVideoAdsPlayer[k].SetActive(!affordable);
        }
    }
}
