/*
 * Boots the real game to its level at 100, 125 or 150 percent text and measures where things land
 * on the options' keys page and on the main screen. The tests set the size through PlayerChoices
 * and run a frame so the layout follows, then take a CanvasBox per object and check it against the
 * frame, the card or the other boxes in pairs. The last test compares whole object trees instead,
 * to show that a change of size leaves no drift once undone. Objects are looked up by name, so
 * renaming a button in the game fails these tests.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests.Scenes;

/// <summary>At every text size the boxes that hold the grown text keep clear of each other and of the frame's edges.</summary>
public class LargerTextLayoutTests
{
    private static readonly CanvasBox Frame = new(Vector2.Zero, new Vector2(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight));

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void Every_key_button_holds_two_lines_and_no_button_of_the_keys_page_overlaps_another(int textSize)
    {
        using var host = BootAt(textSize);
        host.TapKey(KeyCode.O);
        host.Click("Keys_Btn");
        host.RunFrames(1);

        var buttons = InputBindings.Actions.Select(a => host.Find(a + "Key_Btn")).Append(host.Find("ResetKeys_Btn")).Append(host.Find("Close_Btn"))
            .Select(b => (b.name, box: CanvasBox.Of(b))).ToList();
        var card = CanvasBox.Of(host.Find("OptionsPanel").transform.Find("Card")!.gameObject);
        // The least height of a key button grows with the setting: 150 becomes a scale of 1.5, and
        // two lines are measured at that scale.
        var twoLines = new TextScale(textSize / 100f).LinesHeight(22f, 2);
        Assert.True(Frame.Holds(card), $"card {card} off the frame");
        foreach (var (name, box) in buttons)
        {
            Assert.True(card.Holds(box), $"{name} at {box} leaves the card {card}");
            // ResetKeys_Btn and Close_Btn do not end in "Key_Btn", so they only have to stay on
            // the card. The 0.01 absorbs float rounding.
            if (name.EndsWith("Key_Btn", StringComparison.Ordinal))
                Assert.True(box.Size.Y >= twoLines - 0.01f, $"{name} is {box.Size.Y:0.0} tall, its two lines {twoLines:0.0}");
        }
        foreach (var (a, b) in Pairs(buttons))
            Assert.False(Overlap(a.box, b.box), $"{a.name} {a.box} overlaps {b.name} {b.box}");
    }

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void The_main_screens_tags_and_menu_keep_on_the_frame_and_off_the_buttons(int textSize)
    {
        using var host = BootAt(textSize);
        // The hint is a child of the tutorial hand, so the hand is switched on and given a frame
        // before the hint is measured.
        host.Board.TutorialHand!.SetActive(true);
        host.RunFrames(1);

        var lockTag = CanvasBox.Of(host.Board.UnlockPVP_Txt!.gameObject);
        var hint = CanvasBox.Of(host.Board.TutorialHand.transform.Find("Hint")!.gameObject);
        Assert.True(Frame.Holds(lockTag), $"the duel's lock tag {lockTag} runs off the frame");
        Assert.True(Frame.Holds(hint), $"the shop hint {hint} runs off the frame");
        // At 100 % the plate's corner tucks under FIGHT's rounded one, the text clear of it, as the window pictures keep it.
        if (textSize > 100)
            Assert.False(Overlap(hint, CanvasBox.Of(host.Find("Fight_Btn"))), $"the shop hint {hint} runs under FIGHT");
        var menu = new[] { "DailyGift_Btn", "SpinLucky_Btn", "MyCard_Btn", "Setting_Btn", "PVP_Btn" }
            .Select(n => (name: n, box: CanvasBox.Of(host.Find(n)))).Append((name: "lock tag", box: lockTag)).ToList();
        foreach (var (a, b) in Pairs(menu))
            Assert.False(Overlap(a.box, b.box), $"{a.name} {a.box} overlaps {b.name} {b.box}");
    }

    [Fact]
    public void Going_back_to_the_plain_text_size_puts_every_box_back_where_it_was()
    {
        using var host = BootAt(100);
        host.TapKey(KeyCode.O);
        host.Click("Keys_Btn");
        host.RunFrames(1);
        var plain = Boxes(host);

        var choices = host.Engine.Services.Get<PlayerChoices>();
        choices.SetTextSize(150);
        host.RunFrames(1);
        // Without this check the last one would also pass if the text size moved nothing at all.
        Assert.NotEqual(plain, Boxes(host));
        choices.SetTextSize(100);
        host.RunFrames(1);

        Assert.Equal(plain, Boxes(host));
    }

    private static Dictionary<string, CanvasBox> Boxes(GameHost host)
    {
        var boxes = new Dictionary<string, CanvasBox>();
        foreach (var root in new[] { host.Find("OptionsPanel").transform, host.Board.MainPanel!.transform })
            Walk(root, root.gameObject.name, boxes);
        return boxes;
    }

    private static void Walk(Transform node, string path, Dictionary<string, CanvasBox> boxes)
    {
        // The child's index is part of its path, as in "OptionsPanel/0:Card", so siblings that
        // share a name keep separate entries instead of overwriting each other.
        boxes[path] = CanvasBox.Of(node.gameObject);
        for (var i = 0; i < node.childCount; i++)
            Walk(node.GetChild(i), $"{path}/{i}:{node.GetChild(i).gameObject.name}", boxes);
    }

    private static GameHost BootAt(int textSize)
    {
        var host = GameHost.BootToLevel();
        host.Engine.Services.Get<PlayerChoices>().SetTextSize(textSize);
        host.RunFrames(1);
        return host;
    }

    /// <summary>
    /// Boxes that share no more than the slack on either axis count as apart: with one ending at
    /// 100 and the next starting at 99.6, 99.6 &lt; 99.5 is false, so they only touch.
    /// </summary>
    private static bool Overlap(CanvasBox a, CanvasBox b, float slack = 0.5f) =>
        a.Min.X < b.Max.X - slack && b.Min.X < a.Max.X - slack && a.Min.Y < b.Max.Y - slack && b.Min.Y < a.Max.Y - slack;

    /// <summary>
    /// The second index starts after the first, so no item meets itself and no pair comes twice:
    /// three items give (0,1), (0,2) and (1,2).
    /// </summary>
    private static IEnumerable<(T, T)> Pairs<T>(IReadOnlyList<T> items) =>
        from i in Enumerable.Range(0, items.Count) from j in Enumerable.Range(i + 1, items.Count - i - 1) select (items[i], items[j]);
}
