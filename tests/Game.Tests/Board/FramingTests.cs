/*
 * Projects the grid cells and the first eleven enemy slots through the main camera and requires
 * each to land between 40 and 500 across and between 180 and 700 in height on the screen.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Board;

public class FramingTests
{
    [Fact]
    public void The_camera_shows_every_cell_and_enemy_slot_between_the_top_labels_and_the_bottom_buttons()
    {
        using var host = GameHost.BootToLevel();
        var camera = Camera.main!;
        var points = new List<(string name, Vector3 screen)>();
        foreach (var cell in host.Board.GameGrid)
            points.Add((cell.name, camera.WorldToScreenPoint(cell.transform.position)));
        foreach (var slot in host.Board.listPosShowEnemy.Take(11))
            points.Add((slot.name, camera.WorldToScreenPoint(slot.transform.position)));
        // Built before the checks so that one failure lists every point.
        var report = string.Join("\n", points.Select(p => $"{p.name}: {p.screen.X:0} {p.screen.Y:0}"));
        Assert.All(points, p =>
        {
            Assert.True(p.screen.X is > 40f and < 500f && p.screen.Y is > 180f and < 700f, report);
        });
    }
}
