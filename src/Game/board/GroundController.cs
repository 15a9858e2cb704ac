using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>Gives the player's ground the level's ground material; the board has picked it by the time this starts.</summary>
public class GroundController : MonoBehaviour
{
    public bool isPlayer;

    protected override void Start()
    {
        if (!isPlayer || CreateGridPlayer.instance is not { } board)
            return;
        foreach (var mesh in gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (mesh.enabled)
                mesh.material = board.mat_Dung;
        }
    }
}
