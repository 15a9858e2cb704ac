using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The ring under the unit and the colour of its clothes tell the sides apart: one template serves heroes and enemies
/// alike, so an enemy changes into its red clothes when it is loaded.
/// </summary>
public partial class PlayerController
{
    public MeshRenderer? SideRing;

    /// <summary>The level plate beside the health bar; it goes with the bar when the unit falls.</summary>
    public GameObject? LevelBadge;

    /// <summary>[0] the heroes' ring, [1] the enemies' (coin boxes included).</summary>
    public Material[] listMatSideRing = [];

    /// <summary>The parts in the side's colours, and the enemy's material for each, in the same order.</summary>
    public MeshRenderer[] listClothes = [];
    public Material[] listMatClothesEnemy = [];

    private void PaintSide()
    {
        if (SideRing is not null && listMatSideRing.Length >= 2)
            SideRing.material = listMatSideRing[isEnemy || isBoxCoin ? 1 : 0];
        if (!isEnemy)
            return;
        for (var i = 0; i < listClothes.Length && i < listMatClothesEnemy.Length; i++)
            listClothes[i].material = listMatClothesEnemy[i];
    }
}
