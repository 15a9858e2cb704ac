using System.Globalization;
using System.Text;
using Kestrovar.Game.Board;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Scripting;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Bench.Balance;

/// <summary>The player's hand on the board: it merges every equal pair the game's rule finds, through the real drag.</summary>
internal static class BoardHand
{
    public static IEnumerable<PlayerController> Heroes(CreateGridPlayer board) =>
        board.listAllPlayer.Select(h => h.GetComponent<PlayerController>()!);

    /// <summary>Drags the back one of an equal pair onto the front one until none is left; returns the merges.</summary>
    public static int MergeAll(GameSession game)
    {
        var merges = 0;
        while (FindPair(game.Board) is var (from, to))
        {
            var heroes = game.Board.listAllPlayer.Count;
            Announcements.Close(game);
            if (CellDragPath.Run(game, from.indexColumn, from.indexRow, to.indexColumn, to.indexRow) is { } problem)
                throw new InvalidOperationException($"A merge drag could not start: {problem}.");
            if (game.Board.listAllPlayer.Count != heroes - 1)
                throw new InvalidOperationException($"Dragging ({from.indexColumn},{from.indexRow}) onto its equal did not merge them.");
            merges++;
        }
        return merges;
    }

    /// <summary>The first equal pair in board order, the later hero to be carried onto the earlier one.</summary>
    public static (PlayerController From, PlayerController To)? FindPair(CreateGridPlayer board)
    {
        var heroes = Heroes(board).OrderBy(h => h.indexRow).ThenBy(h => h.indexColumn).ToList();
        for (var i = 0; i < heroes.Count; i++)
        {
            for (var j = heroes.Count - 1; j > i; j--)
            {
                if (MergeRule.CanMerge(heroes[i], heroes[j]))
                    return (heroes[j], heroes[i]);
            }
        }
        return null;
    }

    /// <summary>"n3 n3 f2 p1": kind letter and shown level of every hero, strongest first.</summary>
    public static string Line(CreateGridPlayer board) =>
        string.Join(' ', Heroes(board).OrderByDescending(h => h.indexLevel).ThenBy(h => h.typePlayer).Select(Name));

    /// <summary>The board as it stands, a line per row from the front, "." for a free cell.</summary>
    public static string Picture(CreateGridPlayer board)
    {
        var text = new StringBuilder();
        for (var row = 0; row < board.GameGrid.GetLength(1); row++)
        {
            for (var column = 0; column < board.GameGrid.GetLength(0); column++)
            {
                var hero = board.HeroOn(column, row);
                text.Append(column == 0 ? "" : " ").Append(hero is null ? " ." : Name(hero));
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private static string Name(PlayerController hero) =>
        UnitKinds.Of(hero.typePlayer).TableLetter + (hero.indexLevel + 1).ToString(CultureInfo.InvariantCulture);
}

/// <summary>A new unit level is announced on a panel that holds the pointer: the player closes it first.</summary>
internal static class Announcements
{
    public static void Close(GameSession game)
    {
        if (GameObject.Find("UnlockedPlayerPanel") is { activeInHierarchy: true })
        {
            game.Click("Close_Btn");
            game.RunFrames(2);
        }
    }
}
