using System.Globalization;
using Kestrovar.Game;
using Kestrovar.Platform;

namespace Kestrovar.Bench;

/// <summary>
/// Plays levels as a simple player does, through the real game: spend every coin in the shop (cheapest unit first),
/// merge every equal pair by dragging, fight without skills, take the pay and go on (or replay a lost level).
/// Prints one row per battle: the level, its result, the battle's seconds, the coins before and after, and the
/// board that fought.
/// </summary>
internal static class BalanceRun
{
    private const float BattleLimitSeconds = 240f;
    private const int MaxDragsPerLevel = 40;

    /// <summary>Battles a whole run may take, per level: a wall shows as a long row of losses, not as a run that never ends.</summary>
    private const int MaxBattlesPerLevel = 25;

    public static int Run(int levels, int seed)
    {
        using var game = GameSession.Boot(seed, prefs => prefs.SetInt("Tutorial", 1));
        Console.WriteLine($"{"level",5} {"kind",-6} {"result",-6} {"seconds",8} {"coins before",13} {"coins after",12}  board");
        var battles = 0;
        var firstTries = 0;
        while (Level(game) <= levels && battles < levels * MaxBattlesPerLevel)
        {
            var level = Level(game);
            var tag = game.Board.NameLevel_Txt?.text ?? "";
            var before = game.Board.coinGame;
            // Merging frees cells, and the freed cells take more purchases.
            while (Shop(game) > 0 && MergeAll(game) > 0)
            {
            }
            var board = Describe(game.Board) + "  prices " + string.Join("/", new[] { "CurrentCoinBuyNear", "CurrentCoinBuyFar", "CurrentCoinBuyPhep" }.Select(k => PlayerPrefs.GetInt(k, 50))) + " left " + game.Board.coinGame;
            var (won, seconds) = Fight(game);
            TakeThePay(game);
            var after = SavedCoins(game);
            battles++;
            if (won && Level(game) == level + 1)
                firstTries++;
            Console.WriteLine($"{level,5} {Kind(tag),-6} {(won ? "won" : "lost"),-6} {seconds,8:F1} {before,13} {after,12}  {board}");
            game.WaitForLevel();
        }
        Console.WriteLine($"{battles} battles for {Math.Min(levels, Level(game) - 1)} levels");
        return Level(game) > levels ? 0 : 1;
    }

    private static int Level(GameSession game) => PlayerPrefs.GetInt("level", 0) + 1;

    private static long SavedCoins(GameSession game) =>
        long.Parse(PlayerPrefs.GetString("mCoin", "0"), CultureInfo.InvariantCulture);

    private static string Kind(string tag) => tag switch { "BOSS" => "boss", "BONUS COIN" => "bonus", _ => "" };

    /// <summary>Buys the cheapest unit the coins reach, again and again, while the board has room; returns the purchases.</summary>
    private static int Shop(GameSession game)
    {
        var bought = 0;
        var board = game.Board;
        Action[] buy = [board.PressCreatePlayerNear, board.PressCreatePlayerFar, board.PressCreatePhep];
        string[] prices = ["CurrentCoinBuyNear", "CurrentCoinBuyFar", "CurrentCoinBuyPhep"];
        while (board.GetPosPlayerCreate() is not null)
        {
            var cheapest = 0;
            for (var k = 1; k < prices.Length; k++)
            {
                if (PlayerPrefs.GetInt(prices[k], 50) < PlayerPrefs.GetInt(prices[cheapest], 50))
                    cheapest = k;
            }
            if (PlayerPrefs.GetInt(prices[cheapest], 50) > board.coinGame)
                break;
            buy[cheapest]();
            game.RunFrames(2);
            bought++;
        }
        return bought;
    }

    /// <summary>Drags the back one of every equal pair onto the front one until no pair is left; returns the drags.</summary>
    private static int MergeAll(GameSession game)
    {
        var drags = 0;
        for (; drags < MaxDragsPerLevel && FindPair(game.Board) is var (from, to); drags++)
        {
            if (CellDragPath.Run(game, from.indexColumn, from.indexRow, to.indexColumn, to.indexRow) is { } problem)
                throw new InvalidOperationException(problem);
        }
        return drags;
    }

    private static (PlayerController from, PlayerController to)? FindPair(CreateGridPlayer board)
    {
        var heroes = board.listAllPlayer.Select(h => h.GetComponent<PlayerController>()!)
            .OrderBy(h => h.indexRow).ThenBy(h => h.indexColumn).ToList();
        for (var i = 0; i < heroes.Count; i++)
        {
            for (var j = heroes.Count - 1; j > i; j--)
            {
                var (a, b) = (heroes[i], heroes[j]);
                if (a.typePlayer == b.typePlayer && a.indexLevel == b.indexLevel && a.indexLevel < ConstanceGame.NUMBER_PLAYER - 1)
                    return (b, a);
            }
        }
        return null;
    }

    private static (bool won, float seconds) Fight(GameSession game)
    {
        var board = game.Board;
        board.PressFight();
        var frames = 0;
        while (!board.isWinGame && !board.isLoseGame && frames < BattleLimitSeconds * 60f)
        {
            game.RunFrames(1);
            frames++;
        }
        return (board.isWinGame, frames / 60f);
    }

    /// <summary>Waits for the end panel, lets it pay, then goes on to the next load of the level scene.</summary>
    private static void TakeThePay(GameSession game)
    {
        var board = game.Board;
        if (!board.isWinGame && !board.isLoseGame)
        {
            // A battle that never ends is written down as lost: empty the field so the level closes.
            board.listAllPlayer.Clear();
        }
        var panel = () => (board.isWinGame ? board.WinGamePanel : board.LoseGamePanel)!;
        game.RunUntil(() => panel().activeSelf, 5f);
        game.RunFrames(2);
        panel().GetComponent<WinLoseControl>()!.PressReplay();
    }

    /// <summary>"n3 n3 f2 p0": kind and shown level of every hero, strongest first.</summary>
    private static string Describe(CreateGridPlayer board) =>
        string.Join(' ', board.listAllPlayer.Select(h => h.GetComponent<PlayerController>()!)
            .OrderByDescending(h => h.indexLevel)
            .Select(h => "nfp"[(int)h.typePlayer] + (h.indexLevel + 1).ToString(CultureInfo.InvariantCulture)));
}
