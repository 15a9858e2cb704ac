/*
 * Checks enter events between 2D box colliders on a UI canvas. The constructor adds one canvas to
 * a fresh scene, Rect hangs colliders under it, and the tests turn or switch them between steps
 * before reading the logs. A log has to be attached before the step whose events it should hold.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class Trigger2DTests
{
    private readonly PhysicsScene scene = new();
    private readonly GameObject canvas;

    public Trigger2DTests()
    {
        canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
    }

    private GameObject Rect(string name, Vector2 position, Vector2 size, float turn = 0f, bool body = false)
    {
        var go = new GameObject(name, canvas.transform, isUI: true);
        go.rectTransform.anchoredPosition = position;
        go.transform.localEulerAngles = new Vector3(0, 0, turn);
        go.AddComponent<BoxCollider2D>().size = size;
        if (body)
            go.AddComponent<Rigidbody2D>();
        return go;
    }

    [Fact]
    public void A_turning_needle_enters_each_piece_once_per_pass_on_both_sides()
    {
        // A needle from its pivot upward (canvas y points down), and a piece above and one to the right.
        var needle = Rect("Kim", Vector2.Zero, new Vector2(4, 100), body: true);
        // The needle now covers y from -100 to 0, over the top piece at -100 to -80. Turned by -90
        // it covers x from 0 to 100, over the right piece at 80 to 100.
        needle.GetComponent<BoxCollider2D>()!.offset = new Vector2(0, -50);
        var top = Rect("Piece Holder top", new Vector2(0, -90), new Vector2(20, 20));
        var right = Rect("Piece Holder right", new Vector2(90, 0), new Vector2(20, 20));
        var needleLog = PhysicsScene.Log(needle);
        var topLog = PhysicsScene.Log(top);
        var rightLog = PhysicsScene.Log(right);

        scene.Step(3);
        // A negative z turn is clockwise on screen: from up to the right.
        needle.transform.localEulerAngles = new Vector3(0, 0, -90);
        scene.Step(2);
        needle.transform.localEulerAngles = Vector3.Zero;
        scene.Step();

        // Three steps resting on the top piece give one entry, and it is entered again only
        // because the needle left it in between.
        Assert.Equal(["Enter2D:Piece Holder top", "Enter2D:Piece Holder right", "Enter2D:Piece Holder top"], needleLog.log);
        Assert.Equal(["Enter2D:Kim", "Enter2D:Kim"], topLog.log);
        Assert.Equal(["Enter2D:Kim"], rightLog.log);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(45f, false)]
    public void Turned_rectangles_overlap_only_where_their_turned_areas_meet(float turn, bool meets)
    {
        // Unturned, the squares share a 1 by 1 corner. Turned by 45 degrees, the diamond reaches 5
        // along the diagonal while the other square's nearest corner, (4, 4), is about 5.66 out.
        var diamond = Rect("a", Vector2.Zero, new Vector2(10, 10), turn, body: true);
        Rect("b", new Vector2(9, 9), new Vector2(10, 10));
        var log = PhysicsScene.Log(diamond);
        scene.Step();
        Assert.Equal(meets, log.log.Contains("Enter2D:b"));
    }

    [Fact]
    public void Without_a_2d_body_nothing_is_raised_and_a_disabled_collider_enters_again_when_enabled()
    {
        var a = Rect("a", Vector2.Zero, new Vector2(10, 10));
        var b = Rect("b", Vector2.Zero, new Vector2(10, 10));
        var log = PhysicsScene.Log(a);
        scene.Step();
        Assert.Empty(log.log);

        // The body goes on b while the log sits on a: a body on the other side is enough.
        b.AddComponent<Rigidbody2D>();
        scene.Step(2);
        var collider = b.GetComponent<BoxCollider2D>()!;
        collider.enabled = false;
        scene.Step();
        collider.enabled = true;
        scene.Step();
        Assert.Equal(["Enter2D:b", "Enter2D:b"], log.log);
    }
}
