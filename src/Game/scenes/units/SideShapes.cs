using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Units;

/// <summary>
/// What tells an enemy from a hero without its red, where the player asks for shapes: teeth round its ring (the heroes'
/// stays smooth), a pair of horns on the head, and stripes across its health bar. Built hidden on every unit; shown on
/// the enemy side only.
/// </summary>
public static class SideShapes
{
    private const int Teeth = 8;

    /// <summary>The notched ring under the unit; the marks' switch goes on the unit.</summary>
    public static ShapeMarks Ring(GameObject root, PlayerController unit)
    {
        var teeth = Shapes.Node(root.transform, "EnemyTeeth", Vector3.Zero);
        for (var i = 0; i < Teeth; i++)
        {
            var angle = i * MathF.Tau / Teeth;
            var at = new Vector3(MathF.Cos(angle) * 0.72f, 0.03f, MathF.Sin(angle) * 0.72f);
            Shapes.Part(teeth.transform, "Tooth", PrimitiveMesh.Cube, Palette.EnemyRing, at, new Vector3(0.16f, 0.05f, 0.16f),
                new Vector3(0f, 45f - i * 360f / Teeth, 0f), shadow: false);
        }
        teeth.SetActive(false);
        var marks = root.AddComponent<ShapeMarks>();
        marks.Marks = [teeth, BarStripes(unit.HP_Enemy!)];
        marks.Applies = () => unit.isEnemy;
        return marks;
    }

    /// <summary>Dark bars across the enemy's health bar fill, so its bar does not read as the heroes' without its red.</summary>
    private static GameObject BarStripes(GameObject bar)
    {
        var stripes = new GameObject("HealthStripes", bar.transform.GetChild(0), isUI: true);
        stripes.rectTransform.Stretch();
        var image = stripes.AddComponent<Image>();
        image.sprite = SpriteIds.Stripes;
        image.color = new Color(0.1f, 0.02f, 0.02f, 0.7f);
        image.raycastTarget = false;
        stripes.SetActive(false);
        return stripes;
    }

    /// <summary>Horns on both sides of the head, under the body so they follow its moves.</summary>
    public static void Horns(Transform body, ShapeMarks marks, float headHeight)
    {
        var horns = Shapes.Node(body, "EnemyHorns", new Vector3(0f, headHeight, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Part(horns.transform, "Horn", PrimitiveMesh.Cone, Palette.String, new Vector3(side * 0.24f, 0.24f, 0f),
                new Vector3(0.14f, 0.46f, 0.14f), new Vector3(0f, 0f, -side * 35f), shadow: false);
        }
        horns.SetActive(false);
        marks.Marks = [.. marks.Marks, horns];
    }
}
