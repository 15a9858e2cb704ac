using System.Globalization;
using Kestrovar.Game.Board;
using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Bench.Balance;

/// <summary>
/// One simulated player in a game of its own. Before every battle it merges whenever an equal pair stands, then buys,
/// then watches the videos it allows itself, until none of them changes the board; then it fights and takes the pay.
/// It goes on to the next level or plays the lost one again, and stops at the last level, at a dead end or at a wall.
/// </summary>
internal sealed class BalancePlayer(BalanceOptions options, ShopStrategy strategy, int seed)
{
    private const float BattleLimitSeconds = 240f;

    /// <summary>Tries a level may take before the player counts it as a wall and stops.</summary>
    public const int MaxTries = 50;

    /// <summary>The seconds into a battle at which a player sends its skills, once both sides have met.</summary>
    private const float SkillDelaySeconds = 1f;

    private static readonly (string Button, string FreeUseKey)[] SkillButtons =
    [
        ("RobotSkill_Btn", SaveKeys.SkillRobot), ("MayBaySkill_Btn", SaveKeys.SkillMayBay), ("DongBangSkill_Btn", SaveKeys.SkillDongBang),
    ];

    public PlayerRun Play()
    {
        var watches = options.Videos > 0 || options.Skills == SkillUse.Video;
        using var game = GameSession.Boot(seed, options.Start.Write, videos: watches);
        var battles = new List<BattleRecord>();
        var tries = 0;
        while (Level() <= options.Levels)
        {
            var level = Level();
            var before = game.Board.coinGame;
            Prepare(game);
            var board = BoardHand.Picture(game.Board);
            var closed = game.Board.GetPosPlayerCreate() is null && BoardHand.FindPair(game.Board) is null;
            var kind = Kind(game.Board);
            var helped = tries > 0 && SendsSkills(game);
            var (won, seconds) = Fight(game, helped);
            TakeThePay(game);
            battles.Add(new BattleRecord(level, kind, won, seconds, before, SavedCoins()));
            tries = won ? 0 : tries + 1;
            // Nothing the player may do changes a full board without a pair, and the help it has is spent.
            if (!won && closed && !HelpLeft(helped))
                return new PlayerRun(seed, battles, new PlayerStop(level, DeadEnd: true, board));
            if (tries >= MaxTries)
                return new PlayerRun(seed, battles, new PlayerStop(level, DeadEnd: false, board));
            game.WaitForLevel();
        }
        return new PlayerRun(seed, battles, null);
    }

    /// <summary>Merge, buy, watch, each as long as it changes the board, merging again after every change.</summary>
    private void Prepare(GameSession game)
    {
        var videos = options.Videos;
        while (true)
        {
            if (BoardHand.MergeAll(game) > 0)
                continue;
            var view = ShopView.Of(game.Board);
            if (ShopChoice.ToBuy(strategy, view) is { } buy)
            {
                Press(game, buy);
                continue;
            }
            if (videos > 0 && ShopChoice.ToWatch(strategy, view) is { } watch)
            {
                videos--;
                if (Watch(game, watch))
                    continue;
            }
            return;
        }
    }

    private static void Press(GameSession game, UnitKind kind)
    {
        Announcements.Close(game);
        if (!game.Click(kind.ShopButton))
            throw new InvalidOperationException($"The shop button {kind.ShopButton} is not there to press.");
        game.RunFrames(2);
    }

    /// <summary>Asks the kind's button for its video of two free units; true once they stand and the video is gone.</summary>
    private static bool Watch(GameSession game, UnitKind kind)
    {
        var board = game.Board;
        var expected = board.listAllPlayer.Count + Math.Min(2, board.listPosContainerPlayer.Count - board.listInfoPlayer.Count);
        Press(game, kind);
        var paid = game.RunUntil(() => board.listAllPlayer.Count == expected && !VideoShown(), 5f);
        game.RunFrames(2);
        return paid;
    }

    private static bool VideoShown() => GameObject.Find("RewardedVideoPanel") is { activeInHierarchy: true };

    /// <summary>Whether this battle gets the skills: a retry does, when the player uses any and has them.</summary>
    private bool SendsSkills(GameSession game) => options.Skills switch
    {
        SkillUse.Free => SkillButtons.Any(s => PlayerPrefs.GetInt(s.FreeUseKey, 0) == 1),
        SkillUse.Video => true,
        _ => false,
    };

    /// <summary>Whether the next try could still bring help this one did not have.</summary>
    private bool HelpLeft(bool helped) => !helped && options.Skills != SkillUse.None
        && (options.Skills == SkillUse.Video || SkillButtons.Any(s => PlayerPrefs.GetInt(s.FreeUseKey, 0) == 1));

    private (bool Won, float Seconds) Fight(GameSession game, bool skills)
    {
        var board = game.Board;
        Announcements.Close(game);
        if (!game.Click("Fight_Btn"))
            throw new InvalidOperationException("The fight button is not there to press.");
        var start = Time.time;
        var sent = !skills;
        while (!board.isWinGame && !board.isLoseGame && Time.time - start < BattleLimitSeconds)
        {
            game.RunFrames(1);
            if (!sent && Time.time - start >= SkillDelaySeconds)
            {
                sent = true;
                SendSkills(game);
            }
        }
        return (board.isWinGame, Time.time - start);
    }

    /// <summary>Presses each skill: a free use starts at once, otherwise (when the player pays in videos) after its video.</summary>
    private void SendSkills(GameSession game)
    {
        foreach (var (button, freeUseKey) in SkillButtons)
        {
            if (options.Skills == SkillUse.Free && PlayerPrefs.GetInt(freeUseKey, 0) != 1)
                continue;
            game.Click(button);
            game.RunUntil(() => !VideoShown(), 5f);
        }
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

    private static int Level() => PlayerPrefs.GetInt(SaveKeys.level, 0) + 1;

    private static long SavedCoins() => long.Parse(PlayerPrefs.GetString(SaveKeys.mCoin, "0"), CultureInfo.InvariantCulture);

    private static string Kind(CreateGridPlayer board) => board.NameLevel_Txt?.text switch
    {
        "BOSS" => "boss",
        "BONUS COIN" => "bonus",
        _ => "",
    };
}
