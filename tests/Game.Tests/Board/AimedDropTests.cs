/*
 * Plays pointer drags on a booted level and checks whether the held hero merges, moves to a free
 * cell or returns to its start. Each test boots its own host from a saved board text, picks heroes
 * by column and row, and then presses, carries and releases before it compares heroes and save.
 * BodyPoint turns a share of a hero's body height into a canvas point. LitCells and Looks read the
 * cells' materials, so the highlight can be checked during the drag and after it.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Board;

/// <summary>Drops aimed as a player aims: at the body of the hero to merge with, seen on screen.</summary>
public sealed class AimedDropTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.7f, 0.3f)]
    [InlineData(0.3f, 0.85f)]
    public void A_hero_grabbed_by_its_body_and_let_go_over_an_equal_heros_body_merges(float grabbedAt, float releasedAt)
    {
        // Board entries are column,row,kind,level joined by underscores: the held near hero of
        // level 0 stands at (2, 0) and its equal at (4, 1). The far hero takes no part.
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0_4,1,near,0"));
        var held = game.HeroOn(2, 0)!;
        var partner = game.HeroOn(4, 1)!;

        game.Press(BodyPoint(held, grabbedAt));
        Carry(game, BodyPoint(partner, releasedAt));
        // The highlight exists only while the hero is held, so it is read before Release.
        Assert.Equal([game.Cell(4, 1)], LitCells(game));
        game.Release();
        game.RunFrames(2);

        Assert.Null(game.HeroOn(2, 0));
        // Two near heroes of level 0 leave one of level 1 on the partner's cell, and the entry for
        // (2, 0) drops out of the save.
        Assert.Equal((TYPE_PLAYER.ATK_NEAR, 1), (game.HeroOn(4, 1)!.typePlayer, game.HeroOn(4, 1)!.indexLevel));
        Assert.Equal("1,0,far,0_4,1,near,1", game.SavedBoard);
        Assert.Empty(LitCells(game));
    }

    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(0.35f, 0.3f)]
    [InlineData(-0.35f, 0.4f)]
    public void Let_go_over_the_near_half_of_an_equal_heros_cell_beside_its_body_it_merges(float across, float toward)
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0_4,1,near,0"));
        var held = game.HeroOn(2, 0)!;
        var partner = game.HeroOn(4, 1)!;
        var grid = game.Board.GameGrid;
        // One step along the rows and one along the columns, measured from the grid, so across and
        // toward are fractions of a cell whatever its size.
        var nearer = grid[0, 1].transform.position - grid[0, 0].transform.position;
        var side = grid[1, 0].transform.position - grid[0, 0].transform.position;
        var tile = GameHost.CanvasPointOf(game.Cell(4, 1).transform.position + side * across + nearer * toward);
        var ray = Camera.main!.ScreenPointToRay(new Vector3(Letterbox.Current.ToScreen(tile), 0f));
        // The ray has to miss the partner's capsule. If it hit, the case would only repeat the
        // drop on the body and say nothing of the cell around it.
        Assert.False(partner.GetComponent<CapsuleCollider>()!.Raycast(ray, out _, float.PositiveInfinity));

        game.Press(BodyPoint(held, 0.5f));
        Carry(game, tile);
        Assert.Equal([game.Cell(4, 1)], LitCells(game));
        game.Release();
        game.RunFrames(2);

        Assert.Equal("1,0,far,0_4,1,near,1", game.SavedBoard);
    }

    /// <summary>
    /// The first board differs in kind only and the second in level only; either difference is
    /// enough to refuse the merge.
    /// </summary>
    [Theory]
    [InlineData("1,0,far,0_2,0,near,0_4,1,far,0")]
    [InlineData("1,0,far,0_2,0,near,0_4,1,near,1")]
    public void Let_go_over_an_unequal_heros_body_it_goes_back_and_no_cell_is_lit(string board)
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning(board));
        var held = game.HeroOn(2, 0)!;
        var start = held.transform.position;
        var other = game.HeroOn(4, 1)!;

        game.Press(BodyPoint(held, 0.5f));
        Carry(game, BodyPoint(other, 0.5f));
        Assert.Empty(LitCells(game));
        game.Release();
        game.RunFrames(2);

        Assert.Equal(start, held.transform.position);
        Assert.Same(held, game.HeroOn(2, 0));
        Assert.Equal(board, game.SavedBoard);
    }

    [Fact]
    public void While_held_the_hero_keeps_its_grab_offset_is_drawn_raised_and_only_the_cell_under_the_pointer_is_lit()
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0"));
        var held = game.HeroOn(2, 0)!;
        var feet = held.transform.position;
        var grab = BodyPoint(held, 0.6f);
        var looks = Looks(game);

        game.Press(grab);
        Assert.Same(held.transform, game.Engine.DrawnInFront);
        Assert.True(game.Engine.DrawnInFrontLift > 0f);
        // A wiggle that ends where it began leaves the feet where they were.
        game.Move(grab + new Vector2(30f, -20f));
        game.Move(grab);
        Assert.True(Vector3.Distance(feet, held.transform.position) < 1e-3f);
        // Over the whole board and back: one lit cell at a time, the one whose tile is under the pointer.
        foreach (var (column, row) in new[] { (0, 0), (4, 2), (3, 1), (0, 2) })
        {
            Carry(game, GameHost.CanvasPointOf(game.Cell(column, row).transform.position));
            Assert.Equal([game.Cell(column, row)], LitCells(game));
        }
        game.Release();
        game.RunFrames(2);

        Assert.Null(game.Engine.DrawnInFront);
        // The last cell passed over, (0, 2), is free, so the same hero object moves there.
        Assert.Same(held, game.HeroOn(0, 2));
        // Every cell passed over looks as it did before.
        Assert.Equal(looks, Looks(game));
    }

    [Fact]
    public void A_hero_in_the_hand_when_the_game_pauses_goes_back_when_it_resumes()
    {
        using var game = GameHost.BootToLevel(SaveSetup.Returning("1,0,far,0_2,0,near,0"));
        var held = game.HeroOn(2, 0)!;
        var start = held.transform.position;
        game.Press(BodyPoint(held, 0.5f));
        Carry(game, BodyPoint(held, 0.5f) + new Vector2(-90f, 120f));

        // The release falls between the two P presses, so the game gets it while paused; the drag
        // must be undone by the time play resumes.
        game.TapKey(KeyCode.P);
        game.Release();
        game.TapKey(KeyCode.P);

        Assert.Equal(start, held.transform.position);
        Assert.False(held.isSelected);
        Assert.Null(game.Engine.DrawnInFront);
        Assert.Empty(LitCells(game));
    }

    [Fact]
    public void Backspace_puts_a_dragged_hero_back_and_letting_go_afterwards_drops_nothing()
    {
        const string board = "1,0,far,0_2,0,near,0";
        using var game = GameHost.BootToLevel(SaveSetup.Returning(board));
        var held = game.HeroOn(2, 0)!;
        var start = held.transform.position;
        game.Press(BodyPoint(held, 0.5f));
        // This cell is free, so without the Backspace the release below would move the hero here
        // and change the save.
        Carry(game, GameHost.CanvasPointOf(game.Cell(0, 2).transform.position));

        game.TapKey(KeyCode.Backspace);
        Assert.Equal(start, held.transform.position);
        game.Release();
        game.RunFrames(2);

        Assert.Same(held, game.HeroOn(2, 0));
        Assert.Equal(start, held.transform.position);
        Assert.Equal(board, game.SavedBoard);
    }

    /// <summary>
    /// Repeats the target 20 times, so that what follows sees a settled drag and not the state
    /// after its first move.
    /// </summary>
    private static void Carry(GameHost game, Vector2 to)
    {
        for (var i = 0; i < 20; i++)
            game.Move(to);
    }

    /// <summary>
    /// The capsule's height is in the hero's own units, so lossyScale.Y brings it to world size.
    /// With height 2, scale 0.5 and share 0.5 the point lies 0.5 above the hero's position.
    /// </summary>
    private static Vector2 BodyPoint(Component hero, float share)
    {
        var body = hero.GetComponent<CapsuleCollider>()!;
        return GameHost.CanvasPointOf(hero.transform.position + new Vector3(0f, share * body.height * hero.transform.lossyScale.Y, 0f));
    }


    private static Material?[] Looks(GameHost game) =>
        game.Board.GameGrid.Cast<GameObject>().SelectMany(c => c.GetComponentsInChildren<MeshRenderer>()).Select(m => m.material).ToArray();

    /// <summary>
    /// A cell counts as lit as soon as one of its lines wears entry 1 of that cell's listMatLine.
    /// </summary>
    private static ItemGridControl[] LitCells(GameHost game) =>
        game.Board.GameGrid.Cast<GameObject>().Select(c => c.GetComponent<ItemGridControl>()!)
            .Where(c => c.listLines.Any(l => l.GetComponent<MeshRenderer>()!.material == c.listMatLine[1])).ToArray();
}
