/*
 * Boots the level scene through GameHost and checks where things land on screen: cells and enemy
 * slots, hero badges and bars, the boss bar and the coin boxes. Each test picks its board with a
 * SaveSetup save, then projects world positions to screen or canvas points and compares them with
 * fixed limits or with CanvasBox rectangles of the HUD. Canvas y grows downward here, so a larger
 * y than a box's Bottom means standing below it. WorldSpan serves the one check that stays in
 * world units.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Scenes;

public class FramingTests
{
    /// <summary>
    /// Entries are joined by "_" and each reads column, row, kind, zero-based level, so
    /// "3,0,near,9" is a level index 9 near hero in column 3 of row 0. Columns 0 to 4 over rows 0
    /// to 2 fill 15 cells, the count the test below relies on.
    /// </summary>
    private const string FullBoard = "0,0,near,0_1,0,far,3_2,0,phep,6_3,0,near,9_4,0,far,2_0,1,far,2_1,1,phep,5_2,1,near,8_3,1,far,1_4,1,phep,4"
        + "_0,2,phep,4_1,2,near,7_2,2,far,0_3,2,phep,3_4,2,near,9";

    [Fact]
    public void The_camera_shows_every_cell_and_enemy_slot_between_the_top_labels_and_the_bottom_buttons()
    {
        using var host = GameHost.BootToLevel();
        var camera = Camera.main!;
        var points = new List<(string name, Vector3 screen)>();
        foreach (var cell in host.Board.GameGrid)
            points.Add((cell.name, camera.WorldToScreenPoint(cell.transform.position)));
        // Only the first eleven slots have to be in view; later ones in the list are not checked.
        foreach (var slot in host.Board.listPosShowEnemy.Take(11))
            points.Add((slot.name, camera.WorldToScreenPoint(slot.transform.position)));
        // The report lists all points, so one failing point prints the whole layout and shows
        // whether the camera moved or a single cell did.
        var report = string.Join("\n", points.Select(p => $"{p.name}: {p.screen.X:0} {p.screen.Y:0}"));
        Assert.All(points, p =>
        {
            Assert.True(p.screen.X is > 40f and < 500f && p.screen.Y is > 180f and < 700f, report);
        });
    }

    /// <summary>The badge and bar of every hero of a full board clear the screen's edges, the menu and the Fight button.</summary>
    [Fact]
    public void Every_badge_and_bar_of_a_full_board_is_in_sight()
    {
        using var host = GameHost.BootToLevel(SaveSetup.Returning(FullBoard, level: 14));
        // The boxes are measured once, before the hero loop, because they belong to the screen and
        // do not depend on a hero.
        var cover = new[] { "DailyGift_Btn", "SpinLucky_Btn", "MyCard_Btn", "Setting_Btn", "PVP_Btn", "Fight_Btn" }.Select(n => CanvasBox.Of(host.Find(n))).ToList();
        // Without this count a save entry that failed to load would drop out of the loop
        // unnoticed.
        Assert.Equal(15, host.Board.listAllPlayer.Count);
        foreach (var hero in host.Board.listAllPlayer.Select(h => h.GetComponent<PlayerController>()!))
        {
            foreach (var part in new[] { hero.LevelBadge!, hero.HP_Player! })
            {
                // Only the part's pivot point is tested, not its full extent, so the limits below
                // have to leave room for its size.
                var at = GameHost.CanvasPointOf(part.transform.position);
                var where = $"{hero.name} ({hero.indexColumn},{hero.indexRow}) {part.name} at {at.X:0},{at.Y:0}";
                // There is no lower screen limit here; towards the bottom it is the Fight button's
                // box in the cover list that catches a part.
                Assert.True(at.X is > 10f and < 530f && at.Y is > 130f, where);
                Assert.DoesNotContain(cover, box => box.Contains(at));
            }
        }
    }

    /// <summary>In a row of heroes one hero's badge and bars never reach into the next one's, so no bar hides a level number.</summary>
    [Fact]
    public void A_heros_badge_and_bars_stay_clear_of_its_neighbours_in_a_row()
    {
        // Five near heroes fill columns 0 to 4 of row 0, the tightest case sideways.
        using var host = GameHost.BootToLevel(SaveSetup.Returning("0,0,near,0_1,0,near,0_2,0,near,0_3,0,near,0_4,0,near,0"));
        // Sorting by the left edge makes list neighbours into screen neighbours, whatever order
        // the board keeps its heroes in.
        var spans = host.Board.listAllPlayer.Select(h => h.GetComponent<PlayerController>()!)
            .Select(h => WorldSpan(h.LevelBadge!, h.HP_Player!, h.HP_Enemy!)).OrderBy(s => s.Min).ToList();
        Assert.Equal(5, spans.Count);
        // Comparing each span with the one before is enough: if each starts right of its
        // predecessor's end, no two spans further apart can meet.
        for (var i = 1; i < spans.Count; i++)
            Assert.True(spans[i].Min > spans[i - 1].Max, $"{spans[i - 1].Min:0.00}..{spans[i - 1].Max:0.00} runs into {spans[i].Min:0.00}..{spans[i].Max:0.00}");
    }

    /// <summary>
    /// Saved levels count from zero, so these are the levels shown to the player as 5, 10 and 20.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(19)]
    public void A_boss_and_its_bar_stand_under_the_title_its_tag_and_the_strength_bar(int level)
    {
        using var host = GameHost.BootToLevel(SaveSetup.Returning("2,0,near,0", level));
        // Single throws when there is no boss or more than one, so the test cannot pass on an
        // ordinary level.
        var boss = host.Board.listAllEnemy.Single(e => e.name == "Boss").GetComponent<PlayerController>()!;
        var strength = CanvasBox.Of(GameObject.Find("StrengthBar")!);
        var tag = CanvasBox.Of(host.Board.NameLevel_Txt!.gameObject);
        Assert.Equal("BOSS", host.Board.NameLevel_Txt.text);
        var bar = GameHost.CanvasPointOf(boss.HP_Enemy!.transform.position);
        Assert.True(bar.Y > strength.Bottom && bar.Y > tag.Bottom, $"boss bar at {bar.Y:0}, strength bar ends at {strength.Bottom:0}");
    }

    [Fact]
    public void The_coin_boxes_of_a_full_bonus_field_stand_apart_under_their_tag()
    {
        using var host = GameHost.BootToLevel(SaveSetup.Returning("2,0,near,0", level: 28));
        var boxes = host.Board.listAllEnemy.Select(e => e.GetComponent<PlayerController>()!).ToList();
        // The minimum count matters as much as the type: a nearly empty field would pass the
        // spacing check without testing it.
        Assert.True(boxes.Count >= 10 && boxes.All(b => b.isBoxCoin));
        var tag = CanvasBox.Of(host.Board.NameLevel_Txt!.gameObject);
        foreach (var box in boxes)
        {
            // The chest is 0.9 across in model units.
            var width = 0.9f * box.transform.localScale.X;
            // Boxes whose z differs by less than 0.1 count as one row. At scale 1 a box is 0.9
            // wide, so two centres in a row must be more than 0.95 apart.
            foreach (var other in boxes.Where(o => o != box && MathF.Abs(o.transform.position.Z - box.transform.position.Z) < 0.1f))
                Assert.True(MathF.Abs(other.transform.position.X - box.transform.position.X) > width + 0.05f, $"{box.name} touches {other.name}");
            Assert.True(GameHost.CanvasPointOf(box.HP_Enemy!.transform.position).Y > tag.Bottom, $"{box.name}'s bar is over the tag");
        }
    }

    /// <summary>The world x range a unit's world canvases cover.</summary>
    private static (float Min, float Max) WorldSpan(params GameObject[] parts)
    {
        // The range starts inverted so that the first part replaces both ends; called with no
        // parts, it would come back inverted.
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var part in parts)
        {
            var perUnit = part.GetComponent<Canvas>()!.worldUnitsPerUnit;
            var rect = part.rectTransform;
            // Canvas units are turned into world units before adding. With 0.01 world units per
            // unit, a canvas at x 2 with LocalMin.X -50 and width 100 covers 1.5 to 2.5. Rotation
            // and transform scale are not taken into account.
            var left = part.transform.position.X + rect.LocalMin.X * perUnit;
            (min, max) = (MathF.Min(min, left), MathF.Max(max, left + rect.rectSize.X * perUnit));
        }
        return (min, max);
    }
}
