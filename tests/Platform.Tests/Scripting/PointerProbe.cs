namespace Kestrovar.Platform.Tests.Scripting;

/// <summary>Records where the 3D scene saw the pointer go down, while held, and where it went up.</summary>
internal sealed class PointerProbe : MonoBehaviour
{
    public readonly List<Vector2> held = new();
    public Vector2? down;
    public Vector2? up;
    public int ups;

    protected internal override void Update()
    {
        var at = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
            down = at;
        if (Input.GetMouseButton(0))
            held.Add(at);
        if (Input.GetMouseButtonUp(0))
        {
            up = at;
            ups++;
        }
    }
}
