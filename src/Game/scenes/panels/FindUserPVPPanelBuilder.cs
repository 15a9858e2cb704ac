using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The duel search; its countdown comes with the duel's work.</summary>
public static class FindUserPVPPanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "FindUserPVPPanel", "FINDING AN OPPONENT", new Vector2(460f, 420f)).panel;
}
