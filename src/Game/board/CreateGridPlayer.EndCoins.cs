using System.Globalization;
using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The end panels' pay, added to the saved coins.</summary>
public partial class CreateGridPlayer
{
    /// <summary>
    /// Adds to "mCoin" as saved and keeps the coins in memory and the counter in step, so no later write of the
    /// coins in memory can undo the pay.
    /// </summary>
    public void CreditSavedCoins(long amount)
    {
        coinGame = ParseCoins(PlayerPrefs.GetString("mCoin", "0")) + amount;
        PlayerPrefs.SetString("mCoin", coinGame.ToString(CultureInfo.InvariantCulture));
        if (Coin_Txt is not null)
            Coin_Txt.text = FormatNumber(coinGame);
    }
}
