/*
 * Checks the arithmetic between local and world space, and what a parent passes on to its
 * children. The tests set one side of a relation, such as a world position, and read the other
 * side back. Expected values are worked out by hand from round numbers, and vectors are compared
 * through Near because rotation leaves small rounding errors.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class TransformTests
{
    private readonly Engine engine = new();

    /// <summary>
    /// Compares by distance, so the error of the three axes together must stay below 0.0001.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Local_and_world_convert_under_a_scaled_and_turned_parent()
    {
        var board = new GameObject("board").transform;
        board.position = new Vector3(1, 0, 2);
        board.localScale = new Vector3(2, 2, 2);
        board.rotation = Rotations.Euler(0, 90, 0);
        var cell = new GameObject("cell").transform;
        cell.SetParent(board, false);
        cell.localPosition = new Vector3(0, 0, 1);
        // +90 about Y turns forward (+Z) to the right (+X); scale 2 doubles the offset.
        Near(new Vector3(3, 0, 2), cell.position);
        Near(new Vector3(0, 0, 1), board.InverseTransformPoint(cell.position));
        cell.position = new Vector3(1, 0, 4);
        // The offset from the board is (0, 0, 2). Undoing the +90 turn takes +Z to -X, and
        // dividing by the scale of 2 leaves (-1, 0, 0).
        Near(new Vector3(-1, 0, 0), cell.localPosition);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_only_when_asked()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        var kept = new GameObject("kept").transform;
        kept.position = new Vector3(1, 1, 1);
        kept.SetParent(parent, true);
        Near(new Vector3(1, 1, 1), kept.position);
        // To keep a world scale of 1 under a parent of 0.5, the local scale has to become 2.
        Near(Vector3.One, kept.lossyScale);

        var moved = new GameObject("moved").transform;
        moved.position = new Vector3(1, 1, 1);
        moved.SetParent(parent, false);
        Near(new Vector3(1, 1, 1), moved.localPosition);
        // The old position is now read as local: 5 + 0.5 * 1 = 5.5 on X, and 0.5 on the other two
        // axes.
        Near(new Vector3(5.5f, 0.5f, 0.5f), moved.position);
    }

    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(3, 0, 0)]
    [InlineData(-2, 1, -2)]
    [InlineData(0, 4, 0.001f)]
    public void LookAt_points_forward_at_the_target(float x, float y, float z)
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(0, 0, 0);
        var target = new Vector3(x, y, z);
        t.LookAt(target);
        Near(Vector3.Normalize(target), t.forward);
    }

    [Fact]
    public void Euler_angles_round_trip_and_a_half_turn_faces_back()
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 180, 0);
        Near(new Vector3(0, 0, -1), t.forward);
        // Three different angles reveal a swapped axis, which equal ones would hide.
        t.eulerAngles = new Vector3(20, 30, 40);
        Near(new Vector3(20, 30, 40), t.eulerAngles);
    }

    [Fact]
    public void Children_follow_a_moving_parent_and_Find_walks_paths()
    {
        var unit = new GameObject("unit").transform;
        var bar = new GameObject("HP", unit).transform;
        new GameObject("Fill", bar);
        bar.localPosition = new Vector3(0, 1, 0);
        unit.position = new Vector3(2, 0, 0);
        Near(new Vector3(2, 1, 0), bar.position);
        // The local offset of the bar is untouched; only the parent moves, and the child's world
        // position follows.
        unit.Translate(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(2, 1, 1), bar.position);
        Assert.Equal("Fill", unit.Find("HP/Fill")!.gameObject.name);
        Assert.Null(unit.Find("HP/Nothing"));
    }

    [Fact]
    public void Hiding_a_parent_hides_the_children()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        parent.SetActive(false);
        // The child's own flag stays true while its parent is hidden, and that is what lets it
        // return when the parent is shown again. Find skips it in the meantime.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        Assert.Null(GameObject.Find("c"));
        parent.SetActive(true);
        Assert.True(child.activeInHierarchy);
    }
}
