using Kestrovar.Game.Board;
using Kestrovar.Game.Combat;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.World;

/// <summary>
/// Camera, light and scenery. The portrait camera stands behind the player's board and looks over it at the enemy
/// side, leaving the top and bottom of the frame to the labels and buttons.
/// </summary>
public static class WorldArea
{
    // Far enough back that the tallest boss stays under the level's title and the last row above the Fight button.
    public static readonly Vector3 CameraPosition = new(0f, 6.3f, -6.6f);
    public static readonly Vector3 CameraTarget = new(0f, 0.5f, 0f);

    /// <summary>Builds the scenery and returns the battle camera's controller, left off until the fight.</summary>
    public static CameraControll Build(CreateGridPlayer board)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = CameraPosition;
        camera.transform.LookAt(CameraTarget);
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.backgroundColor = Color.FromHex("#8FD3FF");
        var control = BattleCamera(camera);

        var sun = new GameObject("Directional Light");
        sun.transform.localEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 1.05f;

        board.listMat_Envi = Palette.Environments;
        board.listMatDung_OfEnvi_0 = Palette.MeadowGrounds;
        board.listMatDung_OfEnvi_1 = Palette.DesertGrounds;
        board.ObjectEnvi1 = Shapes.Part(null, "Envi1", PrimitiveMesh.Plane, Palette.Environments[0],
            new Vector3(0f, 0.7f, 2f), new Vector3(30f, 1f, 30f), shadow: false);
        board.ObjectEnvi2 = Hills();
        return control;
    }

    /// <summary>
    /// The orbit controller takes over the placing view exactly: its orbit puts the camera at the rotation of the
    /// target's point, pulled back by the distance, so the target and distance are those that give the camera's
    /// present place at its present angles (the view line passes by the world origin, which the orbit turns about).
    /// </summary>
    private static CameraControll BattleCamera(GameObject camera)
    {
        var unrotated = Vector3.Transform(camera.transform.position, Quaternion.Inverse(camera.transform.rotation));
        var control = camera.AddComponent<CameraControll>();
        control.distance = -unrotated.Z;
        control.target = new GameObject("CameraTarget").transform;
        control.target.position = unrotated + new Vector3(0f, 0f, control.distance);
        control.cam = camera.transform;
        control.enabled = false;
        return control;
    }

    /// <summary>A ridge closing the field behind the enemies; its mesh takes two materials, as the level picks.</summary>
    private static GameObject Hills()
    {
        var hills = Shapes.Part(null, "Envi2", PrimitiveMesh.Sphere, Palette.Environments[0],
            new Vector3(0f, 0.2f, 9f), new Vector3(22f, 3.2f, 5f), shadow: false);
        hills.GetComponent<MeshRenderer>()!.materials = [Palette.Environments[0], Palette.Environments[0]];
        foreach (var x in new[] { -4.5f, -3.2f, 3.4f, 4.6f })
        {
            var tree = Shapes.Node(null, "Tree", new Vector3(x, 0.7f, 4f + MathF.Abs(x) * 0.3f)).transform;
            Shapes.Part(tree, "Trunk", PrimitiveMesh.Cylinder, Palette.Wood, new Vector3(0f, 0.4f, 0f), new Vector3(0.25f, 0.8f, 0.25f));
            Shapes.Part(tree, "Crown", PrimitiveMesh.Cone, Palette.Lit("Leaves", "#3F8F3A"), new Vector3(0f, 1.3f, 0f), new Vector3(1.2f, 1.6f, 1.2f));
        }
        return hills;
    }
}
