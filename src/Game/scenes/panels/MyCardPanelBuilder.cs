using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The card collection; its cards come with the collection's work.</summary>
public static class MyCardPanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "MyCardPanel", "MY CARDS", new Vector2(500f, 760f)).panel;
}
