using Kestrovar.Game.Shared;

namespace Kestrovar.Game.Board;

/// <summary>One unit the player owns, as the saved board keeps it. Shared by reference with the board's lists.</summary>
public sealed class EntityInfoPlayer(int indexColumn, int indexRow, TYPE_PLAYER typePlayer, int indexLevel)
{
    public int indexColumn = indexColumn;
    public int indexRow = indexRow;
    public TYPE_PLAYER typePlayer = typePlayer;
    public int indexLevel = indexLevel;
}
