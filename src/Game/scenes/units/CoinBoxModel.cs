/*
 * Hangs the shapes of a chest and its coin directly on the caller's transform, around its origin,
 * and leaves placing and moving that transform to the caller.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Units;

/// <summary>A floating treasure chest with a coin spinning over it; it hangs from its centre.</summary>
public static class CoinBoxModel
{
    public static void Build(Transform root)
    {
        Shapes.Part(root, "Chest", PrimitiveMesh.Cube, Palette.Wood, new Vector3(0f, -0.15f, 0f), new Vector3(0.9f, 0.55f, 0.6f));
        // Turned 90 degrees to lie along the chest's width. Its centre at 0.13 is almost level
        // with the chest's top (-0.15 + 0.275 = 0.125), so about half shows as a rounded lid.
        Shapes.Part(root, "Lid", PrimitiveMesh.Cylinder, Palette.Wood, new Vector3(0f, 0.13f, 0f), new Vector3(0.6f, 0.9f, 0.6f), new Vector3(0f, 0f, 90f));
        Shapes.Part(root, "Band", PrimitiveMesh.Cube, Palette.Gold, new Vector3(0f, -0.05f, 0.31f), new Vector3(0.12f, 0.5f, 0.03f));
        Shapes.Part(root, "Lock", PrimitiveMesh.Cube, Palette.Gold, new Vector3(0f, 0.0f, 0.33f), new Vector3(0.14f, 0.14f, 0.04f));
        Shapes.Part(root, "Coin", PrimitiveMesh.Cylinder, Palette.Gold, new Vector3(0f, 0.58f, 0f), new Vector3(0.32f, 0.05f, 0.32f), new Vector3(90f, 0f, 0f), shadow: false);
    }
}
