namespace Kestrovar.Platform.Tests.Scripting;

/// <summary>Records, per frame, what the scene saw of the Space key and the mouse wheel.</summary>
internal sealed class KeyProbe : MonoBehaviour
{
    public readonly List<(int Frame, bool Down, bool Held)> space = new();
    public readonly List<(int Frame, float Wheel)> wheel = new();

    protected internal override void Update()
    {
        space.Add((Time.frameCount, Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space)));
        var turn = Input.GetAxis("Mouse ScrollWheel");
        if (turn != 0f)
            wheel.Add((Time.frameCount, turn));
    }
}
