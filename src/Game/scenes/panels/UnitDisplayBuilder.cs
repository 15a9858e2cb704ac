/*
 * Builds a unit display in pieces, so that each caller can place the parts in its own layout.
 * Control comes first: it creates the component and fills its data, and the other public methods
 * take that component, build their objects under a given parent and store in it the references it
 * needs to change them later. Until then the parts show placeholders, such as an empty name and
 * unlit stars.
 */
using Kestrovar.Game.Scenes.Units;
using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The unit display of the collection's cards and of the unlock panel: a round portrait in the kind's colour
/// (deeper with the level) with a figure, the weapon and a level badge; the name; ten stars; the power bar.
/// </summary>
public static class UnitDisplayBuilder
{
    /// <summary>
    /// Every display is given this same array; readonly fixes the reference, not the elements, so
    /// writing to one would reach all of them.
    /// </summary>
    public static readonly string[] WeaponSprites = ["sword", "bow", "staff"];
    private static readonly Color StarOff = new(1f, 1f, 1f, 0.18f);
    private static readonly Color StarOn = Color.FromHex("#FFD84D");

    /// <summary>The display's data: names, pictures and weapons of every level; the parts are added by the caller.</summary>
    public static UnlockedPlayerControl Control(GameObject obj)
    {
        var display = obj.AddComponent<UnlockedPlayerControl>();
        display.listWeaponImg = WeaponSprites;
        display.listNamePlayerNear = UnitNames.Near;
        display.listNamePlayerFar = UnitNames.Far;
        display.listNamePlayerPhep = UnitNames.Phep;
        // Built anew on each call, so displays do not share these picture arrays as they share the
        // weapon names.
        display.listLogoPlayerNearImg = Pictures(TYPE_PLAYER.ATK_NEAR);
        display.listLogoPlayerFarImg = Pictures(TYPE_PLAYER.ATK_FAR);
        display.listLogoPlayerPhepImg = Pictures(TYPE_PLAYER.ATK_PHEP);
        return display;
    }

