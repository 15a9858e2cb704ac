using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>The ring under the unit tells the sides apart: one template serves heroes and enemies alike.</summary>
public partial class PlayerController
{
    public MeshRenderer? SideRing;

    /// <summary>The level plate beside the health bar; it goes with the bar when the unit falls.</summary>
    public GameObject? LevelBadge;

    /// <summary>[0] the heroes' ring, [1] the enemies' (coin boxes included).</summary>
    public Material[] listMatSideRing = [];

    private void PaintSideRing()
    {
        if (SideRing is not null && listMatSideRing.Length >= 2)
            SideRing.material = listMatSideRing[isEnemy || isBoxCoin ? 1 : 0];
    }
}
