using Kestrovar.Game.Board;
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>
/// The screen canvas and the main panel over the level: coins, level and level tag at the top, menu buttons down
/// the sides, the Fight button and the shop at the bottom, the skill bar in their place once the fight starts.
/// </summary>
public static class MainPanelArea
{
    // Larger text puts the shop's hint between the frame's left edge and FIGHT, its foot just over the ring.
    private const float LargeHintWidth = 134f;
    private const float LargeHintShift = -22f;
    private const float LargeHintOverlap = 6f;

    public static void Build(GamePlayRefs refs)
    {
        var board = refs.Board;
        var canvasObj = new GameObject("Canvas", null, isUI: true);
        canvasObj.AddComponent<Canvas>();
        refs.Canvas = canvasObj.transform;
        var main = Ui.Fill(canvasObj.transform, "MainPanel");
        board.MainPanel = main;
        var layout = main.AddComponent<TextSizeLayout>();
        TopBar(main.transform, board, layout);
        StrengthBarArea.Build(main.transform);
        var menu = MenuButtons.Build(main.transform, board, layout);
        refs.Notice = NoticeBadges.Build(main.transform);
        var shop = ShopButtons.Build(main.transform, board);
        var fight = Ui.Button(main.transform, "Fight_Btn", Ui.Bottom, new Vector2(0f, -198f), new Vector2(250f, 70f),
            Color.FromHex("#FF8A00"), board.PressFight);
        fight.onClick.AddListener(() => refs.BattleCamera.enabled = true);
        Ui.Label(fight.transform, "Text", "FIGHT", Ui.Centre, Vector2.Zero, new Vector2(240f, 64f), 38f);
        board.listObjectButton = [.. menu, .. shop, fight.gameObject];
        SkillButtons.Build(main.transform, board);
        BattleSpeedToggle.Build(main.transform);
        DuelLabels.Build(main.transform, board);
        board.TutorialHand = TutorialHand(shop[0].transform, layout);
        board.Confetti_WinGame = Confetti();
    }

    private static void TopBar(Transform main, CreateGridPlayer board, TextSizeLayout layout)
    {
        // One row for coins, title and settings, so the enemy field (and a boss's head) has the screen below it.
        var coins = Ui.Rect(main, "CoinBar", Ui.TopLeft, new Vector2(92f, 38f), new Vector2(160f, 46f));
        Ui.Picture(coins, "rounded", new Color(0f, 0f, 0f, 0.45f), catchesPointer: false).cornerRadius = 23f;
        Ui.Icon(coins.transform, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(26f, 0f), 34f);
        var coinText = board.Coin_Txt = Ui.Label(coins.transform, "Coin_Txt", "0", new Vector2(0f, 0.5f), new Vector2(92f, 0f), new Vector2(110f, 40f), 26f);
        // Larger text fills the box: it then starts after the coin, and ends short of the level's title.
        var (plainAt, plainSize) = (coinText.rectTransform.anchoredPosition, coinText.rectTransform.sizeDelta);
        layout.Add(scale =>
        {
            coinText.rectTransform.anchoredPosition = scale.IsLarger ? new Vector2(98f, 0f) : plainAt;
            coinText.rectTransform.sizeDelta = scale.IsLarger ? plainSize with { X = 104f } : plainSize;
        });
        board.Level_Txt = Ui.Label(main, "Level_Txt", "LEVEL 1", Ui.Top, new Vector2(0f, 38f), new Vector2(190f, 46f), 34f);
        board.NameLevel_Txt = Ui.Label(main, "NameLevel_Txt", "", Ui.Top, new Vector2(0f, 78f), new Vector2(300f, 30f), 24f,
            Color.FromHex("#FFD84D"));
    }

    /// <summary>
    /// A glowing ring over the near shop button, pointing the first purchase out. It lives under the button so that
    /// it goes away with the shop when the fight starts. Its hint stands over the ring; larger text has no room there
    /// beside FIGHT, so it breaks onto two lines left of FIGHT, just over the ring.
    /// </summary>
    private static GameObject TutorialHand(Transform nearButton, TextSizeLayout layout)
    {
        const float fontSize = 20f;
        var hand = Ui.Rect(nearButton, "TutorialHand", Ui.Centre, Vector2.Zero, new Vector2(176f, 134f));
        Ui.Picture(hand, "rounded", new Color(1f, 0.85f, 0.3f, 0.3f), catchesPointer: false).cornerRadius = 30f;
        var hint = Ui.Label(hand.transform, "Hint", "TAP TO BUY", Ui.Top, new Vector2(0f, -16f), new Vector2(150f, 28f), fontSize,
            Color.FromHex("#FFD84D"), plate: Ui.HintPlate);
        var box = hint.rectTransform;
        var (plainAt, plainSize) = (box.anchoredPosition, box.sizeDelta);
        layout.Add(scale =>
        {
            var size = scale.IsLarger ? new Vector2(LargeHintWidth, scale.LinesHeight(fontSize, 2) + 6f) : plainSize;
            box.sizeDelta = size;
            box.anchoredPosition = scale.IsLarger ? new Vector2(LargeHintShift, LargeHintOverlap - size.Y / 2f) : plainAt;
        });
        hand.SetActive(false);
        return hand;
    }

    private static GameObject Confetti()
    {
        var confetti = Shapes.Node(null, "Confetti_WinGame", new Vector3(0f, 2.6f, 0f));
        var burst = confetti.AddComponent<ParticleEmitter>();
        burst.palette = [Color.FromHex("#FF5A4F"), Color.FromHex("#FFD84D"), Color.FromHex("#4CD964"), Color.FromHex("#2F7BFF")];
        burst.burst = 64;
        burst.ratePerSecond = 30f;
        burst.speed = 3.5f;
        burst.lifetime = 1.6f;
        burst.size = 0.1f;
        confetti.SetActive(false);
        return confetti;
    }
}
