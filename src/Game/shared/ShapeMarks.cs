using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Shared;

/// <summary>
/// Marks that tell the sides apart by shape as well as colour (an enemy's notched ring and horns, the strength bar's
/// stripes): shown while the player's choice of sides is "shape" and <see cref="Applies"/> holds, at once when either
/// changes.
/// </summary>
public sealed class ShapeMarks : MonoBehaviour
{
    public GameObject[] Marks = [];
    public Func<bool> Applies = () => true;

    private PlayerChoices? choices;

    protected override void Awake() => choices = Engine.Current.Services.Find<PlayerChoices>();

    protected override void Update()
    {
        var show = choices is { Sides: SidesLook.Shape } && Applies();
        foreach (var mark in Marks)
        {
            if (mark.activeSelf != show)
                mark.SetActive(show);
        }
    }
}
