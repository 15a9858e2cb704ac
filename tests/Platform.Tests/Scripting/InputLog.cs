namespace Kestrovar.Platform.Tests.Scripting;

/// <summary>
/// Writes down, frame by frame, all the input the scene saw (pointer in canvas units) and one random draw; Return
/// loads the scene again.
/// </summary>
internal sealed class InputLog : MonoBehaviour
{
    public List<string> frames = new();

    protected internal override void Update()
    {
        var at = Letterbox.Current.ToCanvas(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        frames.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{Time.frameCount}: {at.X:F3},{at.Y:F3} down {Input.GetMouseButtonDown(0)} held {Input.GetMouseButton(0)} up {Input.GetMouseButtonUp(0)} wheel {Input.GetAxis("Mouse ScrollWheel"):F2} space {Input.GetKeyDown(KeyCode.Space)}/{Input.GetKey(KeyCode.Space)} " +
            $"esc {Input.GetKey(KeyCode.Escape)} return {Input.GetKeyDown(KeyCode.Return)} fullscreen {Input.GetActionDown(InputAction.Fullscreen)} " +
            $"pad {Input.GetActionDown(InputAction.Press)}/{Engine.Current.Input.GetPadButton(PadButton.A)} stick {Engine.Current.Input.GetStick(PadStick.Left)} random {Rng.Range(0, 1000)}"));
        if (Input.GetKeyDown(KeyCode.Return))
            SceneManager.LoadScene("Play");
    }
}
