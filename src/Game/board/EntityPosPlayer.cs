namespace Kestrovar.Game.Board;

/// <summary>A cell of the board: column 0-4, row 0-2.</summary>
public sealed class EntityPosPlayer(int indexColumn, int indexRow)
{
    public int indexColumn = indexColumn;
    public int indexRow = indexRow;
}
