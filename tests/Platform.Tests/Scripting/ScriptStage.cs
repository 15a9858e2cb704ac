/*
 * Gives the script tests one engine, one host and one error writer, plus helpers that build
 * canvases, buttons and labels in the current scene.
 */
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Platform.Tests.Scripting;

/// <summary>A headless engine with a screen canvas and a runner whose error lines are kept.</summary>
internal sealed class ScriptStage
{
    /// <summary>
    /// At the default size one script unit is one window pixel; tests that check scaling ask for
    /// 1080 x 1920 and expect doubled positions.
    /// </summary>
    public ScriptStage(int width = 540, int height = 960)
    {
        Engine = new Engine(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        Host = new HeadlessHost(Engine);
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Shared by the runs of one stage, so messages pile up; a test that compares the whole text
    /// must do so before a later run fails.
    /// </summary>
    public StringWriter Errors { get; } = new();

    /// <summary>
    /// Each call makes a new runner on the same host, so scene objects and the frame count carry
    /// over while line numbers start again at 1.
    /// </summary>
    public int Run(string script, Action<string>? screenshot = null) =>
        new ScriptRunner(Host, new ScriptRunnerOptions { Errors = Errors, Screenshot = screenshot }).Run(script);

    public static Transform AddCanvas(string name = "Canvas")
    {
        var canvas = new GameObject(name, isUI: true);
        canvas.AddComponent<Canvas>();
        return canvas.transform;
    }

    /// <summary>A 120 x 60 button centred on a canvas point, with one label child.</summary>
    public static Button AddButton(Transform parent, string name, Vector2 centre, string label, Action? onClick = null)
    {
        var obj = new GameObject(name, parent, isUI: true);
        var rect = obj.rectTransform;
        // With both anchors at zero the position counts from the parent's lower left corner. A
        // centre of (270, 480) thus covers x 210 to 330 and y 450 to 510.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = centre;
        rect.sizeDelta = new Vector2(120, 60);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        AddLabel(obj.transform, "Text", label);
        return button;
    }

    public static Text AddLabel(Transform parent, string name, string text)
    {
        var label = new GameObject(name, parent, isUI: true).AddComponent<Text>();
        label.text = text;
        return label;
    }
}
