using System.Globalization;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>The player's coins: every change shows on the counter and is saved in the same step.</summary>
public partial class CreateGridPlayer
{
    public void SetCoins(long coins)
    {
        coinGame = coins;
        PlayerPrefs.SetString(SaveKeys.mCoin, coinGame.ToString(CultureInfo.InvariantCulture));
        if (Coin_Txt is not null)
            Coin_Txt.text = FormatNumber(coinGame);
    }

    public void AddCoins(long amount) => SetCoins(Sum(coinGame, amount));

    /// <summary>
    /// Adds to "mCoin" as saved and keeps the coins in memory and the counter in step, so no later write of the
    /// coins in memory can undo the pay.
    /// </summary>
    public void CreditSavedCoins(long amount) => SetCoins(Sum(ParseCoins(PlayerPrefs.GetString(SaveKeys.mCoin, "0")), amount));

    /// <summary>Coins held at the 64-bit limits: a hand-edited fortune must not wrap to a debt on the next pay.</summary>
    internal static long Sum(long coins, long amount)
    {
        var sum = coins + amount;
        // Overflow is when both have the same sign and the sum has the other one.
        if (((coins ^ sum) & (amount ^ sum)) < 0)
            return coins < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }
}
