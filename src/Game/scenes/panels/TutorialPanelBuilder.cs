using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The tutorial; its pages come with the tutorial's work.</summary>
public static class TutorialPanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "TutorialPanel", "HOW TO PLAY", new Vector2(460f, 560f)).panel;
}
