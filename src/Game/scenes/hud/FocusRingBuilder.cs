using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>
/// The focus and its ring, on a canvas of its own above the video overlay (below the pause), so the ring shows on
/// whatever the focus stands on; it takes no press.
/// </summary>
public static class FocusRingBuilder
{
    public static void Build()
    {
        var root = new GameObject("FocusCanvas", isUI: true);
        root.AddComponent<Canvas>().sortingOrder = AdOverlayBuilder.SortingOrder;
        var ring = Ui.Rect(root.transform, "FocusRing", Ui.TopLeft, Vector2.Zero, Vector2.One);
        Ui.Picture(ring, SpriteIds.FocusRing, Color.FromHex("#FFE14D"), catchesPointer: false);
        ring.SetActive(false);
        root.AddComponent<FocusControl>().Ring = ring.rectTransform;
        root.AddComponent<ButtonPrompts>();
    }
}
