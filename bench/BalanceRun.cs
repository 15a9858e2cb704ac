using System.Globalization;
using Kestrovar.Game;
using Kestrovar.Game.Board;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Screens;
using Kestrovar.Game.Scripting;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Bench;

/// <summary>
/// Plays levels as a simple player does, through the real game: spend every coin in the shop (cheapest unit first),
/// merge every equal pair by dragging, fight without skills, take the pay and go on (or replay a lost level). A player
/// who also watches videos takes up to that many free-unit videos a battle once the coins run out, cheapest kind
/// first. Prints one row per battle: the level, its result, the battle's seconds, the coins before and after, and the
/// board that fought.
/// </summary>
internal static class BalanceRun
{
    private const float BattleLimitSeconds = 240f;
    private const int MaxDragsPerLevel = 40;

    /// <summary>Battles a whole run may take, per level: a wall shows as a long row of losses, not as a run that never ends.</summary>
    private const int MaxBattlesPerLevel = 25;

    public static int Run(int levels, int seed, int videosPerBattle)
    {
        using var game = GameSession.Boot(seed, prefs => prefs.SetInt(SaveKeys.Tutorial, 1), videos: videosPerBattle > 0);
        Console.WriteLine($"{"level",5} {"kind",-6} {"result",-6} {"seconds",8} {"coins before",13} {"coins after",12}  board");
        var battles = 0;
        while (Level(game) <= levels && battles < levels * MaxBattlesPerLevel)
        {
            var level = Level(game);
            var tag = game.Board.NameLevel_Txt?.text ?? "";
            var before = game.Board.coinGame;
            // Merging frees cells, and the freed cells take more purchases.
            var videos = videosPerBattle;
            while ((Shop(game) > 0 || Watch(game, ref videos)) && MergeAll(game) > 0)
            {
            }
            var board = Describe(game.Board) + "  prices " + string.Join("/", PriceKeys.Select(k => PlayerPrefs.GetInt(k, 50))) + " left " + game.Board.coinGame;
            var (won, seconds) = Fight(game);
            TakeThePay(game);
            var after = SavedCoins(game);
            battles++;
            Console.WriteLine($"{level,5} {Kind(tag),-6} {(won ? "won" : "lost"),-6} {seconds,8:F1} {before,13} {after,12}  {board}");
            game.WaitForLevel();
        }
        Console.WriteLine($"{battles} battles for {Math.Min(levels, Level(game) - 1)} levels");
        return Level(game) > levels ? 0 : 1;
    }

    private static int Level(GameSession game) => PlayerPrefs.GetInt(SaveKeys.level, 0) + 1;

    private static long SavedCoins(GameSession game) =>
        long.Parse(PlayerPrefs.GetString(SaveKeys.mCoin, "0"), CultureInfo.InvariantCulture);

    private static string Kind(string tag) => tag switch { "BOSS" => "boss", "BONUS COIN" => "bonus", _ => "" };

    /// <summary>Asks the cheapest kind's button for its video of two free units, while videos are left; true if they came.</summary>
    private static bool Watch(GameSession game, ref int videosLeft)
    {
        var board = game.Board;
        if (videosLeft <= 0 || board.GetPosPlayerCreate() is null)
            return false;
        videosLeft--;
        var before = board.listAllPlayer.Count;
        Press(board, Cheapest());
        // Both units placed and the video's panel gone (it holds the game still and takes the pointer).
        var paid = game.RunUntil(() => board.listAllPlayer.Count > before + 1 && GameObject.Find("RewardedVideoPanel") is null, 5f);
        game.RunFrames(2);
        return paid;
    }

    /// <summary>Buys the cheapest unit the coins reach, again and again, while the board has room; returns the purchases.</summary>
    private static int Shop(GameSession game)
    {
        var bought = 0;
        var board = game.Board;
        while (board.GetPosPlayerCreate() is not null && Cheapest() is var kind && Price(kind) <= board.coinGame)
        {
            Press(board, kind);
            game.RunFrames(2);
            bought++;
        }
        return bought;
    }

    private static readonly string[] PriceKeys = ["CurrentCoinBuyNear", "CurrentCoinBuyFar", "CurrentCoinBuyPhep"];

    private static int Price(int kind) => PlayerPrefs.GetInt(PriceKeys[kind], 50);

    private static int Cheapest()
    {
        var cheapest = 0;
        for (var k = 1; k < PriceKeys.Length; k++)
        {
            if (Price(k) < Price(cheapest))
                cheapest = k;
        }
        return cheapest;
    }

    /// <summary>Presses the kind's shop button: a purchase when the coins reach the price, a video when not.</summary>
    private static void Press(CreateGridPlayer board, int kind)
    {
        Action press = kind switch { 0 => board.PressCreatePlayerNear, 1 => board.PressCreatePlayerFar, _ => board.PressCreatePhep };
        press();
    }

    /// <summary>Drags the back one of every equal pair onto the front one until no pair is left; returns the drags.</summary>
    private static int MergeAll(GameSession game)
    {
        var drags = 0;
        for (; drags < MaxDragsPerLevel && FindPair(game.Board) is var (from, to); drags++)
        {
            CloseAnnouncement(game);
            if (CellDragPath.Run(game, from.indexColumn, from.indexRow, to.indexColumn, to.indexRow) is { } problem)
                throw new InvalidOperationException(problem);
        }
        return drags;
    }

    /// <summary>A new unit level is announced on a panel that holds the pointer: the player closes it first.</summary>
    private static void CloseAnnouncement(GameSession game)
    {
        if (GameObject.Find("UnlockedPlayerPanel") is { } panel)
        {
            panel.GetComponent<UnlockedPlayerControl>()!.PressClose();
            game.RunFrames(2);
        }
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
