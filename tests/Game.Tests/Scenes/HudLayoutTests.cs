/*
 * Checks two pieces of interface layout by comparing CanvasBox rectangles: the duel hint with its
 * lock icon on the level screen, and the hero names on the collection cards. Both tests boot a
 * real level through GameHost and measure the objects it built, so a changed size, margin or font
 * is caught without comparing images.
 */
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Scenes;

/// <summary>Where screen labels and icons sit against the boxes that hold them, in 540 x 960 canvas units.</summary>
public class HudLayoutTests
{
    [Fact]
    public void The_duel_lock_sits_inside_its_tag_beside_the_text_and_the_tag_on_screen()
    {
        using var host = GameHost.BootToLevel();
        // The label's own rectangle serves as the tag, and the lock is its child, so both are
        // found from this one field.
        var hint = host.Board.UnlockPVP_Txt!;
        var tag = CanvasBox.Of(hint.gameObject);
        var icon = CanvasBox.Of(hint.transform.Find("Lock")!.gameObject);
        var m = hint.margin;
        // The margin's X and Y come off the minimum corner and its Z and W off the maximum corner,
        // leaving the area where the text may be drawn.
        var textBox = new CanvasBox(tag.Min + new Vector2(m.X, m.Y), tag.Max - new Vector2(m.Z, m.W));

        Assert.True(tag.Holds(icon), $"lock {icon} outside its tag {tag}");
        Assert.True(icon.Max.X <= textBox.Min.X, $"lock {icon} runs into the text's box {textBox}");
        // The width limit scales with the font: at size 20 the text area must be at least 80 units
        // wide.
        Assert.True(textBox.Size.X >= hint.fontSize * 4f, $"text box {textBox} too narrow for \"{hint.text}\"");
        Assert.True(new CanvasBox(Vector2.Zero, new Vector2(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight)).Holds(tag), $"tag {tag} off screen");
        Assert.True(tag.Min.Y >= CanvasBox.Of(host.Find("PVP_Btn")).Max.Y, "the tag covers the duel button");
    }

    [Theory]
    [InlineData("ATKNear_Btn")]
    [InlineData("ATKFar_Btn")]
    [InlineData("ATKPhep_Btn")]
    public void Every_card_name_keeps_clear_of_its_cards_edges(string tab)
    {
        using var host = GameHost.BootToLevel(prefs =>
        {
            // The base save goes in first, so the unlock lists written after it are the ones that
            // stand. Zero-based levels 0 to 9 unlock all ten cards of each kind, and each name
            // gets measured.
            SaveSetup.Returning("2,0,near,0")(prefs);
            foreach (var kind in new[] { "Near", "Far", "Phep" })
                prefs.SetString("ListUnlockedPlayer" + kind, "0,1,2,3,4,5,6,7,8,9");
        });
        host.Click("MyCard_Btn");
        host.Click(tab);
        host.RunFrames(1);

        var cards = host.Find("MyCardPanel").GetComponent<ListCardControl>()!.ParentItemCard!;
        // Children that no longer exist are skipped, so cards left from the previous tab are not
        // measured with the new ones.
        var shown = Enumerable.Range(0, cards.childCount).Select(cards.GetChild).Where(c => c.gameObject.Exists()).ToList();
        Assert.Equal(10, shown.Count);
        foreach (var item in shown)
        {
            var card = CanvasBox.Of(item.gameObject);
            var display = item.GetComponent<ItemCardControl>()!.UnlockedPanel!.GetComponent<UnlockedPlayerControl>()!;
            var name = CanvasBox.Of(display.NamePlayer_Txt!.gameObject);
            // The name must fit in the card's box after Inset(6f), so merely touching the edge
            // fails too.
            Assert.True(card.Inset(6f).Holds(name), $"{display.NamePlayer_Txt.text} at {name} reaches the edge of its card {card}");
        }
    }
}