    /// <summary>The portrait at <paramref name="position"/> (its centre from <paramref name="anchor"/>), <paramref name="size"/> across.</summary>
    public static void Portrait(UnlockedPlayerControl display, Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        // Every measure below is a fraction of size, so the portrait scales as a whole. At 100 the
        // logo is 90 across, which leaves a dark rim of 5.
        var frame = Ui.Rect(parent, "Portrait", anchor, position, new Vector2(size, size));
        Ui.Picture(frame, "circle", Color.FromHex("#1B2238"), catchesPointer: false);
        var logo = Ui.Rect(frame.transform, "LogoPlayer_Img", Ui.Centre, Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f));
        display.LogoPlayer_Img = Ui.Picture(logo, "circle", Color.white, catchesPointer: false);
        // A figure: head and shoulders.
        var body = Ui.Rect(logo.transform, "Body", Ui.Centre, new Vector2(0f, size * 0.2f), new Vector2(size * 0.5f, size * 0.32f));
        Ui.Picture(body, "rounded", new Color(0.1f, 0.12f, 0.2f, 0.55f), catchesPointer: false);
        // Negative Y is up. At size 100 the head spans 27 above the centre to 3 below, and the
        // body 4 to 36 below, so they nearly touch.
        Ui.Icon(logo.transform, "Head", "circle", Ui.Centre, new Vector2(0f, -size * 0.12f), size * 0.3f, Color.FromHex("#F2C9A0"));
        // Lower right, with the level badge opposite at upper left. At size 100 this disc reaches
        // 33 + 20 = 53 from the centre, 3 past the frame, so leave room around the portrait.
        var weapon = Ui.Rect(frame.transform, "Weapon", Ui.Centre, new Vector2(size * 0.33f, size * 0.33f), new Vector2(size * 0.4f, size * 0.4f));
        Ui.Picture(weapon, "circle", Color.FromHex("#F4F1E8"), catchesPointer: false);
        display.Weapon_Img = Ui.Icon(weapon.transform, "Weapon_Img", "sword", Ui.Centre, Vector2.Zero, size * 0.4f);
        var badge = Ui.Rect(frame.transform, "LevelBadge", Ui.Centre, new Vector2(-size * 0.34f, -size * 0.34f), new Vector2(size * 0.34f, size * 0.34f));
        Ui.Picture(badge, "circle", Color.FromHex("#F2B705"), catchesPointer: false);
        display.LevelBadge_Txt = Ui.Label(badge.transform, "LevelBadge_Txt", "1", Ui.Centre, Vector2.Zero,
            new Vector2(size * 0.34f, size * 0.34f), size * 0.22f, Color.FromHex("#2B2B33"));
        display.LevelBadge_Txt.outline = false;
    }

    /// <summary>
    /// The label starts empty and is stored in the display, which needs it to show a name.
    /// </summary>
    public static void Name(UnlockedPlayerControl display, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize) =>
        display.NamePlayer_Txt = Ui.Label(parent, "NamePlayer_Txt", "", anchor, position, size, fontSize);

    /// <summary>Ten dim stars with a lit star over each; the display lights one per level reached.</summary>
    public static void Stars(UnlockedPlayerControl display, Transform parent, Vector2 anchor, Vector2 position, float starSize)
    {
        var row = Ui.Rect(parent, "Stars", anchor, position, new Vector2(starSize * ConstanceGame.NUMBER_PLAYER, starSize));
        var stars = new GameObject[ConstanceGame.NUMBER_PLAYER];
        for (var i = 0; i < stars.Length; i++)
        {
            // The half step centres each star in its own slot: at a star size of 20 the first is
            // at x 10 and the next at 30, which fills the row exactly.
            var at = new Vector2((i + 0.5f) * starSize, starSize / 2f);
            Ui.Icon(row.transform, "StarOff", "star", Ui.TopLeft, at, starSize, StarOff);
            // Made after the dim star at the same point so that it covers it, and inactive until
            // the display lights it. Index 0 is the leftmost.
            stars[i] = Ui.Icon(row.transform, "Star", "star", Ui.TopLeft, at, starSize, StarOn).gameObject;
            stars[i].SetActive(false);
        }
        display.listStars = stars;
    }

    /// <summary>
    /// The fill's length is set by its anchors rather than a width, so it stays a share of the bar
    /// whatever the bar's size.
    /// </summary>
    public static void PowerBar(UnlockedPlayerControl display, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var bar = Ui.Rect(parent, "PowerBar", anchor, position, size);
        var back = Ui.Picture(bar, "rounded", new Color(0f, 0f, 0f, 0.45f), catchesPointer: false);
        var fill = new GameObject("PowerFill", bar.transform, isUI: true).rectTransform;
        fill.anchorMin = Vector2.Zero;
        // The X anchor is the filled share: 0.1 of a 200 wide bar is 20. With a zero sizeDelta the
        // fill matches its anchors exactly and takes the bar's full height.
        fill.anchorMax = new Vector2(0.1f, 1f);
        fill.sizeDelta = Vector2.Zero;
        var front = Ui.Picture(fill.gameObject, "rounded", Color.FromHex("#FF8A00"), catchesPointer: false);
        display.m_RectTransform = fill;
        var fontSize = size.Y * 0.75f;
        var label = Ui.Label(bar.transform, "Power_Txt", "POWER", Ui.Centre, Vector2.Zero, size, fontSize).rectTransform;
        // Larger text would stand out of the bar: the bar grows round it, about its middle.
        bar.AddComponent<TextSizeLayout>().Add(scale =>
        {
            // Measured from the original size, not the current one, so repeated calls do not add
            // up and smaller text brings the bar back. For a height of 30, text needing 40 gives
            // 40, and text needing 25 keeps 30.
            var height = Math.Max(size.Y, scale.LinesHeight(fontSize, 1));
            bar.rectTransform.sizeDelta = size with { Y = height };
            label.sizeDelta = size with { Y = height };
            // Half the height keeps the ends fully round. The fill needs no resizing here, since
            // its anchors follow the bar.
            back.cornerRadius = front.cornerRadius = height / 2f;
        });
    }

    /// <summary>
    /// One circle per level, coloured by kind and level; the index is the level counted from zero.
    /// </summary>
    private static SpriteLook[] Pictures(TYPE_PLAYER kind)
    {
        var pictures = new SpriteLook[ConstanceGame.NUMBER_PLAYER];
        for (var level = 0; level < pictures.Length; level++)
            pictures[level] = new SpriteLook("circle", Palette.KindColour(kind, level).color);
        return pictures;
    }
}
