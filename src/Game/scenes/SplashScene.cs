/*
 * Builds the first scene together with objects that outlive it. The camera comes first, then the
 * app-open ad launcher and the persistent services, and last the canvas, whose panel carries
 * SplashControl and whose bar is handed to SplashProgress. Build should run once per process: a
 * second run would create another set of the kept objects.
 */
using Kestrovar.Game.Board;
using Kestrovar.Game.Screens;
using Kestrovar.Game.Services;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>The opening screen: the title and a bar that fills over the six seconds before the first level.</summary>
public static class SplashScene
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = Color.FromHex("#1B2440");

        // The app-open ad SDK lives for the whole run: its queue drains in every later scene.
        var launcher = new GameObject("AppOpenAdLauncher");
        launcher.AddComponent<AppOpenAdLauncher>();
        EngineObject.DontDestroyOnLoad(launcher);
        PersistentServicesBuilder.Create();

        var canvas = new GameObject("Canvas", null, isUI: true);
        canvas.AddComponent<Canvas>();
        var screen = Ui.Fill(canvas.transform, "SplashPanel");
        screen.AddComponent<SplashControl>();
        Ui.Picture(screen, null, Color.FromHex("#1B2440"), catchesPointer: false);
        Ui.Label(screen.transform, "Title_Txt", "KESTROVAR", Ui.Centre, new Vector2(0f, -120f), new Vector2(500f, 90f), 64f,
            Color.FromHex("#FFD84D"));
        Ui.Label(screen.transform, "Subtitle_Txt", "MERGE  &  BATTLE", Ui.Centre, new Vector2(0f, -50f), new Vector2(500f, 40f), 28f);
        var track = Ui.Rect(screen.transform, "Progress", Ui.Centre, new Vector2(0f, 220f), new Vector2(360f, 26f));
        // A radius of 13 is half the track's height of 26, which makes the ends fully round; the
        // fill stretches over the track and uses the same radius.
        Ui.Picture(track, "rounded", new Color(1f, 1f, 1f, 0.2f), catchesPointer: false).cornerRadius = 13f;
        var fill = Ui.Fill(track.transform, "Fill");
        var bar = Ui.Picture(fill, "rounded", Color.FromHex("#4CD964"), catchesPointer: false);
        bar.cornerRadius = 13f;
        // Filled draws only the share given by fillAmount, so the bar grows without being resized;
        // 0 starts it empty.
        bar.type = ImageType.Filled;
        bar.fillAmount = 0f;
        fill.AddComponent<SplashProgress>().bar = bar;
    }
}
