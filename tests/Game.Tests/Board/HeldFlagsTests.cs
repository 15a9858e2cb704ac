/*
 * Checks the flags that a drop will rely on while a hero is still held over a cell, with no
 * release in any test. The same boards run once with the pointer and once with a FocusHand steered
 * by pad, and both must leave the same state on the held PlayerController and on
 * DragPlayer.instance. AssertFlags holds the shared expectations, and a last test visits every
 * other cell of the grid.
 */
using Kestrovar.Game.Combat;
using Kestrovar.Game.Tests.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Board;

/// <summary>The cell flags of a held hero, as the cells and units leave them for the drop, whichever hand holds it.</summary>
public sealed class HeldFlagsTests
{
    /// <summary>
    /// The held hero is near, level 0, at (2, 0). The boards differ in what stands at (4, 1):
    /// another kind, another level, an equal hero, or nothing.
    /// </summary>
    public static TheoryData<string, bool> Boards => new()
    {
        { "2,0,near,0_4,1,far,0", false },
        { "2,0,near,0_4,1,near,1", false },
        { "2,0,near,0_4,1,near,0", true },
        { "2,0,near,0", true },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_hero_held_by_its_body_over_a_cell_may_land_only_where_it_is_free_or_equal(string board, bool droppable)
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning(board));
        var held = game.HeroOn(2, 0)!;
        game.Press(BodyPoint(held));
        for (var i = 0; i < 20; i++)
            game.Move(GameHost.CanvasPointOf(game.Cell(4, 1).transform.position));

        AssertFlags(game, held, droppable);
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_hero_carried_by_the_focus_over_a_cell_may_land_only_where_it_is_free_or_equal(string board, bool droppable)
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning(board));
        var held = game.HeroOn(2, 0)!;
        var hand = new FocusHand(game, InputDevice.Pad);
        hand.SteerTo(2, 0);
        // This press picks the hero up. No second press follows, so it is still held when the
        // flags are read.
        hand.Press();
        hand.SteerTo(4, 1);
        game.RunFrames(5);

        AssertFlags(game, held, droppable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Over_every_equal_heros_cell_the_held_hero_forms_the_merge_pair(bool byFocus)
    {
        // Five columns by three rows without the hero's own cell make 14 boards, each with a fresh
        // host so that no flag carries over from the last cell.
        for (var column = 0; column < 5; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                // The held hero starts here; a partner in the same cell would give the save two
                // heroes for one place.
                if ((column, row) == (2, 0))
                    continue;
                using var game = GameHost.BootToLevel(SaveSetup.Returning($"2,0,near,0_{column},{row},near,0"));
                var held = game.HeroOn(2, 0)!;
                if (byFocus)
                {
                    var hand = new FocusHand(game, InputDevice.Pad);
                    hand.SteerTo(2, 0);
                    hand.Press();
                    hand.SteerTo(column, row);
                    game.RunFrames(2);
                }
                else
                {
                    game.Press(BodyPoint(held));
                    for (var i = 0; i < 10; i++)
                        game.Move(GameHost.CanvasPointOf(game.Cell(column, row).transform.position));
                }
                Assert.Same(game.HeroOn(column, row)!.gameObject, DragPlayer.instance!.playerDel);
                Assert.Same(game.Cell(column, row).gameObject, held.CellSelectedObject);
                Assert.True(held.isMovedPlayer);
            }
        }
    }

    /// <summary>
    /// Checks only as much as the board settles: a refused cell must clear isMovedPlayer, a free
    /// one must also be the selected cell, and only an equal hero adds the merge pair.
    /// </summary>
    private static void AssertFlags(GameHost game, PlayerController held, bool droppable)
    {
        Assert.Equal(droppable, held.isMovedPlayer);
        if (!droppable)
            return;
        Assert.Same(game.Cell(4, 1).gameObject, held.CellSelectedObject);
        if (game.HeroOn(4, 1) is not { } partner)
            return;
        // In the pair, target is the held hero and playerDel the one standing on the cell.
        Assert.Same(held.gameObject, DragPlayer.instance!.target);
        Assert.Same(partner.gameObject, DragPlayer.instance.playerDel);
        Assert.True(held.isCollisionPlayer);
    }

    /// <summary>
    /// The middle of the body: half the capsule's height, scaled to world size, above the hero's
    /// position.
    /// </summary>
    private static Vector2 BodyPoint(Component hero)
    {
        var body = hero.GetComponent<CapsuleCollider>()!;
        return GameHost.CanvasPointOf(hero.transform.position + new Vector3(0f, 0.5f * body.height * hero.transform.lossyScale.Y, 0f));
    }
}
