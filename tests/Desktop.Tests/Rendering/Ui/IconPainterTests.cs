/*
 * Passes each id in SpriteIds.All to IconPainter.Draws, with the id as failure message to name the
 * missing picture.
 */
using Kestrovar.Desktop.Rendering.Ui;
using Kestrovar.Game.Shared;

namespace Kestrovar.Desktop.Tests.Rendering.Ui;

public class IconPainterTests
{
    [Fact]
    public void The_painter_has_a_picture_for_every_sprite_id_of_the_game()
    {
        Assert.All(SpriteIds.All, id => Assert.True(IconPainter.Draws(id), id));
    }
}
