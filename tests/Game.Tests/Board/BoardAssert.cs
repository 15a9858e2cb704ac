using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Board;

public static class BoardAssert
{
    /// <summary>The hero stands at its cell's x and z, at the units' height.</summary>
    public static void StandsOnItsCell(CreateGridPlayer board, GameObject hero)
    {
        var unit = hero.GetComponent<PlayerController>()!;
        var cell = board.GameGrid[unit.indexColumn, unit.indexRow].transform.position;
        var at = hero.transform.position;
        Assert.Equal(cell.X, at.X, 4);
        Assert.Equal(Ground.UnitHeight, at.Y, 4);
        Assert.Equal(cell.Z, at.Z, 4);
    }
}
