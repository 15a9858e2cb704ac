using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>The options action (O) opens the options panel over whatever shows, and closes it again.</summary>
public sealed class OptionsKey : MonoBehaviour
{
    public OptionsControl OptionsPanel = null!;

    protected override void Update()
    {
        if (!Input.GetActionDown(InputAction.Options))
            return;
        if (OptionsPanel.gameObject.activeSelf)
            OptionsPanel.PressClose();
        else
            OptionsPanel.Open();
    }
}
