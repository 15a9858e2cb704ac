using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The options action (O) opens the options panel over whatever the game shows, and closes it again. Over the game
/// only: behind a video, which covers the whole screen, the panel would open unseen and greet the player after it.
/// </summary>
public sealed class OptionsKey : MonoBehaviour
{
    public OptionsControl OptionsPanel = null!;

    protected override void Update()
    {
        if (!Input.GetActionDown(InputAction.Options))
            return;
        if (OptionsPanel.gameObject.activeSelf)
            OptionsPanel.PressClose();
        else if (NothingOverTheGame())
            OptionsPanel.Open();
    }

    /// <summary>What a press at the middle of the screen would reach is the game's own canvas, or nothing.</summary>
    private bool NothingOverTheGame()
    {
        var middle = new Vector2(Letterbox.ReferenceWidth / 2f, Letterbox.ReferenceHeight / 2f);
        return Engine.Current.UI.RaycastAt(Letterbox.Current.ToScreen(middle)) is not { } top
            || top.transform.IsChildOf(OptionsPanel.transform.root);
    }
}
