namespace Kestrovar.Game;

/// <summary>The duel's enemy army. Placed by the duel's own work; until then a duel board has no opponents.</summary>
public partial class CreateGridPlayer
{
    private void LoadMapPVPGame()
    {
    }
}
