/*
 * Builds the strength bar's objects once and hands the parts that change to the StrengthBar
 * component on the holder. The picture is a stack: a full-width bar in the enemies' colour, the
 * stripes, then the heroes' fill on top, so the enemies' share is whatever the fill leaves bare.
 * ShapeMarks gets the stripes, which start switched off.
 */
using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>The battle's strength bar under the level's title: hero count, the blue and red bar (the red striped too, where the sides are told by shape), enemy count.</summary>
public static class StrengthBarArea
{
    private static readonly Color Heroes = Color.FromHex("#2F7BFF");
    private static readonly Color Enemies = Color.FromHex("#FF3B30");

    public static void Build(Transform main)
    {
        var holder = Ui.Rect(main, "StrengthBar", Ui.Top, new Vector2(0f, 112f), new Vector2(300f, 16f));
        var strength = holder.AddComponent<StrengthBar>();
        var bar = Ui.Rect(holder.transform, "Bar", Ui.Centre, Vector2.Zero, new Vector2(300f, 16f));
        Ui.Picture(bar, "rounded", Enemies, catchesPointer: false).cornerRadius = 8f;
        // Under the heroes' fill, so only the enemies' share shows striped.
        var stripes = Ui.Rect(bar.transform, "EnemyStripes", Ui.Centre, Vector2.Zero, new Vector2(284f, 16f));
        // At 284 of the bar's 300 the stripes stop 8 short of either end, which is the corner
        // radius, so they keep off the rounded ends.
        Ui.Picture(stripes, SpriteIds.Stripes, new Color(0.12f, 0.02f, 0.02f, 0.75f), catchesPointer: false);
        stripes.SetActive(false);
        holder.AddComponent<ShapeMarks>().Marks = [stripes];
        var fill = Ui.Fill(bar.transform, "HeroFill");
        strength.HeroFill = Ui.Picture(fill, "rounded", Heroes, catchesPointer: false);
        strength.HeroFill.cornerRadius = 8f;
        strength.HeroFill.type = ImageType.Filled;
        strength.HeroFill.fillAmount = 0.5f;
        strength.HeroCount_Txt = Counter(bar.transform, "HeroCount_Txt", -170f, Heroes);
        strength.EnemyCount_Txt = Counter(bar.transform, "EnemyCount_Txt", 170f, Enemies);
        strength.Bar = bar;
        // The two counters are children of the bar, so they hide and show with it, while the
        // holder and its StrengthBar stay active.
        bar.SetActive(false);
    }

    private static Text Counter(Transform bar, string name, float x, Color colour)
    {
        var disc = Ui.Rect(bar, name.Replace("_Txt", "Disc", StringComparison.Ordinal), Ui.Centre, new Vector2(x, 0f), new Vector2(30f, 30f));
        Ui.Picture(disc, "circle", colour, catchesPointer: false);
        return Ui.Label(disc.transform, name, "0", Ui.Centre, Vector2.Zero, new Vector2(30f, 30f), 18f);
    }
}
