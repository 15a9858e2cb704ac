/*
 * Stress-tests dragging with a repeatable random sequence. Each case fills a board from its seed,
 * boots it and makes forty drags, and AssertConsistent compares heroes, records, saved text and
 * positions after each one. The test also counts how many drags could have changed the board and
 * how many did, so a game that ignores dragging fails too.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Board;

public sealed class BoardConsistencyTests
{
    /// <summary>
    /// Many drags between random cells of a crowded board, some let go while still moving: whatever moves or merges,
    /// no two heroes ever share a cell, and the saved board, the living heroes and the cells agree.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    public void Random_drags_never_put_two_heroes_on_one_cell(int seed, int topLevel)
    {
        // The same seed gives the same board and drags, so a failure can be repeated. The uint
        // arithmetic relies on wrapping around.
        var state = (uint)seed * 2654435761u;
        int Next(int bound)
        {
            state = state * 1664525u + 1013904223u;
            // The low bits of such a generator repeat in short cycles, so eight are dropped; the
            // unsigned remainder lies between 0 and bound - 1.
            return (int)((state >> 8) % (uint)bound);
        }
        var records = new List<string>();
        for (var i = 0; i < 15; i++)
        {
            // Fills about three cells in four; i = 7 is column 2, row 1. With topLevel 0 the
            // heroes are all level 0, so merges are frequent.
            if (Next(4) != 0)
                records.Add($"{i % 5},{i / 5},{(Next(2) == 0 ? "near" : "far")},{Next(topLevel + 1)}");
        }
        using var game = GameHost.BootToLevel(SaveSetup.Returning(string.Join("_", records)));
        var changes = 0;
        var tries = 0;

        for (var drag = 0; drag < 40; drag++)
        {
            var before = game.SavedBoard;
            var heroes = game.Board.listAllPlayer.Select(h => h.GetComponent<PlayerController>()!).ToList();
            var from = heroes[Next(heroes.Count)];
            var to = (Next(5), Next(3));
            var there = game.HeroOn(to.Item1, to.Item2);
            // A drop on the hero's own cell is not counted, as it changes nothing.
            var possible = there is null || (there != from && MergeRule.CanMerge(there, from));
            tries += possible ? 1 : 0;
            // Every third drag goes straight to the target by pointer; the others follow
            // CellDragPath.
            if (drag % 3 == 0)
            {
                var target = game.Board.GameGrid[to.Item1, to.Item2].transform.position;
                game.Drag(game.CanvasPointOf(from.gameObject), GameHost.CanvasPointOf(target), 0.25f);
                game.RunFrames(3);
            }
            else
            {
                CellDragPath.Run(game, from.indexColumn, from.indexRow, to.Item1, to.Item2, 0.3f);
                game.RunFrames(3);
            }
            AssertConsistent(game);
            // A merge to a new level raises the announcement, which holds every press until it is closed.
            if (GameObject.Find("UnlockedPlayerPanel") is not null)
                game.Click("Close_Btn");
            changes += before == game.SavedBoard ? 0 : 1;
        }
        // Allows a quarter of the possible drags to fail. The division rounds down: 21 tries need
        // 15 changes.
        Assert.True(changes >= tries * 3 / 4, $"only {changes} of {tries} possible drags changed the board");
    }

    private static void AssertConsistent(GameHost game)
    {
        var board = game.Board;
        var units = board.listAllPlayer.Select(h => h.GetComponent<PlayerController>()!).ToList();
        Assert.All(board.listAllPlayer, h => Assert.True(h.Exists()));
        Assert.Equal(units.Count, units.Select(u => (u.indexColumn, u.indexRow)).Distinct().Count());
        // Sorted because the two lists need not share an order. The saved text below, however,
        // must follow the records' order.
        Assert.Equal(
            units.Select(u => (u.indexColumn, u.indexRow, u.typePlayer, u.indexLevel)).OrderBy(x => x),
            board.listInfoPlayer.Select(r => (r.indexColumn, r.indexRow, r.typePlayer, r.indexLevel)).OrderBy(x => x));
        Assert.Equal(CreateGridPlayer.BoardText(board.listInfoPlayer), game.SavedBoard);
        foreach (var unit in units)
            BoardAssert.StandsOnItsCell(board, unit.gameObject);
    }
}
