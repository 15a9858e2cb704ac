namespace Kestrovar.Game.Shared;

/// <summary>The three kinds of unit; the numbers are stored in nothing, the words of the saved board are.</summary>
public enum TYPE_PLAYER
{
    ATK_NEAR = 0,
    ATK_FAR = 1,
    ATK_PHEP = 2,
}
