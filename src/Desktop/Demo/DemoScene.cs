/*
 * Builds the demo scene in code when the engine runs the builder registered under Name. Build sets
 * up camera, light, ground and board, then the units, and creates the DemoMotion component before
 * the world bar and the screen, because those two steps store in it the images and labels it
 * animates. Helpers from DemoBuilder make nearly all the visible objects, and the child objects
 * are placed relative to their parent.
 */
using System.Numerics;
using Kestrovar.Platform;
using static Kestrovar.Desktop.Demo.DemoBuilder;

namespace Kestrovar.Desktop.Demo;

/// <summary>
/// A stand-in scene that shows what the desktop host draws until the game's own scenes exist: a lit board
/// with units and blob shadows, a health bar and a coin label over a unit, and a screen of UI.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Color Hero = Color.FromHex("#3C8CF0");
    private static readonly Color Foe = Color.FromHex("#E4484E");

    public static void Register(Engine engine) => engine.RegisterScene(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 10.5f, -9.5f);
        // LookAt turns the camera from where it stands, so the position has to be set first.
        camera.transform.LookAt(new Vector3(0, 0, 1.2f));
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.backgroundColor = Color.FromHex("#8CC4EC");

        var sun = new GameObject("Directional Light");
        sun.transform.rotation = Rotations.Euler(50, -30, 0);
        var light = sun.AddComponent<Light>();
        light.color = Color.FromHex("#FFF4E0");
        light.ambient = new Color(0.5f, 0.52f, 0.58f);

        Shape("Ground", PrimitiveMesh.Plane, Color.FromHex("#6FB65A"), new Vector3(0, 0, 2), new Vector3(14, 1, 22), shadow: false);
        BuildBoard();
        // The bar hangs on a unit, so the units must exist before BuildWorldBar gets its anchor.
        var units = BuildUnits(out var barAnchor);
        var motion = new GameObject("Demo").AddComponent<DemoMotion>();
        // Assigned while the scene is being built, so that DemoMotion.Start finds the units and
        // records their places.
        motion.units = units;
        BuildWorldBar(barAnchor, motion);
        BuildScreen(motion);
    }

    private static void BuildBoard()
    {
        // Tiles 1.5 wide on a step of 1.6 leave gaps of 0.1. Column 2, row 1 is tile 7 at x = 0, z
        // = -1.6, and its odd sum gives it the darker colour.
        for (var column = 0; column < 5; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                var light = (column + row) % 2 == 0;
                Shape($"Ground_{column * 3 + row} ({column},{row})", PrimitiveMesh.Cube,
                    light ? Color.FromHex("#C9B98F") : Color.FromHex("#B3A27A"),
                    new Vector3(-3.2f + column * 1.6f, 0.05f, -3.2f + row * 1.6f), new Vector3(1.5f, 0.1f, 1.5f), shadow: false);
            }
        }
    }

    /// <summary>
    /// Places three heroes on the board's middle row and two foes beyond it. Weapons are children
    /// of their unit's root, so they follow its hop and sway.
    /// </summary>
    private static Transform[] BuildUnits(out Transform barAnchor)
    {
        var near = Unit("Player Near", new Vector3(-1.6f, 0.1f, -1.6f), Hero);
        Shape("Sword", PrimitiveMesh.Cube, Color.FromHex("#D8DEE8"), new Vector3(0.45f, 0.75f, 0.1f), new Vector3(0.08f, 0.8f, 0.08f), near, shadow: false);
        // A flat cylinder lies like a plate; the turn of 90 degrees about z stands it on edge at
        // the unit's side.
        Shape("Shield", PrimitiveMesh.Cylinder, Color.FromHex("#9A6A3A"), new Vector3(-0.42f, 0.6f, 0.05f), new Vector3(0.45f, 0.06f, 0.45f), near, shadow: false)
            .transform.localRotation = Rotations.Euler(0, 0, 90);
        var far = Unit("Player Far", new Vector3(0f, 0.1f, -1.6f), Hero);
        Shape("Bow", PrimitiveMesh.Torus, Color.FromHex("#8A5A2B"), new Vector3(0.42f, 0.7f, 0f), new Vector3(0.7f, 0.7f, 0.7f), far, shadow: false)
            .transform.localRotation = Rotations.Euler(0, 0, 90);
        var magic = Unit("Player Phep", new Vector3(1.6f, 0.1f, -1.6f), Hero);
        Shape("Hat", PrimitiveMesh.Cone, Color.FromHex("#6A3FC8"), new Vector3(0, 1.35f, 0), new Vector3(0.5f, 0.45f, 0.5f), magic, shadow: false);
        var orb = Shape("Orb", PrimitiveMesh.Sphere, Color.FromHex("#B48CFF"), new Vector3(0.45f, 1.1f, 0), new Vector3(0.22f, 0.22f, 0.22f), magic, shadow: false);
        // Shape always adds a renderer with a material of its own, so neither lookup is null and
        // only the orb glows.
        orb.GetComponent<MeshRenderer>()!.material!.emission = 0.6f;
        var boss = Unit("Boss", new Vector3(0f, 0.1f, 5.5f), Foe);
        // Scaling the root enlarges ring, body and head together, and also the bar and coin label
        // hung on it later.
        boss.localScale = new Vector3(1.6f, 1.6f, 1.6f);
        boss.localRotation = Rotations.Euler(0, 180, 0);
        var enemy = Unit("EnemyNear1", new Vector3(-2.4f, 0.1f, 4.2f), Foe);
        Shape("Axe", PrimitiveMesh.Cube, Color.FromHex("#5A5F6A"), new Vector3(0.45f, 0.75f, 0.1f), new Vector3(0.1f, 0.7f, 0.3f), enemy, shadow: false);
        barAnchor = boss;
        // The boss is left out: DemoMotion overwrites localRotation, which would undo its half
        // turn, and the bar hanging on it would sway too.
        return [near, far, magic, enemy];
    }

    /// <summary>
    /// The root is an empty object at the unit's foot, and the parts sit at heights above it. Only
    /// the body casts a shadow, so a unit gets one and not three.
    /// </summary>
    private static Transform Unit(string name, Vector3 position, Color side)
    {
        var root = new GameObject(name).transform;
        root.position = position;
        Shape("Ring", PrimitiveMesh.Torus, side, new Vector3(0, 0.03f, 0), new Vector3(1.1f, 0.4f, 1.1f), root, shadow: false)
            .GetComponent<MeshRenderer>()!.material!.emission = 0.3f;
        Shape("Body", PrimitiveMesh.Capsule, side, new Vector3(0, 0.55f, 0), new Vector3(1f, 0.9f, 1f), root);
        Shape("Head", PrimitiveMesh.Sphere, Color.FromHex("#F2C9A0"), new Vector3(0, 1.15f, 0), new Vector3(0.36f, 0.36f, 0.36f), root, shadow: false);
        return root;
    }

    /// <summary>
    /// Hangs two world-space canvases on the anchor, one for the health bar and one for the coin
    /// label, and gives DemoMotion the fill and the label to drive.
    /// </summary>
    private static void BuildWorldBar(Transform anchor, DemoMotion motion)
    {
        var holder = new GameObject("HealthBar", anchor, isUI: true);
        // In the anchor's own space: under the boss, scaled by 1.6, 1.7 becomes 2.72 above its
        // root.
        holder.transform.localPosition = new Vector3(0, 1.7f, 0);
        var canvas = holder.AddComponent<Canvas>();
        canvas.worldSpace = true;
        holder.rectTransform.sizeDelta = new Vector2(120, 40);
        var centre = new Vector2(0.5f, 0.5f);
        Picture("Back", holder.transform, null, new Color(0.1f, 0.1f, 0.12f, 0.85f), centre, new Vector2(0, 8), new Vector2(110, 16), 6);
        // The fill is 6 smaller than the back both ways, which leaves an even border of 3 around
        // it.
        var fill = Picture("Fill", holder.transform, null, Color.FromHex("#5CD65C"), centre, new Vector2(0, 8), new Vector2(104, 10), 4);
        // fillAmount, which DemoMotion changes, only shows on an image of type Filled.
        fill.type = ImageType.Filled;
        motion.healthFill = fill;
        Picture("Badge", holder.transform, "star", Color.white, centre, new Vector2(-70, 8), new Vector2(30, 30));
        var coin = new GameObject("CoinLabel", anchor, isUI: true);
        // The boss is turned by 180 degrees, so local x = 0.9 ends up at -1.44 in the world, after
        // the scale of 1.6.
        coin.transform.localPosition = new Vector3(0.9f, 1.1f, 0);
        coin.AddComponent<Canvas>().worldSpace = true;
        coin.rectTransform.sizeDelta = new Vector2(100, 40);
        Picture("Coin", coin.transform, "coin", Color.white, centre, new Vector2(-24, 0), new Vector2(30, 30));
        motion.coinLabel = Label("Coin_Txt", coin.transform, "+35", 28, Color.FromHex("#FFE066"), centre, new Vector2(18, 0), new Vector2(60, 36),
            TextAnchor.MiddleLeft, bold: true, outline: true);
    }

    /// <summary>
    /// Lays out the screen's UI. Anchors run from (0, 0) at the top left to (1, 1) at the bottom
    /// right and offsets grow downwards, so items at the bottom or right edge take negative offsets
    /// to stay on screen.
    /// </summary>
    private static void BuildScreen(DemoMotion motion)
    {
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var root = canvas.transform;
        var top = new Vector2(0.5f, 0f);
        var bar = Picture("TopBar", root, null, new Color(0.08f, 0.1f, 0.16f, 0.75f), top, new Vector2(0, 46), new Vector2(520, 72), 20);
        Picture("Coin", bar.transform, "coin", Color.white, new Vector2(0f, 0.5f), new Vector2(42, 0), new Vector2(48, 48));
        // The text repeats the starting value of DemoMotion.coinCount; change both together, or
        // the count jumps at its first step.
        motion.coins = Label("Coin_Txt", bar.transform, "1250", 34, Color.white, new Vector2(0f, 0.5f), new Vector2(160, 0), new Vector2(180, 48),
            TextAnchor.MiddleLeft, bold: true);
        Label("Level_Txt", bar.transform, "LEVEL 7", 30, Color.FromHex("#FFE066"), new Vector2(1f, 0.5f), new Vector2(-110, 0), new Vector2(190, 48),
            TextAnchor.MiddleRight, bold: true, outline: true);

        var right = new Vector2(1f, 0f);
        // The buttons in a column are 108 apart, which leaves 12 between panels 96 high.
        IconButton("DailyGift_Btn", root, "gift", "Gift", Color.FromHex("#F08A3C"), right, new Vector2(-62, 150));
        IconButton("LuckySpin_Btn", root, "star", "Spin", Color.FromHex("#8A5CE6"), right, new Vector2(-62, 258));
        IconButton("Setting_Btn", root, "speaker_on", "Sound", Color.FromHex("#3CA0C8"), right, new Vector2(-62, 366));
        var left = new Vector2(0f, 0f);
        var freeze = IconButton("DongBangSkill_Btn", root, "video", "Freeze", Color.FromHex("#3C78D8"), left, new Vector2(62, 150));
        var shade = Picture("Cooldown", freeze.transform, null, new Color(0f, 0f, 0f, 0.45f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        shade.type = ImageType.Filled;
        // Radial fill makes the shade shrink as a sweep around the centre while DemoMotion lowers
        // fillAmount.
        shade.fillMethod = FillMethod.Radial360;
        // The shade covers most of the button, so it must let presses through to it.
        shade.raycastTarget = false;
        motion.cooldown = shade;
        var locked = IconButton("Duel_Btn", root, "lock", "Duel", Color.FromHex("#6C7080"), left, new Vector2(62, 258));
        locked.interactable = false;

        var bottom = new Vector2(0.5f, 1f);
        // A step of 172 with panels 156 wide leaves 16 between them.
        ShopButton("CreatePlayerNear_Btn", root, "sword", "100", new Vector2(-172, -170));
        ShopButton("CreatePlayerFar_Btn", root, "bow", "120", new Vector2(0, -170));
        ShopButton("CreatePhep_Btn", root, "staff", "150", new Vector2(172, -170));
        var fight = Picture("Fight_Btn", root, null, Color.FromHex("#E8453C"), bottom, new Vector2(0, -62), new Vector2(300, 84), 30);
        fight.gameObject.AddComponent<Button>();
        var title = Label("Fight_Txt", fight.transform, "FIGHT!", 44, Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 84),
            bold: true, outline: true);
        // Only the caption is tilted; the button's panel stays straight.
        title.rectTransform.localRotation = Rotations.Euler(0, 0, 4);
    }

    /// <summary>
    /// Makes one shop panel at an offset from the middle of the bottom edge, with the icon above a
    /// row of coin and price.
    /// </summary>
    private static void ShopButton(string name, Transform root, string sprite, string price, Vector2 position)
    {
        var panel = Picture(name, root, null, Color.FromHex("#2E3A55"), new Vector2(0.5f, 1f), position, new Vector2(156, 118), 18);
        panel.gameObject.AddComponent<Button>();
        Picture("Icon", panel.transform, sprite, Color.white, new Vector2(0.5f, 0.5f), new Vector2(0, -16), new Vector2(64, 64));
        Picture("Coin", panel.transform, "coin", Color.white, new Vector2(0.5f, 1f), new Vector2(-30, -24), new Vector2(28, 28));
        Label("Price_Txt", panel.transform, price, 26, Color.white, new Vector2(0.5f, 1f), new Vector2(18, -24), new Vector2(70, 30),
            TextAnchor.MiddleLeft, bold: true);
    }
}
