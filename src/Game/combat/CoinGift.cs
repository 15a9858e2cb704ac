using System.Globalization;
using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>What a paying hit does with its coins, and how a coin label reads: strikes, shots and strikes from the air alike.</summary>
public static class CoinGift
{
    /// <summary>Adds the whole coins of <paramref name="amount"/> to the player's purse and the level's earnings, and saves them.</summary>
    public static void Pay(float amount)
    {
        var board = CreateGridPlayer.instance;
        if (board is null)
            return;
        var coins = (long)amount;
        board.CoinGetInLevel += coins;
        board.AddCoins(coins);
    }

    /// <summary>"12$", "7.9$": the amount as a float prints, then the dollar sign.</summary>
    public static string Label(float amount) => amount.ToString(CultureInfo.InvariantCulture) + "$";

    /// <summary>Shows the amount over the unit, upright whatever way the unit faces.</summary>
    public static void Show(Text? label, float amount, bool visible = true)
    {
        if (label is null)
            return;
        label.text = Label(amount);
        label.gameObject.SetActive(visible);
        label.transform.rotation = Quaternion.Identity;
    }
}
