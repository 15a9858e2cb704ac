using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The card collection: coins, three kind tabs, and ten cards per kind in two columns, built from a card
/// template that holds an unlocked face and a locked face.
/// </summary>
public static class MyCardPanelBuilder
{
    /// <summary>
    /// Card size, grid step and list area depend on each other: two columns take 234 + 222 = 456
    /// and five rows take 4 * 116 + 104 = 568, exactly the ListCard rectangle. Change one and the
    /// others must follow.
    /// </summary>
    private static readonly Vector2 CardSize = new(222f, 104f);
    private static readonly Color TabIdle = Color.FromHex("#44506E");
    private static readonly Color TabSelected = Color.FromHex("#FF8A00");

    public static GameObject Build(Transform canvas)
    {
        var (panel, card) = Ui.Panel(canvas, "MyCardPanel", "MY CARDS", new Vector2(500f, 800f));
        // Between the coin bar and the close button, so a larger title shrinks to fit instead of running under them.
        card.Find("Title")!.GetComponent<Text>()!.margin = new Vector4(140f, 0f, 140f, 0f);
        var list = panel.AddComponent<ListCardControl>();
        list.Coin_Txt = CoinBar(card);
        list.listImgSelected = [new SpriteLook("rounded", TabIdle), new SpriteLook("rounded", TabSelected)];
        list.ListImg_Btn =
        [
            Tab(card, "ATKNear_Btn", "sword", "NEAR", -155f, list.PressATKNear),
            Tab(card, "ATKFar_Btn", "bow", "FAR", 0f, list.PressATKFar),
            Tab(card, "ATKPhep_Btn", "staff", "MAGIC", 155f, list.PressATKPhep),
        ];
        list.ParentItemCard = Ui.Rect(card, "ListCard", Ui.Top, new Vector2(0f, 460f), new Vector2(456f, 568f)).transform;
        list.cardSpacing = new Vector2(CardSize.X + 12f, CardSize.Y + 12f);
        list.ItemMyCard = CardTemplate();
        var close = Ui.Button(card, "Close_Btn", Ui.TopRight, new Vector2(-34f, 34f), new Vector2(50f, 50f),
            Color.FromHex("#FF5A4F"), list.PressClose);
        Ui.Label(close.transform, "Close_Txt", "X", Ui.Centre, Vector2.Zero, new Vector2(50f, 50f), 28f);
        return panel;
    }

    private static Text CoinBar(Transform card)
    {
        var bar = Ui.Rect(card, "CoinBar", Ui.TopLeft, new Vector2(90f, 40f), new Vector2(140f, 44f));
        // A radius of half the bar's height of 44 gives fully round ends.
        Ui.Picture(bar, "rounded", new Color(0f, 0f, 0f, 0.4f), catchesPointer: false).cornerRadius = 22f;
        Ui.Icon(bar.transform, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(24f, 0f), 32f);
        return Ui.Label(bar.transform, "Coin_Txt", "0", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(96f, 40f), 26f);
    }

    private static Image Tab(Transform card, string name, string icon, string caption, float x, Action press)
    {
        var button = Ui.Button(card, name, Ui.Top, new Vector2(x, 112f), new Vector2(146f, 58f), TabIdle, press);
        Ui.Icon(button.transform, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 38f);
        Ui.Label(button.transform, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(92f, 0f), new Vector2(96f, 40f), 24f);
        // Returns the button's Image rather than the button, because the picture is what the list
        // needs to change a tab's look.
        return button.GetComponent<Image>()!;
    }

    /// <summary>A card placed at the list's top left; the list moves each clone to its place in the grid.</summary>
    private static Prefab CardTemplate() => new("ItemMyCard", () =>
    {
        var card = new GameObject("ItemMyCard", null, isUI: true);
        var rect = card.rectTransform;
        // Equal anchors make a point, so sizeDelta is the card's real size and anchoredPosition
        // places its centre: (111, 52) puts the top left corner exactly on the list's corner.
        rect.anchorMin = rect.anchorMax = Ui.TopLeft;
        rect.sizeDelta = CardSize;
        rect.anchoredPosition = CardSize / 2f;
        var item = card.AddComponent<ItemCardControl>();
        // Both faces fill the same card and lie one over the other, so the item holds a reference
        // to each to choose which one shows.
        item.UnlockedPanel = UnlockedFace(card.transform);
        item.LockPanel = LockedFace(card.transform);
        return card;
    });

    private static GameObject UnlockedFace(Transform card)
    {
        var face = Ui.Fill(card, "UnlockedPanel");
        Ui.Picture(face, "rounded", Color.FromHex("#3B4A72"), catchesPointer: false).cornerRadius = 16f;
        // The display component must come first, as each call below stores the part it makes in
        // it.
        var display = UnitDisplayBuilder.Control(face);
        UnitDisplayBuilder.Portrait(display, face.transform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), 84f);
        // The name keeps clear of the card's rounded edge; a long one shrinks to its box.
        UnitDisplayBuilder.Name(display, face.transform, Ui.TopLeft, new Vector2(156f, 24f), new Vector2(116f, 30f), 19f);
        UnitDisplayBuilder.Stars(display, face.transform, Ui.TopLeft, new Vector2(158f, 56f), 12.5f);
        UnitDisplayBuilder.PowerBar(display, face.transform, Ui.TopLeft, new Vector2(158f, 82f), new Vector2(122f, 16f));
        return face;
    }

    private static GameObject LockedFace(Transform card)
    {
        var face = Ui.Fill(card, "LockPanel");
        Ui.Picture(face, "rounded", Color.FromHex("#1E2438"), catchesPointer: false).cornerRadius = 16f;
        var slot = Ui.Rect(face.transform, "Silhouette", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(84f, 84f));
        Ui.Picture(slot, "circle", new Color(1f, 1f, 1f, 0.08f), catchesPointer: false);
        Ui.Icon(slot.transform, "Lock", "lock", Ui.Centre, Vector2.Zero, 48f, new Color(0.75f, 0.78f, 0.85f));
        // The hint has room below its word for two lines, which a larger text size needs.
        Ui.Label(face.transform, "Locked_Txt", "LOCKED", Ui.TopLeft, new Vector2(158f, 28f), new Vector2(128f, 30f), 20f,
            new Color(0.6f, 0.64f, 0.72f));
        Ui.Label(face.transform, "Hint_Txt", "Merge to unlock", Ui.TopLeft, new Vector2(158f, 70f), new Vector2(128f, 56f), 14f,
            new Color(0.6f, 0.64f, 0.72f), bold: false);
        return face;
    }
}
